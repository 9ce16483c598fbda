using StbImageSharp;

namespace JuiceTilt.Engine;

/// <summary>
/// Loads the shipped pictures (images/NAME.png) and sounds (sounds/NAME.wav) by name, once each.
/// A picture that is missing or broken logs an error naming it and is shown as a magenta and
/// black checker, so the game keeps running and the gap is plain to see.
/// </summary>
public sealed class AssetStore
{
    private readonly string _root;
    private readonly Log _log;
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);

    public AssetStore(string root, Log log)
    {
        _root = root;
        _log = log;
    }

    public string Root => _root;

    public string PathOf(string relative) => Path.Combine(_root, relative);

    public Sprite Sprite(string name)
    {
        if (_sprites.TryGetValue(name, out Sprite? known)) return known;
        string path = PathOf(Path.Combine("images", name + ".png"));
        Sprite sprite;
        try
        {
            using FileStream stream = File.OpenRead(path);
            ImageResult image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            sprite = new Sprite(new Texture(name, image.Width, image.Height, image.Data));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            _log.Error("Missing picture {0} ({1})", "images/" + name + ".png", e.Message);
            sprite = MissingSprite(name);
        }
        _sprites[name] = sprite;
        return sprite;
    }

    /// <summary>The sound of that name, or null (with an error naming it) when it cannot be read.</summary>
    public AudioClip? Clip(string name)
    {
        if (_clips.TryGetValue(name, out AudioClip? known)) return known;
        string path = PathOf(Path.Combine("sounds", name + ".wav"));
        AudioClip? clip = null;
        try
        {
            clip = WavReader.Read(name, File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            _log.Error("Missing sound {0} ({1})", "sounds/" + name + ".wav", e.Message);
        }
        _clips[name] = clip;
        return clip;
    }

    /// <summary>The magenta and black checker shown in place of a picture that cannot be had.</summary>
    public static Sprite MissingSprite(string name)
    {
        const int size = 64, cell = 16;
        var texture = new Texture(name, size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                bool magenta = ((x / cell) + (y / cell)) % 2 == 0;
                int i = (y * size + x) * 4;
                texture.Pixels[i] = magenta ? (byte)255 : (byte)0;
                texture.Pixels[i + 1] = 0;
                texture.Pixels[i + 2] = magenta ? (byte)255 : (byte)0;
                texture.Pixels[i + 3] = 255;
            }
        }
        return new Sprite(texture) { IsMissing = true };
    }
}
