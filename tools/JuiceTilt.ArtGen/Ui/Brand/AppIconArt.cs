using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Brand;

/// <summary>The application icon: the tipped glass of orange juice on a warm coral tile.</summary>
public static class AppIconArt
{
    /// <summary>The size the icon is drawn at; smaller icons scale the canvas down.</summary>
    public const int Size = 512;

    public static void Generate(ArtWriter writer) => ArtBitmap.Save(writer, "ui/app_icon", Size, Size, Paint);

    /// <summary>Draws the icon into a <see cref="Size"/>-pixel square.</summary>
    public static void Paint(SKCanvas canvas)
    {
        using SKPath tile = Shapes.RoundRect(new SKRect(32, 26, 480, 474), 104);
        JuicyShape.Draw(canvas, tile, ColorMath.Lighten(Palette.Coral, 0.18f), Palette.CoralDeep, 0, true, 0f);
        canvas.Save();
        canvas.ClipPath(tile, SKClipOperation.Intersect, true);
        using (SKPaint glow = Paints.Radial(new SKPoint(230, 210), 260, [ColorMath.WithOpacity(Palette.Sun, 0.55f), ColorMath.WithOpacity(Palette.Sun, 0f)]))
            canvas.DrawCircle(230, 210, 260, glow);
        using (SKPaint dots = Paints.Fill(ColorMath.WithOpacity(SKColors.White, 0.35f)))
        {
            canvas.DrawCircle(110, 130, 16, dots);
            canvas.DrawCircle(400, 380, 22, dots);
            canvas.DrawCircle(390, 120, 10, dots);
            canvas.DrawCircle(120, 390, 9, dots);
        }
        canvas.Restore();
        TiltedGlass.Draw(canvas, 250, 300, 250, 16);
        Effects.Gloss(canvas, tile, 0.3f);
    }
}
