namespace JuiceTilt.Engine;

/// <summary>
/// A picture in memory: its name, size and RGBA pixels (straight alpha, rows from the top).
/// <see cref="Version"/> rises whenever the pixels change, so a renderer knows to upload again.
/// </summary>
/// <remarks>
/// A texture made in code (a camera frame, a redrawn picture) owns its pixels for good. A texture
/// read from a picture file knows its size from the file's header and decodes its pixels when they
/// are first read, or ahead on a worker thread (<see cref="DecodeAhead"/>); once the window has
/// them on the GPU it drops them (<see cref="ReleasePixels"/>), and a later read decodes the file
/// again. Decoded pixels live in a native block (<see cref="DecodedPixels"/>) that is freed when
/// they are dropped, so pictures passing through on their way to the GPU leave no garbage behind.
/// All members are for the main thread; only the decoding itself runs elsewhere.
/// </remarks>
public sealed class Texture
{
    private readonly PictureFile? _file;
    private byte[]? _pixels;
    private DecodedPixels? _decoded;
    private Task<DecodedPixels>? _decoding;

    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        Name = name;
        Width = width;
        Height = height;
        _pixels = pixels ?? new byte[width * height * 4];
    }

    public Texture(string name, int width, int height, PictureFile file)
    {
        Name = name;
        Width = width;
        Height = height;
        _file = file;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public int Version { get; private set; }

    /// <summary>
    /// The pixels, decoded from the picture file first when they are not in memory. A picture
    /// file's pixels are valid only until <see cref="ReleasePixels"/>, which is why they come as a span.
    /// </summary>
    public Span<byte> Pixels
    {
        get
        {
            if (_pixels != null) return _pixels;
            return _decoded != null ? _decoded.Span : Decode();
        }
    }

    /// <summary>True while the pixels are in memory.</summary>
    public bool HasPixels => _pixels != null || _decoded != null;

    /// <summary>True when reading <see cref="Pixels"/> would not wait for a decode.</summary>
    public bool IsDecoded => HasPixels || _decoding is { IsCompleted: true };

    /// <summary>True for a picture file's texture, whose pixels can be dropped and decoded again.</summary>
    public bool CanReleasePixels => _file != null;

    /// <summary>Marks the pixels as changed (a camera frame, a redraw).</summary>
    public void Touch() => Version++;

    /// <summary>Starts decoding the picture file on a worker thread, unless the pixels are in memory or on their way.</summary>
    public void DecodeAhead()
    {
        if (_file == null || HasPixels || _decoding != null) return;
        PictureFile file = _file;
        (int width, int height) = (Width, Height);
        _decoding = Task.Run(() => file.Decode(width, height));
    }

    /// <summary>Drops the pixels of a picture file's texture (they are on the GPU); a texture made in code keeps its own.</summary>
    public void ReleasePixels()
    {
        if (_file == null || _decoding != null) return;
        _pixels = null;
        _decoded?.Dispose();
        _decoded = null;
    }

    private Span<byte> Decode()
    {
        PictureFile file = _file!;
        Task<DecodedPixels>? pending = _decoding;
        _decoding = null;
        try
        {
            _decoded = pending != null ? pending.GetAwaiter().GetResult() : file.Decode(Width, Height);
            return _decoded.Span;
        }
        catch (InvalidDataException e)
        {
            file.ReportFailure(e);
            _pixels = PictureFile.Checker(Width, Height);
            return _pixels;
        }
    }
}
