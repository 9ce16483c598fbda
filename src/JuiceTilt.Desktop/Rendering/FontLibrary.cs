using FontStashSharp;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Rendering;

/// <summary>
/// The game's three typefaces from the shipped fonts folder, rasterised on demand at whole pixel
/// sizes (a size is asked for as it will appear in the window, so text stays crisp at any scale).
/// A face that cannot be read falls back to another with a logged error, so text still shows.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private const int MaxPixelSize = 400;
    private const int AtlasSize = 512;
    private readonly Dictionary<FontKind, FontSystem> _systems = [];

    public FontLibrary(string assetsDir, Log log)
    {
        Load(FontKind.Text, Path.Combine(assetsDir, "fonts", "Comfortaa-Regular.ttf"), log);
        Load(FontKind.TextBold, Path.Combine(assetsDir, "fonts", "Comfortaa-Bold.ttf"), log);
        Load(FontKind.Title, Path.Combine(assetsDir, "fonts", "CherryBomb-Regular.otf"), log);
        if (_systems.Count == 0) throw new FileNotFoundException("no font could be read from " + Path.Combine(assetsDir, "fonts"));
    }

    /// <summary>The face at a size in window pixels (rounded to whole pixels).</summary>
    public SpriteFontBase Get(FontKind kind, float pixelSize)
    {
        FontSystem system = _systems.TryGetValue(kind, out FontSystem? s) ? s : _systems.Values.First();
        return system.GetFont(Math.Clamp(MathF.Round(pixelSize), 1f, MaxPixelSize));
    }

    private void Load(FontKind kind, string path, Log log)
    {
        try
        {
            // Glyphs go into atlases of 512 × 512 (1 MB each), a new one when the last is full: the
            // game's text fits in one or two a face, where the default 1024 × 1024 held 4 MB each.
            var system = new FontSystem(new FontSystemSettings { TextureWidth = AtlasSize, TextureHeight = AtlasSize });
            system.AddFont(File.ReadAllBytes(path));
            _systems[kind] = system;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Error("Cannot read font {0} ({1})", path, e.Message);
        }
    }

    public void Dispose()
    {
        foreach (FontSystem system in _systems.Values) system.Dispose();
    }
}
