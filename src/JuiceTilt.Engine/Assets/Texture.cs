namespace JuiceTilt.Engine;

/// <summary>
/// A picture in memory: its name, size and RGBA pixels (straight alpha, rows from the top).
/// <see cref="Version"/> rises whenever the pixels change, so a renderer knows to upload again.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public int Version { get; private set; }

    /// <summary>Marks the pixels as changed (a camera frame, a redraw).</summary>
    public void Touch() => Version++;
}
