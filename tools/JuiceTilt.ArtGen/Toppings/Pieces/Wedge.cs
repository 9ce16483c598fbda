/*
 * Paints a fruit slice as three nested sectors that share one apex at the top: skin, then pith,
 * then flesh, each smaller and drawn over the last. Because the radii shrink while the apex stays
 * put, the outer layers show as bands along the arc. WedgeFlesh then adds the pattern inside a
 * clip, and the rim and gloss go on last, over the whole skin outline. The static instances differ
 * in their WedgeLook alone.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings.Pieces;

/// <summary>
/// A slice cut through the middle of a fruit, point up and skin along the bottom arc: a half
/// disc for a lime or an apple, a narrow triangle for watermelon and pineapple.
/// </summary>
public sealed class Wedge(WedgeLook look) : FruitPiece
{
    private const float R = 100f;

    public static readonly Wedge Lime = new(new(new(0x4E, 0xA8, 0x22), new(0xF1, 0xFA, 0xDC), new(0xB5, 0xE5, 0x5A), SKColors.White, WedgePattern.Citrus, 180));
    public static readonly Wedge Watermelon = new(new(new(0x3E, 0xA8, 0x4A), new(0xE6, 0xF6, 0xC8), new(0xFF, 0x4F, 0x6A), new(0x2E, 0x1C, 0x22), WedgePattern.Watermelon, 76, 10f, 6f));
    public static readonly Wedge Apple = new(new(new(0xE8, 0x2E, 0x3A), new(0xFF, 0xF4, 0xDC), new(0xFF, 0xF2, 0xCE), new(0x6A, 0x3A, 0x22), WedgePattern.AppleCore, 180, 7f, 0f));
    public static readonly Wedge Peach = new(new(new(0xFF, 0x7A, 0x5A), new(0xFF, 0xC8, 0x8A), new(0xFF, 0xB8, 0x4A), new(0xE0, 0x5A, 0x3A), WedgePattern.Pit, 180, 7f, 3f));
    public static readonly Wedge Mango = new(new(new(0x9A, 0xC0, 0x3A), new(0xFF, 0xD0, 0x5A), new(0xFF, 0xB0, 0x1E), new(0xFF, 0xE0, 0x80), WedgePattern.Fibres, 180, 7f, 3f));
    public static readonly Wedge Pineapple = new(new(new(0xC8, 0x8A, 0x2A), new(0xFF, 0xE8, 0x7A), new(0xFF, 0xDC, 0x3A), new(0xFF, 0xF4, 0xB8), WedgePattern.Pineapple, 76, 12f, 4f));

    public WedgeLook Look { get; } = look;

    /// <summary>
    /// Half the opening angle in radians, hence 360 and not 180: a span of 180 gives π/2, and 76
    /// gives about 0.663 (38 degrees).
    /// </summary>
    private float Half => Look.SpanDegrees * MathF.PI / 360f;

    /// <summary>
    /// A half disc is 200 by 100. A narrower slice is as wide as its arc's chord, so 76 degrees
    /// gives 2 * 100 * sin 38°, about 123, by 100.
    /// </summary>
    public override SKSize Design => Look.SpanDegrees >= 180 ? new SKSize(2 * R, R) : new SKSize(2 * R * MathF.Sin(Half), R);

    protected override void DrawDesign(SKCanvas canvas)
    {
        var apex = new SKPoint(Design.Width / 2, 0);
        using SKPath skin = Sector(apex, R);
        using (SKPaint p = Paints.Vertical(skin.Bounds, ColorMath.Lighten(Look.Skin, 0.2f), ColorMath.Darken(Look.Skin, 0.12f))) canvas.DrawPath(skin, p);
        float pithR = R - Look.SkinWidth;
        using (SKPath pith = Sector(apex, pithR))
        using (SKPaint p = Paints.Fill(Look.Pith)) canvas.DrawPath(pith, p);
        // Lime goes 100, 91, 86. Apple has a pith width of 0, so its flesh has the pith's radius
        // and covers it.
        float fleshR = pithR - Look.PithWidth;
        using SKPath flesh = Sector(apex, fleshR);
        using (SKPaint p = Paints.Radial(apex, fleshR, [ColorMath.Lighten(Look.Flesh, 0.3f), Look.Flesh, ColorMath.Darken(Look.Flesh, 0.05f)], [0f, 0.6f, 1f]))
            canvas.DrawPath(flesh, p);
        // The patterns paint past the flesh and rely on this clip. Restoring it before the rim and
        // gloss lets those reach the skin's edge.
        canvas.Save();
        canvas.ClipPath(flesh, SKClipOperation.Intersect, true);
        WedgeFlesh.Draw(canvas, Look, apex, fleshR, Half);
        canvas.Restore();
        Effects.InnerRim(canvas, skin, ColorMath.Darken(Look.Skin, 0.2f), 2.5f);
        Effects.Gloss(canvas, skin, 0.35f);
    }

    /// <summary>The slice outline: a sector hanging from the apex, its corners gently rounded.</summary>
    private SKPath Sector(SKPoint apex, float r)
    {
        using var b = new SKPathBuilder();
        float down = MathF.PI / 2;
        b.MoveTo(Shapes.OnCircle(apex.X, apex.Y, r, down - Half));
        for (int k = 1; k <= 24; k++) b.LineTo(Shapes.OnCircle(apex.X, apex.Y, r, down - Half + (2 * Half * k / 24f)));
        b.LineTo(apex);
        b.Close();
        using SKPath sharp = b.Detach();
        using var corner = SKPathEffect.CreateCorner(R * 0.08f);
        using var paint = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        using var rounded = new SKPathBuilder();
        // Bakes the corner effect into real geometry, since callers need the rounded outline for
        // clipping and bounds as well as for filling.
        paint.GetFillPath(sharp, rounded);
        return rounded.Detach();
    }
}
