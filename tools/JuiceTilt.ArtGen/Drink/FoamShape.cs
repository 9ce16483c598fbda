using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Drink;

/// <summary>
/// The bubbly top edge of foam: a row of overlapping rounded bumps of varied size. The foam
/// strip of the glass and the foam in the menu icons share it, so both look like the same head.
/// </summary>
public static class FoamShape
{
    /// <summary>
    /// A closed shape from <paramref name="left"/> to <paramref name="right"/>, its bumpy top around
    /// <paramref name="top"/> and its flat bottom at <paramref name="bottom"/>. With
    /// <paramref name="seamless"/> the bumps repeat exactly across the width, so copies tile.
    /// </summary>
    public static SKPath Build(float left, float right, float top, float bottom, float bump, SeededRandom rng, bool seamless = false)
    {
        int count = Math.Max(3, (int)MathF.Round((right - left) / bump));
        float step = (right - left) / count;
        var heights = new float[count + 1];
        for (int i = 0; i <= count; i++) heights[i] = top + rng.Range(-bump * 0.28f, bump * 0.28f);
        if (seamless) heights[count] = heights[0];
        using var b = new SKPathBuilder();
        b.MoveTo(left, bottom);
        b.LineTo(left, heights[0]);
        for (int i = 0; i < count; i++)
        {
            float x0 = left + (i * step), x1 = x0 + step;
            float lift = step * rng.Range(0.45f, 0.7f);
            b.CubicTo(x0, heights[i] - lift, x1, heights[i + 1] - lift, x1, heights[i + 1]);
        }
        b.LineTo(right, bottom);
        b.Close();
        return b.Detach();
    }

    /// <summary>Round pores and tiny bubbles scattered over foam, so it reads as froth and not as a flat band.</summary>
    public static void Pores(SKCanvas canvas, SKRect area, float size, int count, SeededRandom rng, float alpha = 0.5f)
    {
        using SKPaint ring = Paints.Stroke(ColorMath.WithOpacity(new SKColor(0xC8, 0xC0, 0xB8), alpha), Math.Max(1f, size * 0.18f));
        using SKPaint shine = Paints.Fill(ColorMath.WithOpacity(SKColors.White, alpha + 0.3f));
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(area.Left, area.Right), y = rng.Range(area.Top, area.Bottom), r = size * rng.Range(0.4f, 1f);
            canvas.DrawCircle(x, y, r, ring);
            canvas.DrawCircle(x - (r * 0.35f), y - (r * 0.35f), r * 0.25f, shine);
        }
    }
}
