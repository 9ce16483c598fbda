using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>A picture to draw: a whole texture (or part of it) with its size in pixels; 100 pixels make one world unit.</summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 100f;

    public Sprite(Texture texture)
    {
        Texture = texture;
        Name = texture.Name;
    }

    public string Name { get; }
    public Texture Texture { get; }
    public int Width => Texture.Width;
    public int Height => Texture.Height;
    public Vector2 Size => new(Texture.Width, Texture.Height);

    /// <summary>True for the stand-in shown when a picture could not be loaded.</summary>
    public bool IsMissing { get; init; }

    public override string ToString() => Name;
}
