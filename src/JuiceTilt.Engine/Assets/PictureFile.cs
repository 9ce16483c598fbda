using StbImageSharp;

namespace JuiceTilt.Engine;

/// <summary>
/// Where a picture's pixels come from: a PNG file decoded on demand. Decoding may run on a worker
/// thread, so it only reads the file and returns the pixels; reporting a failure (a broken file,
/// or one that changed size since its header was read) is the main thread's job through
/// <see cref="ReportFailure"/>, and the picture then shows the magenta and black checker.
/// </summary>
public sealed class PictureFile
{
    private readonly Log _log;

    public PictureFile(string path, string shownPath, Log log)
    {
        Path = path;
        ShownPath = shownPath;
        _log = log;
    }

    public string Path { get; }

    /// <summary>The path as the log names it (images/ui/home_bg.png).</summary>
    public string ShownPath { get; }

    /// <summary>Straight-alpha RGBA pixels, rows from the top, in a native block the caller owns.</summary>
    /// <exception cref="InvalidDataException">The file cannot be read or decoded, or is not <paramref name="width"/> × <paramref name="height"/>.</exception>
    public unsafe DecodedPixels Decode(int width, int height)
    {
        try
        {
            using FileStream stream = File.OpenRead(Path);
            int decodedWidth, decodedHeight, channels;
            byte* data = StbImage.stbi__load_and_postprocess_8bit(new StbImage.stbi__context(stream), &decodedWidth, &decodedHeight, &channels, (int)ColorComponents.RedGreenBlueAlpha);
            if (data == null) throw new InvalidDataException(StbImage.stbi__g_failure_reason ?? "it cannot be decoded");
            var pixels = new DecodedPixels(data, decodedWidth * decodedHeight * 4);
            if (decodedWidth != width || decodedHeight != height)
            {
                pixels.Dispose();
                throw new InvalidDataException($"it is {decodedWidth} x {decodedHeight} pixels, its header said {width} x {height}");
            }
            return pixels;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    public void ReportFailure(InvalidDataException e) => _log.Error("Missing picture {0} ({1})", ShownPath, e.Message);

    /// <summary>The magenta and black checker of 16-pixel cells shown in place of a picture that cannot be loaded.</summary>
    public static byte[] Checker(int width, int height)
    {
        const int cell = 16;
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                byte v = ((x / cell) + (y / cell)) % 2 == 0 ? byte.MaxValue : (byte)0;
                int i = (y * width + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (v, 0, v, byte.MaxValue);
            }
        }
        return pixels;
    }
}
