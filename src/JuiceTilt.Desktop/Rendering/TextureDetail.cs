namespace JuiceTilt.Desktop.Rendering;

/// <summary>
/// How finely a picture goes to the GPU for the window's current view scale: at level n every
/// 2ⁿ × 2ⁿ block of pixels becomes one (averaged with premultiplied alpha). The art is made for
/// the 1080 × 1920 reference canvas, so in the default 540 × 960 window it is drawn at half size
/// and a half-size copy shows the same picture in a quarter of the memory and upload time.
/// </summary>
public static class TextureDetail
{
    public const int FinestLevel = 0;
    public const int CoarsestLevel = 2;

    /// <summary>The coarsest level whose pixels are still no larger than the window's at <paramref name="viewScale"/>.</summary>
    public static int LevelFor(float viewScale)
    {
        int level = FinestLevel;
        while (level < CoarsestLevel && viewScale * (2 << level) <= 1.001f) level++;
        return level;
    }

    public static int Reduced(int size, int level) => Math.Max(1, (size + (1 << level) - 1) >> level);

    /// <summary>
    /// Premultiplies straight-alpha RGBA pixels of a <paramref name="width"/> × <paramref name="height"/>
    /// picture and averages each block of the level into one pixel of <paramref name="target"/>
    /// (blocks at the right and bottom edges average the pixels they have).
    /// </summary>
    public static void Reduce(ReadOnlySpan<byte> straight, int width, int height, int level, Span<byte> target)
    {
        if (level == FinestLevel)
        {
            Premultiplied.Pixels(straight[..(width * height * 4)], target);
            return;
        }
        int block = 1 << level, outWidth = Reduced(width, level), outHeight = Reduced(height, level);
        for (int oy = 0; oy < outHeight; oy++)
        {
            int y0 = oy * block, y1 = Math.Min(height, y0 + block);
            for (int ox = 0; ox < outWidth; ox++)
            {
                int x0 = ox * block, x1 = Math.Min(width, x0 + block);
                int r = 0, g = 0, b = 0, a = 0;
                for (int y = y0; y < y1; y++)
                {
                    for (int i = (y * width + x0) * 4, end = (y * width + x1) * 4; i < end; i += 4)
                    {
                        int alpha = straight[i + 3];
                        r += straight[i] * alpha;
                        g += straight[i + 1] * alpha;
                        b += straight[i + 2] * alpha;
                        a += alpha;
                    }
                }
                int count = (x1 - x0) * (y1 - y0), o = (oy * outWidth + ox) * 4;
                int whole = count * 255;
                target[o] = (byte)((r + whole / 2) / whole);
                target[o + 1] = (byte)((g + whole / 2) / whole);
                target[o + 2] = (byte)((b + whole / 2) / whole);
                target[o + 3] = (byte)((a + count / 2) / count);
            }
        }
    }
}
