using JuiceTilt.ArtGen.Style;
using JuiceTilt.ArtGen.Ui.Kit;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Brand;

/// <summary>
/// The "Juice Tilt" title: two bouncy lines in Cherry Bomb with a sunny-to-pink fill and a thick
/// cream outline, over a juice splash, with the tipped glass leaning in from the right.
/// </summary>
public static class TitleLogoArt
{
    private static readonly SKColor SplashColor = new(0xFF, 0xB8, 0x3A);

    public static void Generate(ArtWriter writer) => ArtBitmap.Save(writer, "ui/title_logo", 900, 420, canvas =>
    {
        Splash(canvas);
        TiltedGlass.Draw(canvas, 712, 246, 200, 18);
        canvas.Save();
        canvas.RotateDegrees(-5, 360, 210);
        Word(canvas, "Juice", 330, 138, 520);
        Word(canvas, "Tilt", 420, 292, 360);
        canvas.Restore();
    });

    /// <summary>One line of the title: shadow, cream outline with a darker edge, gradient fill and a gloss on the upper half.</summary>
    private static void Word(SKCanvas canvas, string text, float cx, float cy, float width)
    {
        SKTypeface face = UiFonts.Display;
        float size = UiFonts.FitSize(face, text, 200, width);
        using SKPath letters = UiFonts.CenteredText(face, text, size, cx, cy);
        float outline = size * 0.16f;
        using (SKPaint shadow = Paints.Stroke(ColorMath.WithOpacity(new SKColor(0x2A, 0x10, 0x24), 0.22f), outline + 6))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            canvas.Save();
            canvas.Translate(0, 12);
            canvas.DrawPath(letters, shadow);
            canvas.Restore();
        }
        using (SKPaint edge = Paints.Stroke(ColorMath.Darken(Palette.CreamShade, 0.12f), outline + 6)) canvas.DrawPath(letters, edge);
        using (SKPaint cream = Paints.Stroke(Palette.Cream, outline)) canvas.DrawPath(letters, cream);
        SKRect b = letters.Bounds;
        using (SKPaint fill = Paints.Vertical(b, [Palette.Sun, Palette.Coral, Palette.Pink], [0.05f, 0.5f, 1f])) canvas.DrawPath(letters, fill);
        canvas.Save();
        canvas.ClipPath(letters, SKClipOperation.Intersect, true);
        using (SKPaint gloss = Paints.Vertical(new SKRect(b.Left, b.Top, b.Right, b.MidY), ColorMath.WithOpacity(SKColors.White, 0.5f), ColorMath.WithOpacity(SKColors.White, 0.05f)))
            canvas.DrawRect(b.Left, b.Top, b.Width, b.Height * 0.42f, gloss);
        canvas.Restore();
    }

    /// <summary>A wobbly splash of juice behind the words, with a few flying droplets.</summary>
    private static void Splash(SKCanvas canvas)
    {
        var rng = SeededRandom.For("title-splash");
        using SKPath blob = Shapes.Blob(380, 214, 170, 0.16f, 14, rng);
        using (SKPaint fill = Paints.Vertical(blob.Bounds, ColorMath.Lighten(SplashColor, 0.4f), SplashColor))
        {
            canvas.Save();
            canvas.Scale(1.45f, 1f, 380, 214);
            canvas.DrawPath(blob, fill);
            canvas.Restore();
            (float x, float y, float r)[] drops = [(90, 70, 16), (66, 120, 9), (640, 52, 14), (676, 90, 8), (110, 360, 12), (600, 380, 10)];
            foreach ((float x, float y, float r) in drops)
            {
                using SKPath drop = Shapes.Circle(x, y, r);
                canvas.DrawPath(drop, fill);
                Effects.Sparkle(canvas, x - (r * 0.3f), y - (r * 0.3f), r * 0.4f, 0.8f);
            }
        }
    }
}
