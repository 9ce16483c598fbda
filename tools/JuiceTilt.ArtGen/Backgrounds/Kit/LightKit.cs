using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Backgrounds.Kit;

/// <summary>Soft light for the scenes: glows, bokeh and neon tubes.</summary>
public static class LightKit
{
    /// <summary>A radial glow fading from <paramref name="alpha"/> at the centre to nothing at the radius.</summary>
    public static void Glow(SKCanvas canvas, float x, float y, float radius, SKColor color, float alpha)
    {
        using SKPaint paint = Paints.Radial(new SKPoint(x, y), radius,
            [ColorMath.WithOpacity(color, alpha), ColorMath.WithOpacity(color, alpha * 0.35f), ColorMath.WithOpacity(color, 0f)], [0f, 0.45f, 1f]);
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>Out-of-focus light discs: each a soft-edged circle with a slightly brighter rim.</summary>
    public static void Bokeh(SKCanvas canvas, SeededRandom rng, SKRect area, int count, SKColor[] colors, float minR, float maxR, float maxAlpha)
    {
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(area.Left, area.Right), y = rng.Range(area.Top, area.Bottom);
            float r = rng.Range(minR, maxR);
            SKColor c = colors[rng.Next(colors.Length)];
            float a = rng.Range(maxAlpha * 0.4f, maxAlpha);
            using SKPaint disc = Paints.Radial(new SKPoint(x, y), r,
                [ColorMath.WithOpacity(c, a * 0.7f), ColorMath.WithOpacity(c, a), ColorMath.WithOpacity(c, 0f)], [0f, 0.86f, 1f]);
            canvas.DrawCircle(x, y, r, disc);
        }
    }

    /// <summary>
    /// A neon tube along a path: a wide coloured bloom, a narrower bright halo and a
    /// nearly white core, which is what makes a sign read as lit glass without any text.
    /// </summary>
    public static void Neon(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using (SKPaint bloom = Paints.Stroke(ColorMath.WithOpacity(color, 0.45f), width * 4f))
        {
            bloom.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 3f);
            canvas.DrawPath(path, bloom);
        }
        using (SKPaint halo = Paints.Stroke(ColorMath.WithOpacity(color, 0.9f), width * 1.6f))
        {
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.5f);
            canvas.DrawPath(path, halo);
        }
        using SKPaint core = Paints.Stroke(ColorMath.Lighten(color, 0.7f), width * 0.6f);
        canvas.DrawPath(path, core);
    }
}
