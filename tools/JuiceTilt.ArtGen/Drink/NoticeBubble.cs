/*
 * Paints a speech bubble in layers from back to front: shadow, cream fill, coral rim, inset line,
 * gloss, then a star and a dot near the top right corner.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Drink;

/// <summary>The cream speech bubble with a coral border and a little tail; the game writes its message on it.</summary>
public static class NoticeBubble
{
    public const int Width = 560;
    public const int Height = 240;

    public static void Draw(SKCanvas canvas)
    {
        using SKPath body = Shapes.RoundRect(new SKRect(46, 22, 514, 178), 62);
        using SKPath tail = Shapes.Smooth([new(150, 160), new(222, 160), new(180, 196), new(150, 208), new(156, 186)], 0.7f);
        using SKPath bubble = body.Op(tail, SKPathOp.Union) ?? body;
        // Shadow, fill and rim take the merged outline, so no seam shows where the tail overlaps
        // the body between y 160 and 178; if the union fails, the body is drawn without a tail.
        Effects.DropShadow(canvas, bubble, 8, 7);
        using (SKPaint fill = Paints.Vertical(bubble.Bounds, new SKColor(0xFF, 0xFD, 0xF7), Palette.Cream)) canvas.DrawPath(bubble, fill);
        Effects.InnerRim(canvas, bubble, Palette.Coral, 7);
        using (SKPaint inner = Paints.Stroke(ColorMath.WithOpacity(Palette.CreamShade, 0.9f), 3))
        using (SKPath inset = Shapes.RoundRect(new SKRect(64, 40, 496, 160), 46))
            canvas.DrawPath(inset, inner);
        // Takes the body alone, so the tail does not stretch the shape the gloss is fitted to.
        Effects.Gloss(canvas, body, 0.5f);
        using SKPath spark = Shapes.Star(490, 36, 20, 7, 4);
        using (SKPaint p = Paints.Fill(Palette.Sun)) canvas.DrawPath(spark, p);
        using SKPaint dot = Paints.Fill(Palette.Pink);
        canvas.DrawCircle(464, 28, 5, dot);
    }
}
