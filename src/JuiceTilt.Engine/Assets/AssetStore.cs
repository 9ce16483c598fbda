using System.Diagnostics;
using System.Numerics;
using StbImageSharp;

namespace JuiceTilt.Engine;

/// <summary>
/// Loads the shipped pictures (images/NAME.png) and sounds (sounds/NAME.wav) by name, once each.
/// A picture is only opened for its size at first; its pixels are decoded when first needed.
/// A picture that is missing or broken logs an error naming it and is shown as a magenta and
/// black checker, so the game keeps running and the gap is plain to see.
/// </summary>
/// <remarks>
/// With an <see cref="Uploader"/> (the window), <see cref="Warm(Sprite)"/> queues a picture to be
/// decoded on a worker thread and put on the GPU at the end of a later frame, within a time
/// budget a frame, so no frame of play waits for it. Without one (headless) warming does nothing.
/// </remarks>
public sealed class AssetStore
{
    private static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(6);

    /// <summary>How many queued pictures decode at once; the bound keeps the decoded copies waiting for the GPU few.</summary>
    private const int DecodingAhead = 2;
    private const long MaxPixels = 1 << 26;
    private const int MostHalvings = 3;
    private readonly string _root;
    private readonly Log _log;
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<(Texture Art, int Halvings), Sprite> _smaller = [];
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    private readonly List<Texture> _warming = [];
    private bool _collectWhenWarm;

    public AssetStore(string root, Log log)
    {
        _root = root;
        _log = log;
    }

    public string Root => _root;

    public string PathOf(string relative) => Path.Combine(_root, relative);

    /// <summary>The window's texture cache once it exists; null headless.</summary>
    public ITextureUploader? Uploader { get; set; }

    /// <summary>Pictures queued by <see cref="Warm(Sprite)"/> and not yet on the GPU.</summary>
    public int WarmingCount => _warming.Count;

    public Sprite Sprite(string name)
    {
        if (_sprites.TryGetValue(name, out Sprite? known)) return known;
        string shown = "images/" + name + ".png";
        string path = PathOf(Path.Combine("images", name + ".png"));
        Sprite sprite;
        try
        {
            using FileStream stream = File.OpenRead(path);
            (int width, int height) = SizeOf(stream);
            sprite = new Sprite(new Texture(name, width, height, new PictureFile(path, shown, _log)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            _log.Error("Missing picture {0} ({1})", shown, e.Message);
            sprite = MissingSprite(name);
        }
        _sprites[name] = sprite;
        return sprite;
    }

    /// <summary>
    /// A picture's size from its header, so it is known without decoding the picture; a picture too
    /// large to decode (over 64 M pixels) is refused here rather than when it is first drawn.
    /// </summary>
    private static (int Width, int Height) SizeOf(Stream stream)
    {
        ImageInfo info = ImageInfo.FromStream(stream) ?? throw new InvalidDataException("not a picture file");
        if (info.Width <= 0 || info.Height <= 0 || (long)info.Width * info.Height > MaxPixels)
            throw new InvalidDataException($"a size of {info.Width} x {info.Height} pixels");
        return (info.Width, info.Height);
    }

    /// <summary>
    /// The picture for a place that draws it no larger than <paramref name="drawn"/> (in the art's
    /// own pixels, as the scenes lay it out): for each time the art is at least twice that on both
    /// sides, up to three, its GPU copy is halved once more than the window's detail level asks, so
    /// a grid of small tiles does not hold every picture at full detail. A smaller copy is the same
    /// file with a GPU copy of its own, made once; a picture drawn near its size, made in code or
    /// missing is given back as it is.
    /// </summary>
    public Sprite ForSize(Sprite sprite, Vector2 drawn)
    {
        int halvings = 0;
        while (halvings < MostHalvings && sprite.Width >= drawn.X * (2 << halvings) && sprite.Height >= drawn.Y * (2 << halvings)) halvings++;
        if (halvings == 0 || !sprite.Texture.CanReleasePixels) return sprite;
        if (_smaller.TryGetValue((sprite.Texture, halvings), out Sprite? known)) return known;
        var smaller = new Sprite(sprite.Texture.Smaller(halvings));
        _smaller[(sprite.Texture, halvings)] = smaller;
        return smaller;
    }

    /// <summary>Every picture in images/<paramref name="folder"/>, by name order.</summary>
    public IEnumerable<Sprite> Folder(string folder)
    {
        string dir = PathOf(Path.Combine("images", folder));
        if (!Directory.Exists(dir)) return [];
        return Directory.EnumerateFiles(dir, "*.png").Order(StringComparer.Ordinal)
            .Select(f => Sprite(folder + "/" + Path.GetFileNameWithoutExtension(f))).ToList();
    }

    /// <summary>Queues a picture to be decoded now on a worker thread and put on the GPU ahead of its first draw.</summary>
    public void Warm(Sprite? sprite)
    {
        if (sprite != null) Warm(sprite.Texture);
    }

    internal void Warm(Texture texture)
    {
        if (Uploader == null) return;
        if (_warming.Contains(texture) || Uploader.IsUploaded(texture)) return;
        _warming.Add(texture);
        if (_warming.Count <= DecodingAhead) texture.DecodeAhead(texture.LevelFor(Uploader.Level));
    }

    public void Warm(IEnumerable<Sprite?> sprites)
    {
        foreach (Sprite? sprite in sprites) Warm(sprite);
    }

    /// <summary>
    /// Drops the GPU copies of textures not in <paramref name="keep"/>, and the queued ones not in
    /// it (a decode on its way is let go), so they are decoded again when next warmed or drawn.
    /// </summary>
    public void DropAllBut(IReadOnlySet<Texture> keep)
    {
        if (Uploader == null) return;
        for (int i = _warming.Count - 1; i >= 0; i--)
        {
            if (keep.Contains(_warming[i])) continue;
            _warming[i].ReleasePixels();
            _warming.RemoveAt(i);
        }
        Uploader.DropAllBut(keep);
    }

    /// <summary>
    /// Lets a picture file that is no longer shown (a background the player has just replaced) go
    /// from the GPU now rather than at the next scene change, a queued decode of it included.
    /// </summary>
    public void Drop(Sprite sprite)
    {
        if (Uploader == null || !sprite.Texture.CanReleasePixels) return;
        if (_warming.Remove(sprite.Texture)) sprite.Texture.ReleasePixels();
        Uploader.Drop(sprite.Texture);
    }

    /// <summary>True when the picture is on the GPU, and always headless (nothing to wait for).</summary>
    public bool IsOnGpu(Sprite sprite) => Uploader == null || Uploader.IsUploaded(sprite.Texture);

    /// <summary>How many of <paramref name="pictures"/> are on the GPU (all, headless); a loop rather than a query, as loads ask every frame.</summary>
    internal int CountOnGpu(IReadOnlyList<Texture> pictures)
    {
        if (Uploader == null) return pictures.Count;
        int up = 0;
        for (int i = 0; i < pictures.Count; i++)
        {
            if (Uploader.IsUploaded(pictures[i])) up++;
        }
        return up;
    }

    /// <summary>
    /// Puts decoded pictures of the queue on the GPU, oldest first, until this frame's budget is
    /// spent (one still decoding is passed over, so a slow file never holds up the rest), then
    /// starts decoding the next few. Runs at the end of every frame.
    /// </summary>
    internal void UploadWarmed()
    {
        if (Uploader == null) return;
        if (_warming.Count == 0)
        {
            CollectIfAsked();
            return;
        }
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < _warming.Count && Stopwatch.GetElapsedTime(start) < UploadBudget; i++)
        {
            Texture texture = _warming[i];
            if (!texture.IsDecoded) continue;
            Uploader.Upload(texture);
            _warming.RemoveAt(i--);
        }
        for (int i = 0; i < Math.Min(DecodingAhead, _warming.Count); i++) _warming[i].DecodeAhead(_warming[i].LevelFor(Uploader.Level));
    }

    /// <summary>
    /// Asks for one full collection once every queued picture is on the GPU. Decoded pictures live
    /// outside the collected heap, but start-up's reading of catalogues, stores and sounds leaves
    /// garbage behind; the loading scene asks once it has queued the last of its pictures, so that
    /// space is compacted and goes back to the system in its wait, and play,
    /// which warms a picture or two now and then, never pauses for a collection.
    /// </summary>
    public void CollectWhenWarm() => _collectWhenWarm = true;

    private void CollectIfAsked()
    {
        if (!_collectWhenWarm) return;
        _collectWhenWarm = false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>The sound of that name, or null (with an error naming it) when it cannot be read.</summary>
    public AudioClip? Clip(string name)
    {
        if (_clips.TryGetValue(name, out AudioClip? known)) return known;
        string path = PathOf(Path.Combine("sounds", name + ".wav"));
        AudioClip? clip = null;
        try
        {
            using FileStream stream = File.OpenRead(path);
            clip = WavReader.Read(name, stream, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            _log.Error("Missing sound {0} ({1})", "sounds/" + name + ".wav", e.Message);
        }
        _clips[name] = clip;
        return clip;
    }

    /// <summary>The magenta and black checker shown in place of a picture that cannot be had.</summary>
    public static Sprite MissingSprite(string name) => new(new Texture(name, 64, 64, PictureFile.Checker(64, 64))) { IsMissing = true };
}
