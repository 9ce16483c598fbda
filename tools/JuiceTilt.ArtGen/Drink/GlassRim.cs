/*
 * Layers translucent strokes along one wide oval whose upper part lies above the canvas, so only
 * its lower arc shows as the lip. The haze inside comes first, then the blurred band, a crisp
 * line, a bluish line and the shine, the later ones reusing the same oval shifted down.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Drink;

/// <summary>
/// The lip of the glass along the top of the window: a faint curved band of white with one
/// brighter shine, so the player feels they are looking through a glass. Mostly transparent.
/// </summary>
public static class GlassRim
{
    public const int Width = 1080;
    public const int Height = 140;

    public static void Draw(SKCanvas canvas)
    {
        // Centred at (540, 4) with radii 600 and 74, so the curve sinks from about y = 36 at the
        // side edges to 78 in the middle.
        var rim = new SKRect(-60, -70, Width + 60, 78);
        using (SKPaint haze = Paints.Vertical(new SKRect(0, 0, 0, 80), ColorMath.WithOpacity(SKColors.White, 0.16f), ColorMath.WithOpacity(SKColors.White, 0f)))
        {
            canvas.Save();
            using SKPath inside = Shapes.Oval(rim);
            canvas.ClipPath(inside, SKClipOperation.Intersect, true);
            canvas.DrawRect(new SKRect(0, 0, Width, 80), haze);
            // The clip must end here, since the outer half of the band lies outside the oval.
            canvas.Restore();
        }
        using (SKPaint band = Paints.Stroke(ColorMath.WithOpacity(SKColors.White, 0.28f), 22))
        {
            band.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            canvas.DrawOval(rim, band);
        }
        using (SKPaint line = Paints.Stroke(ColorMath.WithOpacity(SKColors.White, 0.6f), 4))
            canvas.DrawOval(new SKRect(rim.Left, rim.Top + 10, rim.Right, rim.Bottom + 10), line);
        using (SKPaint under = Paints.Stroke(ColorMath.WithOpacity(new SKColor(0xB8, 0xD8, 0xF0), 0.35f), 3))
            canvas.DrawOval(new SKRect(rim.Left, rim.Top + 22, rim.Right, rim.Bottom + 22), under);
        using var b = new SKPathBuilder();
        // Angles run clockwise from the right, so this arc sits at the lower left, from about
        // (258, 75) to (55, 54), with the sparkle beside its inner end.
        b.AddArc(new SKRect(rim.Left, rim.Top + 6, rim.Right, rim.Bottom + 6), 118, 26);
        using SKPath shine = b.Detach();
        using SKPaint spot = Paints.Stroke(ColorMath.WithOpacity(SKColors.White, 0.85f), 10);
        spot.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        canvas.DrawPath(shine, spot);
        Effects.Sparkle(canvas, 300, 66, 16, 0.9f);
    }
}
