using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Drink;

/// <summary>
/// Rising bubbles: clear discs with a bright ring, a crescent of light top-left and a small
/// reflected glint bottom-right. Near white, so they read on every juice.
/// </summary>
public static class BubbleSprite
{
    /// <summary>One bubble of radius <paramref name="r"/> centred at the point.</summary>
    public static void Draw(SKCanvas canvas, float x, float y, float r)
    {
        using (SKPaint inside = Paints.Radial(new SKPoint(x, y), r,
            [ColorMath.WithOpacity(SKColors.White, 0.06f), ColorMath.WithOpacity(SKColors.White, 0.14f), ColorMath.WithOpacity(SKColors.White, 0.42f)], [0f, 0.7f, 1f]))
            canvas.DrawCircle(x, y, r, inside);
        using (SKPaint ring = Paints.Stroke(ColorMath.WithOpacity(SKColors.White, 0.8f), Math.Max(1.5f, r * 0.08f)))
            canvas.DrawCircle(x, y, r * 0.96f, ring);
        using (var arc = new SKPathBuilder())
        {
            arc.AddArc(new SKRect(x - (r * 0.7f), y - (r * 0.7f), x + (r * 0.7f), y + (r * 0.7f)), 190, 70);
            using SKPath path = arc.Detach();
            using SKPaint light = Paints.Stroke(ColorMath.WithOpacity(SKColors.White, 0.95f), Math.Max(2f, r * 0.16f));
            canvas.DrawPath(path, light);
        }
        Effects.Sparkle(canvas, x + (r * 0.45f), y + (r * 0.45f), Math.Max(2f, r * 0.18f), 0.6f);
    }

    /// <summary>A bubble picture made of the listed circles (x, y, radius), for doubles and fizz groups.</summary>
    public static void Group(SKCanvas canvas, (float X, float Y, float R)[] circles)
    {
        foreach ((float x, float y, float r) in circles) Draw(canvas, x, y, r);
    }
}
