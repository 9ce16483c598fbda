namespace JuiceTilt.Platform;

/// <summary>Reads an uncompressed 24- or 32-bit Windows bitmap (what the webcam library hands out for raw formats) into RGBA rows from the top.</summary>
public static class BitmapFrame
{
    /// <summary>The picture's size and RGBA pixels, or null when <paramref name="bmp"/> is not such a bitmap.</summary>
    public static (int Width, int Height, byte[] Pixels)? Decode(byte[] bmp)
    {
        if (bmp.Length < 54 || bmp[0] != 'B' || bmp[1] != 'M') return null;
        int offset = BitConverter.ToInt32(bmp, 10);
        int width = BitConverter.ToInt32(bmp, 18);
        int rawHeight = BitConverter.ToInt32(bmp, 22);
        int bits = BitConverter.ToInt16(bmp, 28);
        int compression = BitConverter.ToInt32(bmp, 30);
        if (width <= 0 || rawHeight == 0 || (bits != 24 && bits != 32) || (compression != 0 && compression != 3)) return null;
        int height = Math.Abs(rawHeight);
        int bytes = bits / 8;
        int stride = (width * bytes + 3) & ~3;
        if (offset < 54 || (long)offset + (long)stride * height > bmp.Length) return null;
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // Rows are stored from the bottom unless the height is negative.
            int row = offset + (rawHeight > 0 ? height - 1 - y : y) * stride;
            for (int x = 0; x < width; x++)
            {
                int s = row + x * bytes, d = (y * width + x) * 4;
                (pixels[d], pixels[d + 1], pixels[d + 2], pixels[d + 3]) = (bmp[s + 2], bmp[s + 1], bmp[s], 255);
            }
        }
        return (width, height, pixels);
    }
}
