namespace JuiceTilt.Engine;

/// <summary>A texture drawn into its rectangle as it is now (for pictures that change every frame, like the camera).</summary>
public sealed class RawImage() : Drawable(hitTarget: true)
{
    public Texture? Texture { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Turns the picture by quarter turns and mirrors it, as a camera delivers frames.</summary>
    public int QuarterTurns { get; set; }
    public bool MirrorX { get; set; }
}
