using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Kit;

/// <summary>
/// A word baked into a button: white letters with a soft darker copy beneath them, so they
/// stand off the glossy face without a hard outline.
/// </summary>
public static class BakedLabel
{
    public static void Draw(SKCanvas canvas, SKTypeface face, string text, SKRect box, float maxSize, SKColor shade)
    {
        float size = UiFonts.FitSize(face, text, maxSize, box.Width);
        using SKPath letters = UiFonts.CenteredText(face, text, size, box.MidX, box.MidY);
        float drop = size * 0.06f;
        using (SKPaint under = Paints.Blurred(ColorMath.WithOpacity(shade, 0.55f), size * 0.02f))
        {
            canvas.Save();
            canvas.Translate(0, drop);
            canvas.DrawPath(letters, under);
            canvas.Restore();
        }
        using (SKPaint rim = Paints.Stroke(ColorMath.WithOpacity(shade, 0.35f), size * 0.05f)) canvas.DrawPath(letters, rim);
        using SKPaint fill = Paints.Vertical(letters.Bounds, SKColors.White, new SKColor(0xFF, 0xF3, 0xE2));
        canvas.DrawPath(letters, fill);
    }
}
