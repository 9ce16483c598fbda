using StbImageSharp;

namespace JuiceTilt.Desktop.Tests.Support;

/// <summary>A picture of the game's (a PNG it saved, or its window as the screen shows it) as RGB, for looking at its pixels.</summary>
public sealed class ShotImage
{
    private readonly byte[] _rgb;

    /// <summary>A picture of <paramref name="width"/> × <paramref name="height"/> pixels, three bytes each, row by row from the top.</summary>
    public ShotImage(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        _rgb = rgb;
    }

    public static ShotImage Load(string path)
    {
        using FileStream file = File.OpenRead(path);
        ImageResult image = ImageResult.FromStream(file, ColorComponents.RedGreenBlue);
        return new ShotImage(image.Width, image.Height, image.Data);
    }

    public int Width { get; }
    public int Height { get; }

    public (int R, int G, int B) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 3;
            return (_rgb[i], _rgb[i + 1], _rgb[i + 2]);
        }
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < _rgb.Length; i += 3) seen.Add(_rgb[i] << 16 | _rgb[i + 1] << 8 | _rgb[i + 2]);
        return seen.Count;
    }

    public static int Distance((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
