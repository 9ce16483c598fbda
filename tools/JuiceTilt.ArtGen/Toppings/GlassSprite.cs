using JuiceTilt.ArtGen.Style;
using JuiceTilt.ArtGen.Toppings.Pieces;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings;

/// <summary>
/// Renders a piece as a tightly cropped in-glass sprite. The piece is drawn once to measure
/// where its pixels really are (leaves and stems make design boxes loose), then again scaled so
/// the visible object spans the wanted size with only a few pixels of margin.
/// </summary>
public static class GlassSprite
{
    private const int Pad = 3;

    public static SKBitmap Render(FruitPiece piece, int longest)
    {
        SKRectI measured = OpaqueBounds(Draw(piece, longest * 2, longest * 2, new SKRect(longest / 2f, longest / 2f, longest * 1.5f, longest * 1.5f)));
        float scale = (longest - (2f * Pad)) / Math.Max(measured.Width, measured.Height);
        int w = (int)MathF.Ceiling((measured.Width * scale) + (2 * Pad));
        int h = (int)MathF.Ceiling((measured.Height * scale) + (2 * Pad));
        float left = Pad - ((measured.Left - (longest / 2f)) * scale), top = Pad - ((measured.Top - (longest / 2f)) * scale);
        return Draw(piece, w, h, new SKRect(left, top, left + (longest * scale), top + (longest * scale)));
    }

    private static SKBitmap Draw(FruitPiece piece, int w, int h, SKRect box) => ArtBitmap.Draw(w, h, c => piece.Draw(c, box));

    /// <summary>The rectangle of pixels that are at least faintly visible.</summary>
    public static SKRectI OpaqueBounds(SKBitmap bitmap)
    {
        int minX = bitmap.Width, minY = bitmap.Height, maxX = -1, maxY = -1;
        for (int y = 0; y < bitmap.Height; y++)
        {
            for (int x = 0; x < bitmap.Width; x++)
            {
                if (bitmap.GetPixel(x, y).Alpha < 8) continue;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        }
        bitmap.Dispose();
        return new SKRectI(minX, minY, maxX + 1, maxY + 1);
    }
}
