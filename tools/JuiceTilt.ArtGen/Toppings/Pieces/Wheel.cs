/*
 * Paints a round slice from the outside in on a 200 by 200 design: a full rind disc, a smaller
 * pith disc, then the flesh, so each ring is what the next disc leaves uncovered. WheelFlesh adds
 * the pattern at the flesh radius, and the rim and gloss finish the rind on top. Unlike Wedge,
 * nothing is clipped here, so a pattern has to keep within the flesh by its own measures. The
 * static instances vary in colours, pattern and ring widths.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings.Pieces;

/// <summary>A round fruit slice seen face-on: rind, pith ring and the cut flesh with its pattern.</summary>
public sealed class Wheel(WheelLook look) : FruitPiece
{
    public static readonly Wheel Orange = new(new(new(0xFF, 0x8C, 0x1A), new(0xFF, 0xF0, 0xD6), new(0xFF, 0xA8, 0x2E), SKColors.White, FleshPattern.CitrusSegments));
    public static readonly Wheel Lemon = new(new(new(0xFF, 0xD4, 0x1F), new(0xFF, 0xFB, 0xE6), new(0xFF, 0xE8, 0x6A), SKColors.White, FleshPattern.CitrusSegments));
    public static readonly Wheel Lime = new(new(new(0x5C, 0xB8, 0x2A), new(0xF1, 0xFA, 0xDC), new(0xB5, 0xE5, 0x5A), SKColors.White, FleshPattern.CitrusSegments));
    public static readonly Wheel Kiwi = new(new(new(0x9A, 0x6B, 0x3A), new(0x8C, 0xC8, 0x3A), new(0x9F, 0xD6, 0x45), new(0x3A, 0x24, 0x1C), FleshPattern.KiwiSeeds, 5f, 0f));
    public static readonly Wheel Banana = new(new(new(0xF5, 0xD7, 0x4A), new(0xFF, 0xF6, 0xDA), new(0xFF, 0xF0, 0xC2), new(0xB8, 0x8A, 0x4A), FleshPattern.BananaDots, 5f, 3f));
    public static readonly Wheel Coconut = new(new(new(0x8A, 0x5A, 0x3A), new(0xFF, 0xFB, 0xF4), new(0xF4, 0xEC, 0xE0), new(0xE2, 0xD4, 0xC0), FleshPattern.Hollow, 14f, 12f));
    public static readonly Wheel DragonFruit = new(new(new(0xF0, 0x2E, 0x8E), new(0xFF, 0xE0, 0xEE), new(0xFF, 0xF7, 0xFA), new(0x2E, 0x1C, 0x26), FleshPattern.ScatteredSeeds, 9f, 2f));
    public static readonly Wheel PassionFruit = new(new(new(0x7A, 0x2E, 0x78), new(0xFF, 0xF2, 0xDA), new(0xFF, 0xBE, 0x2E), new(0x2E, 0x1C, 0x1A), FleshPattern.SeedsInGel, 10f, 5f));
    public static readonly Wheel Pomegranate = new(new(new(0xC8, 0x1E, 0x3A), new(0xFF, 0xE8, 0xD2), new(0xFF, 0xDC, 0xC4), new(0xE0, 0x1E, 0x4A), FleshPattern.Arils, 9f, 3f));

    public WheelLook Look { get; } = look;

    public override SKSize Design => new(200, 200);

    protected override void DrawDesign(SKCanvas canvas)
    {
        const float c = 100f;
        using SKPath rind = Shapes.Circle(c, c, 100);
        using (SKPaint p = Paints.Linear(new SKPoint(30, 20), new SKPoint(170, 190),
            [ColorMath.Lighten(Look.Rind, 0.25f), Look.Rind, ColorMath.Darken(Look.Rind, 0.12f)]))
            canvas.DrawPath(rind, p);

        float pithR = 100 - Look.RindWidth;
        using (SKPaint p = Paints.Fill(Look.Pith)) canvas.DrawCircle(c, c, pithR, p);

        // With the default widths the radii go 100, 91, 86; Coconut, at 14 and 12, ends at 74. A
        // pith width of 0, as for Kiwi, leaves no ring.
        float fleshR = pithR - Look.PithWidth;
        using SKPath flesh = Shapes.Circle(c, c, fleshR);
        // The light centre sits up and to the left, on the side where the rind gradient also
        // starts light.
        using (SKPaint p = Paints.Radial(new SKPoint(c - 10, c - 12), fleshR * 1.1f,
            [ColorMath.Lighten(Look.Flesh, 0.35f), Look.Flesh, ColorMath.Darken(Look.Flesh, 0.06f)], [0f, 0.6f, 1f]))
            canvas.DrawPath(flesh, p);

        // Must follow the flesh fill, which would otherwise cover the pattern.
        WheelFlesh.Draw(canvas, Look, c, fleshR);
        Effects.InnerRim(canvas, rind, ColorMath.Darken(Look.Rind, 0.22f), 2.5f);
        Effects.Gloss(canvas, rind, 0.42f);
    }
}
