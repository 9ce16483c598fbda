/*
 * Stacks the cherry from back to front: stem, leaf, body, the dimple where the stem enters, then
 * the highlights. The order matters because the body has to cover the lower end of the stem.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings.Pieces;

/// <summary>A glossy cherry on its curved stem with a little leaf.</summary>
public sealed class Cherry : FruitPiece
{
    public static readonly Cherry Instance = new();

    private static readonly SKColor Red = new(0xE0, 0x1E, 0x3C);

    public override SKSize Design => new(200, 240);

    protected override void DrawDesign(SKCanvas canvas)
    {
        using (var stem = new SKPathBuilder())
        {
            // The stem starts at y 108, just below the notch in the body outline at y 104, so its
            // round cap is hidden once the body is painted.
            stem.MoveTo(98, 108);
            stem.CubicTo(100, 70, 118, 36, 146, 14);
            using SKPath path = stem.Detach();
            using SKPaint p = Paints.Stroke(new SKColor(0x7A, 0x9A, 0x3A), 9);
            canvas.DrawPath(path, p);
        }
        Leaf.DrawAt(canvas, new SKPoint(138, 22), 62, 0.35f);

        using SKPath body = Shapes.Smooth([new(100, 104), new(148, 94), new(184, 140), new(166, 206), new(100, 232), new(34, 206), new(16, 140), new(52, 94)]);
        using (SKPaint fill = Paints.Radial(new SKPoint(70, 130), 150, [ColorMath.Lighten(Red, 0.25f), Red, ColorMath.Darken(Red, 0.4f)], [0f, 0.45f, 1f]))
            canvas.DrawPath(body, fill);
        // Centred on the stem's starting point, this soft shadow makes the notch look sunken.
        using (SKPaint dimple = Paints.Blurred(ColorMath.WithOpacity(ColorMath.Darken(Red, 0.5f), 0.5f), 5))
            canvas.DrawOval(new SKRect(86, 100, 114, 116), dimple);
        Effects.Gloss(canvas, body, 0.45f);
        Effects.Sparkle(canvas, 62, 140, 16);
    }
}
