using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Juices;

/// <summary>
/// Paints the side view of a juice filling a square: depth gradient, slow colour clouds, soft
/// light bands and the juice's floating bits. The game shows it about four times larger and
/// rotated, so everything is soft, nothing touches the edges as a line, and bits wrap around the
/// borders instead of being cut by them.
/// </summary>
public static class LiquidPainter
{
    public const int Size = 1024;

    public static void Paint(SKCanvas canvas, Juice juice)
    {
        var rng = SeededRandom.For(juice.Key, 0x11);
        var full = new SKRect(0, 0, Size, Size);
        using (SKPaint depth = Paints.Vertical(full,
            [ColorMath.Lighten(juice.Light, 0.12f), juice.Light, ColorMath.Mix(juice.Light, juice.Deep, 0.55f), juice.Deep], [0f, 0.38f, 0.7f, 1f]))
            canvas.DrawRect(full, depth);
        Clouds(canvas, juice, rng);
        foreach (LiquidDetail detail in juice.Details) LiquidDetails.Draw(canvas, juice, detail, rng);
        Caustics(canvas, rng);
    }

    /// <summary>Large blurred patches of lighter and deeper juice so the colour never looks flat.</summary>
    private static void Clouds(SKCanvas canvas, Juice juice, SeededRandom rng)
    {
        for (int i = 0; i < 16; i++)
        {
            SKColor tint = i % 2 == 0 ? ColorMath.Lighten(juice.Light, 0.25f) : juice.Deep;
            using SKPaint p = Paints.Blurred(ColorMath.WithOpacity(tint, 0.14f), 70);
            float r = rng.Range(90, 200);
            Wrap.Each(rng.Range(0, Size), rng.Range(0, Size), r + 210, (x, y) => canvas.DrawCircle(x, y, r, p));
        }
    }

    /// <summary>Gentle wavy bands of light, like sun shining through a glass of juice.</summary>
    private static void Caustics(SKCanvas canvas, SeededRandom rng)
    {
        for (int i = 0; i < 6; i++)
        {
            float baseY = (i + 0.5f) * Size / 6f, amp = rng.Range(20, 45), freq = rng.Range(1.5f, 2.5f), phase = rng.Range(0, MathF.Tau);
            using var b = new SKPathBuilder();
            for (int k = 0; k <= 48; k++)
            {
                float x = -200 + ((Size + 400) * k / 48f);
                float y = baseY + (MathF.Sin(phase + (freq * MathF.Tau * x / Size)) * amp) + ((x - (Size / 2f)) * 0.18f);
                if (k == 0) b.MoveTo(x, y); else b.LineTo(x, y);
            }
            using SKPath band = b.Detach();
            using SKPaint p = Paints.Stroke(ColorMath.WithOpacity(SKColors.White, rng.Range(0.05f, 0.09f)), rng.Range(40, 90));
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 26);
            canvas.DrawPath(band, p);
        }
    }
}
