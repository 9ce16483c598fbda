using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>Where a running camera puts its picture: one texture, made with the first frame and updated with every frame after.</summary>
public sealed class CameraFrames
{
    public Texture? Texture { get; internal set; }
}
