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
    private bool _reported;

    public PictureFile(string path, string shownPath, Log log)
    {
        Path = path;
        ShownPath = shownPath;
        _log = log;
    }

    public string Path { get; }

    /// <summary>The path as the log names it (images/ui/home_bg.png).</summary>
    public string ShownPath { get; }

    /// <summary>
    /// The picture's GPU copy at detail level <paramref name="level"/> (premultiplied RGBA, rows
    /// from the top, each 2ⁿ × 2ⁿ block averaged), in a native block the caller owns. The file is
    /// decoded a row at a time into it, so nothing but the result is held at its size; an
    /// interlaced file is decoded whole first.
    /// </summary>
    /// <exception cref="InvalidDataException">The file cannot be read or decoded, or is not <paramref name="width"/> × <paramref name="height"/>.</exception>
    public DecodedPixels Decode(int width, int height, int level)
    {
        try
        {
            using FileStream stream = File.OpenRead(Path);
            using PngRows? rows = PngRows.Open(stream);
            if (rows != null && (rows.Width, rows.Height) != (width, height)) throw WrongSize(rows.Width, rows.Height, width, height);
            var detail = new DetailRows(width, height, level);
            DecodedPixels result = DecodedPixels.Allocate(detail.Length);
            try
            {
                if (rows != null) ReadRows(rows, detail, result.Span);
                else ReadWhole(stream, width, height, detail, result.Span);
                return result;
            }
            catch
            {
                result.Dispose();
                throw;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    private static void ReadRows(PngRows rows, DetailRows detail, Span<byte> target)
    {
        var row = new byte[rows.Width * 4];
        for (int y = 0; y < rows.Height; y++)
        {
            rows.ReadRow(row);
            detail.Add(row, target);
        }
    }

    private static unsafe void ReadWhole(FileStream stream, int width, int height, DetailRows detail, Span<byte> target)
    {
        stream.Position = 0;
        int decodedWidth, decodedHeight, channels;
        byte* data = StbImage.stbi__load_and_postprocess_8bit(new StbImage.stbi__context(stream), &decodedWidth, &decodedHeight, &channels, (int)ColorComponents.RedGreenBlueAlpha);
        if (data == null) throw new InvalidDataException(StbImage.stbi__g_failure_reason ?? "it cannot be decoded");
        using var whole = new DecodedPixels(data, decodedWidth * decodedHeight * 4);
        if (decodedWidth != width || decodedHeight != height) throw WrongSize(decodedWidth, decodedHeight, width, height);
        for (int y = 0; y < height; y++) detail.Add(whole.Span.Slice(y * width * 4, width * 4), target);
    }

    private static InvalidDataException WrongSize(int width, int height, int headerWidth, int headerHeight) =>
        new($"it is {width} x {height} pixels, its header said {headerWidth} x {headerHeight}");

    /// <summary>A debug line for a picture decoded where it is needed rather than warmed ahead (it costs that frame the decode).</summary>
    public void TraceUnwarmed() => _log.Trace("pictures", ShownPath + " was not warmed: decoded in the frame that needs it");

    /// <summary>Logs the picture's failure the first time only: a picture dropped from the GPU and decoded again fails again.</summary>
    public void ReportFailure(InvalidDataException e)
    {
        if (_reported) return;
        _reported = true;
        _log.Error("Missing picture {0} ({1})", ShownPath, e.Message);
    }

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
