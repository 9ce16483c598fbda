using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Drink;

/// <summary>
/// The friendly orange phone of the hint pictures, centred on the origin: body, cream screen,
/// gloss, speaker slot and home button. The caller paints the liquid, already clipped to the screen.
/// </summary>
public static class HintPhone
{
    public static void Draw(SKCanvas canvas, Action<SKCanvas> liquid)
    {
        using SKPath body = Shapes.RoundRect(new SKRect(-78, -138, 78, 138), 34);
        JuicyShape.Draw(canvas, body, Palette.Coral, Palette.CoralDeep, 5);
        using SKPath screen = Shapes.RoundRect(new SKRect(-62, -108, 62, 100), 20);
        using (SKPaint p = Paints.Vertical(screen.Bounds, Palette.White, Palette.Cream)) canvas.DrawPath(screen, p);
        canvas.Save();
        canvas.ClipPath(screen, SKClipOperation.Intersect, true);
        liquid(canvas);
        canvas.Restore();
        Effects.Gloss(canvas, screen, 0.5f);
        using (SKPaint slot = Paints.Fill(ColorMath.Darken(Palette.CoralDeep, 0.2f))) canvas.DrawRoundRect(new SKRect(-20, -126, 20, -118), 4, 4, slot);
        using (SKPaint home = Paints.Fill(Palette.Cream)) canvas.DrawCircle(0, 120, 9, home);
    }

    /// <summary>The blue liquid's paint: light at <paramref name="top"/>, full sky blue at <paramref name="bottom"/>.</summary>
    public static SKPaint Liquid(float top, float bottom) =>
        Paints.Vertical(new SKRect(0, top, 0, bottom), ColorMath.Lighten(Palette.Sky, 0.2f), Palette.Sky);
}
