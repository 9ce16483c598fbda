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
        HintPhone.Draw(canvas, Wave);
        canvas.Restore();
    }

    /// <summary>Liquid with a gentle wave across it, sloshing inside the shaken phone.</summary>
    private static void Wave(SKCanvas canvas)
    {
        using SKPaint wave = HintPhone.Liquid(-10, 100);
        using var b = new SKPathBuilder();
        b.MoveTo(-70, 10);
        b.CubicTo(-30, -12, 20, 34, 70, 2);
        b.LineTo(70, 110);
        b.LineTo(-70, 110);
        b.Close();
        using SKPath liquid = b.Detach();
        canvas.DrawPath(liquid, wave);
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
