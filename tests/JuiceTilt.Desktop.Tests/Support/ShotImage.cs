using StbImageSharp;

namespace JuiceTilt.Desktop.Tests.Support;

/// <summary>A PNG the game saved, decoded to RGB for looking at its pixels.</summary>
public sealed class ShotImage
{
    private readonly ImageResult _image;

    private ShotImage(ImageResult image) => _image = image;

    public static ShotImage Load(string path)
    {
        using FileStream file = File.OpenRead(path);
        return new ShotImage(ImageResult.FromStream(file, ColorComponents.RedGreenBlue));
    }

    public int Width => _image.Width;
    public int Height => _image.Height;

    public (int R, int G, int B) this[int x, int y]
    {
        get
        {
            int i = (y * _image.Width + x) * 3;
            return (_image.Data[i], _image.Data[i + 1], _image.Data[i + 2]);
        }
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < _image.Data.Length; i += 3) seen.Add(_image.Data[i] << 16 | _image.Data[i + 1] << 8 | _image.Data[i + 2]);
        return seen.Count;
    }

    public static int Distance((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
