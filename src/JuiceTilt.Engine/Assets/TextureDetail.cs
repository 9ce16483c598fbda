namespace JuiceTilt.Engine;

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

    /// <summary>Premultiplies straight-alpha RGBA pixels into <paramref name="target"/>, which may be the same span.</summary>
    public static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> target)
    {
        for (int i = 0; i + 3 < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            if (a == byte.MaxValue)
            {
                straight.Slice(i, 4).CopyTo(target.Slice(i, 4));
                continue;
            }
            target[i] = Scale(straight[i], a);
            target[i + 1] = Scale(straight[i + 1], a);
            target[i + 2] = Scale(straight[i + 2], a);
            target[i + 3] = (byte)a;
        }
    }

    /// <summary>c × a / 255 rounded to nearest, with the division done by shifts (exact for bytes).</summary>
    private static byte Scale(int c, int a)
    {
        int t = c * a + 128;
        return (byte)((t + (t >> 8)) >> 8);
    }
}
