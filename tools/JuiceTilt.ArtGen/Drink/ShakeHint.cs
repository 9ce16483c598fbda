using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Drink;

/// <summary>A friendly tilted phone with motion arcs on both sides, saying "shake me to refill".</summary>
public static class ShakeHint
{
    public const int Size = 420;

    public static void Draw(SKCanvas canvas)
    {
        const float c = Size / 2f;
        Arcs(canvas, c, -1);
        Arcs(canvas, c, 1);
        canvas.Save();
        canvas.Translate(c, c);
        canvas.RotateDegrees(-16);
        using SKPath body = Shapes.RoundRect(new SKRect(-78, -138, 78, 138), 34);
        JuicyShape.Draw(canvas, body, Palette.Coral, Palette.CoralDeep, 5);
        using SKPath screen = Shapes.RoundRect(new SKRect(-62, -108, 62, 100), 20);
        using (SKPaint p = Paints.Vertical(screen.Bounds, Palette.White, Palette.Cream)) canvas.DrawPath(screen, p);
        using (SKPaint wave = Paints.Vertical(new SKRect(0, -10, 0, 100), ColorMath.Lighten(Palette.Sky, 0.2f), Palette.Sky))
        {
            canvas.Save();
            canvas.ClipPath(screen, SKClipOperation.Intersect, true);
            using var b = new SKPathBuilder();
            b.MoveTo(-70, 10);
            b.CubicTo(-30, -12, 20, 34, 70, 2);
            b.LineTo(70, 110);
            b.LineTo(-70, 110);
            b.Close();
            using SKPath liquid = b.Detach();
            canvas.DrawPath(liquid, wave);
            canvas.Restore();
        }
        Effects.Gloss(canvas, screen, 0.5f);
        using (SKPaint slot = Paints.Fill(ColorMath.Darken(Palette.CoralDeep, 0.2f))) canvas.DrawRoundRect(new SKRect(-20, -126, 20, -118), 4, 4, slot);
        using (SKPaint home = Paints.Fill(Palette.Cream)) canvas.DrawCircle(0, 120, 9, home);
        canvas.Restore();
    }

    /// <summary>Three rounded motion arcs on one side, fading outwards.</summary>
    private static void Arcs(SKCanvas canvas, float c, float side)
    {
        for (int i = 0; i < 3; i++)
        {
            float r = 122 + (i * 25);
            var oval = new SKRect(c - r, c - r, c + r, c + r);
            using var b = new SKPathBuilder();
            b.AddArc(oval, side < 0 ? 160 : -20, 40);
            using SKPath arc = b.Detach();
            SKColor color = i % 2 == 0 ? Palette.Mint : Palette.Sky;
            using SKPaint p = Paints.Stroke(ColorMath.WithOpacity(color, 1f - (i * 0.22f)), 14 - (i * 2));
            canvas.DrawPath(arc, p);
        }
    }
}
