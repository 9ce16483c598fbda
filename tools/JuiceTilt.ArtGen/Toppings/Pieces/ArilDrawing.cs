using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings.Pieces;

/// <summary>One pomegranate aril: a ruby, gem-like drop with a bright glint. Used on slices and in the juice.</summary>
public static class ArilDrawing
{
    public static void Draw(SKCanvas canvas, float x, float y, float r, SKColor color, SeededRandom rng)
    {
        using SKPath gem = Shapes.Blob(x, y, r, 0.12f, 6, rng);
        using (SKPaint fill = Paints.Radial(new SKPoint(x - (r * 0.3f), y - (r * 0.35f)), r * 1.4f,
            [ColorMath.Lighten(color, 0.35f), color, ColorMath.Darken(color, 0.3f)], [0f, 0.5f, 1f]))
            canvas.DrawPath(gem, fill);
        Effects.Sparkle(canvas, x - (r * 0.35f), y - (r * 0.35f), r * 0.38f);
    }
}
