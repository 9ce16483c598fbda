/*
 * Paints the body, scatters a grid of seeds clipped to its outline, then adds gloss, a fan of five
 * leaves and the stalk. The clip is lifted before the crown is drawn, because leaves and stalk
 * reach outside the body.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings.Pieces;

/// <summary>A plump strawberry with golden seeds and a green leafy crown.</summary>
public sealed class Strawberry : FruitPiece
{
    public static readonly Strawberry Instance = new();

    private static readonly SKColor Red = new(0xF5, 0x2E, 0x4A);

    public override SKSize Design => new(200, 230);

    protected override void DrawDesign(SKCanvas canvas)
    {
        using SKPath body = Shapes.Smooth([new(100, 44), new(160, 36), new(192, 80), new(170, 150), new(112, 222), new(88, 222), new(30, 150), new(8, 80), new(40, 36)], 0.95f);
        using (SKPaint fill = Paints.Radial(new SKPoint(78, 90), 170, [ColorMath.Lighten(Red, 0.2f), Red, ColorMath.Darken(Red, 0.3f)], [0f, 0.5f, 1f]))
            canvas.DrawPath(body, fill);
        canvas.Save();
        // The seed grid is wider than the tapering fruit, so the clip trims seeds at the sides and
        // tip.
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using (SKPaint pit = Paints.Fill(ColorMath.WithOpacity(ColorMath.Darken(Red, 0.35f), 0.45f)))
        using (SKPaint seed = Paints.Fill(new SKColor(0xFF, 0xE0, 0x6A)))
        {
            for (int row = 0; row < 7; row++)
            {
                for (int col = 0; col < 7; col++)
                {
                    // Odd rows shift by 13, half the column spacing, to stagger the seeds: row 1,
                    // column 0 lands at x 35, y 92.
                    float x = 22 + (col * 26) + (row % 2 * 13), y = 70 + (row * 22);
                    canvas.DrawOval(new SKRect(x - 4.5f, y - 5.5f, x + 4.5f, y + 6.5f), pit);
                    canvas.DrawOval(new SKRect(x - 2.6f, y - 4, x + 2.6f, y + 4), seed);
                }
            }
        }
        canvas.Restore();
        Effects.Gloss(canvas, body, 0.38f);
        for (int i = 0; i < 5; i++)
            Leaf.DrawAt(canvas, new SKPoint(100, 46), 58, (MathF.PI * (1.08f + (i * 0.21f))) - (MathF.PI * 0.02f), new SKColor(0x3F, 0xB5, 0x4E));
        using SKPaint stalk = Paints.Stroke(new SKColor(0x5E, 0x9A, 0x3A), 9);
        canvas.DrawLine(100, 42, 104, 8, stalk);
    }
}
