using SkiaSharp;

namespace JuiceTilt.ArtGen;

/// <summary>
/// Saves pictures under the images folder by their asset name ("juices/orange_icon" becomes
/// "juices/orange_icon.png") and remembers every name written, in order, for the contact sheet.
/// </summary>
public sealed class ArtWriter
{
    private readonly string _root;
    private readonly List<string> _written = [];

    public ArtWriter(string root)
    {
        _root = root;
    }

    public IReadOnlyList<string> Written => _written;

    public string PathOf(string name) => Path.Combine(_root, name + ".png");

    public void Save(string name, SKBitmap bitmap)
    {
        string path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
        _written.Add(name);
    }
}
