namespace JuiceTilt.Engine;

/// <summary>
/// A picture in memory: its name, size and pixels. <see cref="Version"/> rises whenever the
/// pixels change, so a renderer knows to upload again.
/// </summary>
/// <remarks>
/// A texture made in code (a camera frame, a redrawn picture) owns its straight-alpha RGBA
/// <see cref="Pixels"/> for good. A texture read from a picture file knows its size from the
/// file's header and holds only its GPU copy's pixels at a detail level (<see cref="DetailPixels"/>),
/// decoded when first read or ahead on a worker thread (<see cref="DecodeAhead"/>); once the window
/// has them on the GPU it drops them (<see cref="ReleasePixels"/>), and a later read decodes the
/// file again. Decoded pixels live in a native block (<see cref="DecodedPixels"/>) that is freed
/// when they are dropped, so pictures passing through on their way to the GPU leave no garbage
/// behind. All members are for the main thread; only the decoding itself runs elsewhere.
/// </remarks>
public sealed class Texture
{
    private readonly PictureFile? _file;
    private readonly byte[]? _pixels;
    private DecodedPixels? _decoded;
    private byte[]? _checker;
    private int _level;
    private Task<DecodedPixels>? _decoding;
    private int _decodingLevel;

    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels ?? new byte[width * height * 4];
    }

    /// <param name="halvings">How many more times than the window's detail level asks the GPU copy is halved on each side (see <see cref="LevelFor"/>).</param>
    public Texture(string name, int width, int height, PictureFile file, int halvings = 0)
    {
        Name = name;
        Width = width;
        Height = height;
        _file = file;
        Halvings = halvings;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public int Version { get; private set; }

    /// <summary>Extra halvings of a small copy of a picture file, drawn much smaller than its art (<see cref="AssetStore.ForSize"/>); 0 otherwise.</summary>
    public int Halvings { get; }

    /// <summary>The straight-alpha RGBA pixels of a texture made in code, rows from the top.</summary>
    /// <exception cref="InvalidOperationException">The texture is a picture file's, read through <see cref="DetailPixels"/>.</exception>
    public Span<byte> Pixels => _pixels ?? throw new InvalidOperationException($"{Name} is a picture file's texture; its pixels are read at a detail level");

    /// <summary>True while the pixels are in memory.</summary>
    public bool HasPixels => _pixels != null || _decoded != null || _checker != null;

    /// <summary>True when reading <see cref="DetailPixels"/> at the level last decoded ahead would not wait.</summary>
    public bool IsDecoded => HasPixels || _decoding is { IsCompleted: true };

    /// <summary>True for a picture file's texture, whose pixels can be dropped and decoded again.</summary>
    public bool CanReleasePixels => _file != null;

    /// <summary>
    /// The detail level of this texture's GPU copy when the window asks for <paramref name="windowLevel"/>:
    /// a picture file's is coarser by its <see cref="Halvings"/>; one made in code always goes up whole.
    /// </summary>
    public int LevelFor(int windowLevel) => _file == null ? TextureDetail.FinestLevel : windowLevel + Halvings;

    /// <summary>A texture of the same picture file whose GPU copy is halved <paramref name="halvings"/> more times.</summary>
    internal Texture Smaller(int halvings) =>
        new(Name, Width, Height, _file ?? throw new InvalidOperationException($"{Name} is made in code; it has no smaller copy"), Halvings + halvings);

    /// <summary>Marks the pixels as changed (a camera frame, a redraw).</summary>
    public void Touch() => Version++;

    /// <summary>
    /// A picture file's pixels as the GPU takes them at detail <paramref name="level"/>: premultiplied,
    /// <see cref="TextureDetail.Reduced"/> on each side. Decoded now unless a decode ahead at that
    /// level is done or on its way; a file that cannot be decoded gives the checker (its error
    /// logged). Valid only until <see cref="ReleasePixels"/>, which is why they come as a span.
    /// </summary>
    public Span<byte> DetailPixels(int level)
    {
        if (_file == null) throw new InvalidOperationException($"{Name} is made in code; its pixels are read whole");
        if (_level == level && _decoded != null) return _decoded.Span;
        if (_level == level && _checker != null) return _checker;
        DropDecoded();
        Task<DecodedPixels>? pending = _decoding;
        _decoding = null;
        _level = level;
        try
        {
            if (pending != null && _decodingLevel != level)
            {
                // Decoded ahead for another view scale (the window was resized meanwhile): not of use.
                LetGo(pending);
                pending = null;
            }
            if (pending == null) _file.TraceUnwarmed();
            _decoded = pending != null ? pending.GetAwaiter().GetResult() : _file.Decode(Width, Height, level);
            return _decoded.Span;
        }
        catch (InvalidDataException e)
        {
            _file.ReportFailure(e);
            _checker = PictureFile.Checker(TextureDetail.Reduced(Width, level), TextureDetail.Reduced(Height, level));
            return _checker;
        }
    }

    /// <summary>Starts decoding the picture file at detail <paramref name="level"/> on a worker thread, unless its pixels are in memory or on their way.</summary>
    public void DecodeAhead(int level)
    {
        if (_file == null || HasPixels || _decoding != null) return;
        PictureFile file = _file;
        (int width, int height) = (Width, Height);
        _decodingLevel = level;
        _decoding = Task.Run(() => file.Decode(width, height, level));
    }

    /// <summary>
    /// Drops the pixels of a picture file's texture (they are on the GPU, or no longer wanted there),
    /// a decode on its way included; a texture made in code keeps its own.
    /// </summary>
    public void ReleasePixels()
    {
        if (_file == null) return;
        if (_decoding != null) LetGo(_decoding);
        _decoding = null;
        DropDecoded();
    }

    /// <summary>Frees a decode's pixels once it is done, whenever that is.</summary>
    private static void LetGo(Task<DecodedPixels> decoding) =>
        decoding.ContinueWith(static t => t.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);

    private void DropDecoded()
    {
        _decoded?.Dispose();
        _decoded = null;
        _checker = null;
    }
}
