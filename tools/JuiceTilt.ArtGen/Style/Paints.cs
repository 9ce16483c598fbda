/*
 * Builds the configured SKPaint objects that the shape and piece drawing code uses. Each method
 * returns a new paint that the caller owns, which is why the pieces wrap it in a using. The
 * gradient methods start from an opaque white Fill and attach a shader, so the visible colour
 * comes from the gradient alone.
 */
using SkiaSharp;

namespace JuiceTilt.ArtGen.Style;

/// <summary>Antialiased paints: flat fills, soft strokes and the vertical gradients of the house style.</summary>
public static class Paints
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A top-to-bottom gradient across <paramref name="bounds"/>.</summary>
    public static SKPaint Vertical(SKRect bounds, SKColor top, SKColor bottom) =>
        Vertical(bounds, [top, bottom], null);

    /// <summary>
    /// Passing null for stops spaces the colours evenly; otherwise there must be one ascending
    /// position from 0 to 1 for each colour.
    /// </summary>
    public static SKPaint Vertical(SKRect bounds, SKColor[] colors, float[]? stops)
    {
        // The paint's alpha multiplies the shader's output, so a fully opaque base keeps
        // translucent gradient colours as given.
        SKPaint paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(bounds.MidX, bounds.Top), new SKPoint(bounds.MidX, bounds.Bottom), colors, stops, SKShaderTileMode.Clamp);
        return paint;
    }

    public static SKPaint Linear(SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null)
    {
        SKPaint paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp);
        return paint;
    }

    public static SKPaint Radial(SKPoint center, float radius, SKColor[] colors, float[]? stops = null)
    {
        SKPaint paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateRadialGradient(center, radius, colors, stops, SKShaderTileMode.Clamp);
        return paint;
    }

    /// <summary>A fill softened by a Gaussian blur of the given sigma (shadows, glows, soft flecks).</summary>
    public static SKPaint Blurred(SKColor color, float sigma)
    {
        SKPaint paint = Fill(color);
        // A sigma of 0 attaches no filter and leaves a plain hard-edged fill.
        if (sigma > 0) paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return paint;
    }
}
