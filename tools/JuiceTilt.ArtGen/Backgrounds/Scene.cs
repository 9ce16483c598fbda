using SkiaSharp;

namespace JuiceTilt.ArtGen.Backgrounds;

/// <summary>
/// One full-screen backdrop behind the glass. The glass covers the middle and the panels the
/// bottom, so scenes keep their interest in the upper half and along the sides.
/// </summary>
public abstract class Scene
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>Top of the square the thumbnail is cut from (the most telling part of the scene).</summary>
    public virtual float IconTop => 260;

    public abstract void Draw(SKCanvas canvas);
}
