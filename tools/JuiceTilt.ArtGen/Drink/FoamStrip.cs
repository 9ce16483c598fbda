using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Drink;

/// <summary>
/// The foam riding on the liquid surface: near-white so the game can tint it per juice, a row of
/// round bubbles on top, fine pores inside and a soft fade into the liquid below. Everything
/// wraps across the left and right edges, so the strip tiles without a seam.
/// </summary>
public static class FoamStrip
{
    public const int Width = 2048;
    public const int Height = 128;

    private static readonly SKColor Shade = new(0xE4, 0xE1, 0xDE);

    public static void Draw(SKCanvas canvas)
    {
        var rng = SeededRandom.For("foam");
        using var layer = new SKPaint();
        canvas.SaveLayer(layer);
        using (SKPaint band = Paints.Vertical(new SKRect(0, 40, 0, Height), SKColors.White, Shade)) canvas.DrawRect(new SKRect(0, 42, Width, Height), band);

        float x = 0;
        while (x < Width - 30)
        {
            float r = rng.Range(18, 32);
            float cx = x + r, cy = rng.Range(40, 52);
            Wrapped(cx, r, px => Bubble(canvas, px, cy, r));
            x += r * rng.Range(1.35f, 1.7f);
        }
        using SKPaint pore = Paints.Stroke(ColorMath.WithOpacity(new SKColor(0xC8, 0xC4, 0xC0), 0.5f), 1.6f);
        using SKPaint shine = Paints.Fill(ColorMath.WithOpacity(SKColors.White, 0.85f));
        for (int i = 0; i < 420; i++)
        {
            float px0 = rng.Range(0, Width), py = rng.Range(58, 104), r = rng.Range(2f, 6.5f);
            Wrapped(px0, r, px =>
            {
                canvas.DrawCircle(px, py, r, pore);
                canvas.DrawCircle(px - (r * 0.35f), py - (r * 0.35f), r * 0.3f, shine);
            });
        }
        using (SKPaint fade = Paints.Vertical(new SKRect(0, 84, 0, Height), SKColors.Black, SKColors.Transparent))
        {
            fade.BlendMode = SKBlendMode.DstIn;
            canvas.DrawRect(new SKRect(0, 84, Width, Height), fade);
        }
        canvas.Restore();
    }

    /// <summary>A soft round foam bubble, bright on top and shaded underneath.</summary>
    private static void Bubble(SKCanvas canvas, float x, float y, float r)
    {
        using SKPaint body = Paints.Radial(new SKPoint(x - (r * 0.3f), y - (r * 0.4f)), r * 1.5f, [SKColors.White, SKColors.White, Shade], [0f, 0.45f, 1f]);
        canvas.DrawCircle(x, y, r, body);
        using SKPaint glint = Paints.Blurred(ColorMath.WithOpacity(SKColors.White, 0.95f), r * 0.08f);
        canvas.DrawOval(new SKRect(x - (r * 0.6f), y - (r * 0.7f), x - (r * 0.05f), y - (r * 0.35f)), glint);
    }

    private static void Wrapped(float x, float reach, Action<float> draw)
    {
        draw(x);
        if (x < reach) draw(x + Width);
        if (x > Width - reach) draw(x - Width);
    }
}
