/*
 * Fills a rectangle with light grey, then lays dark squares over alternate cells, counted from the
 * rectangle's own corner.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Sheet;

/// <summary>The neutral checkerboard behind thumbnails, so transparent margins are visible.</summary>
public static class Checker
{
    public static void Draw(SKCanvas canvas, SKRect rect, int square)
    {
        using SKPaint light = Paints.Fill(new SKColor(0xBE, 0xBE, 0xBE));
        using SKPaint dark = Paints.Fill(new SKColor(0xA6, 0xA6, 0xA6));
        canvas.DrawRect(rect, light);
        for (int row = 0; row * square < rect.Height; row++)
        {
            // Odd rows start one column in: row 0 darkens columns 0, 2, 4 and row 1 darkens 1, 3,
            // 5.
            for (int col = row % 2; col * square < rect.Width; col += 2)
            {
                var r = new SKRect(rect.Left + (col * square), rect.Top + (row * square), rect.Left + ((col + 1) * square), rect.Top + ((row + 1) * square));
                // Trims border squares: in a 200 pixel box with squares of 12, the last starts at
                // 192 and keeps 8.
                r.Intersect(rect);
                canvas.DrawRect(r, dark);
            }
        }
    }
}
