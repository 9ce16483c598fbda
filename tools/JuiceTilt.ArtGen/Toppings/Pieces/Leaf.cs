/*
 * Draws a leaf lying along the positive x axis from the origin, after moving the canvas to the
 * root and turning it by the angle. Sizes scale with the length, and the saved canvas state is
 * restored at the end so callers' coordinates are unaffected.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings.Pieces;

/// <summary>A fresh green leaf with a midrib and veins, growing from a point at a given angle.</summary>
public static class Leaf
{
    public static readonly SKColor Green = new(0x4C, 0xC2, 0x5A);

    public static void DrawAt(SKCanvas canvas, SKPoint root, float length, float angle, SKColor? color = null)
    {
        SKColor c = color ?? Green;
        canvas.Save();
        canvas.Translate(root.X, root.Y);
        // The angle is in radians and, with y pointing down, grows clockwise: 0 points right and
        // -pi/2 points up.
        canvas.RotateRadians(angle);
        float w = length * 0.36f;
        using SKPath leaf = Shapes.Smooth([new(0, 0), new(length * 0.3f, -w * 0.95f), new(length * 0.75f, -w * 0.7f), new(length, 0), new(length * 0.72f, w * 0.72f), new(length * 0.3f, w * 0.9f)], 0.9f);
        using (SKPaint fill = Paints.Linear(new SKPoint(0, -w), new SKPoint(0, w), [ColorMath.Lighten(c, 0.22f), ColorMath.Darken(c, 0.12f)]))
            canvas.DrawPath(leaf, fill);
        using SKPaint vein = Paints.Stroke(ColorMath.WithOpacity(ColorMath.Lighten(c, 0.55f), 0.8f), Math.Max(1.5f, length * 0.03f));
        canvas.DrawLine(length * 0.04f, 0, length * 0.9f, 0, vein);
        // The midrib is already drawn, so narrowing the shared paint affects only the side veins.
        vein.StrokeWidth *= 0.6f;
        for (int i = 1; i <= 3; i++)
        {
            // The veins leave the midrib at 0.34, 0.52 and 0.70 of the length.
            float x = length * (0.16f + (i * 0.18f));
            canvas.DrawLine(x, 0, x + (length * 0.14f), -w * 0.55f, vein);
            canvas.DrawLine(x, 0, x + (length * 0.14f), w * 0.55f, vein);
        }
        Effects.InnerRim(canvas, leaf, ColorMath.Darken(c, 0.2f), Math.Max(1.5f, length * 0.02f));
        canvas.Restore();
    }
}
