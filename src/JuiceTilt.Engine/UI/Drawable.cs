namespace JuiceTilt.Engine;

/// <summary>
/// Something the UI walk draws and the pointer may hit: an image, a raw image, a label, a particle
/// effect. The walk lists every active drawable in drawing order, the renderer paints each with the
/// painter made for its kind, and the pointer hits those that are hit targets. A new kind of
/// drawable derives from this class and brings its own painter in the renderer.
/// </summary>
public abstract class Drawable : Component
{
    /// <param name="hitTarget">Whether this kind catches the pointer until told otherwise.</param>
    protected Drawable(bool hitTarget)
    {
        HitTarget = hitTarget;
    }

    /// <summary>Whether the pointer can hit this drawable.</summary>
    public bool HitTarget { get; set; }

    /// <summary>
    /// Whether this is the picture a <see cref="Mask"/> on the same object shows or hides with
    /// <see cref="Mask.ShowGraphic"/>; other drawables on that object are drawn either way.
    /// </summary>
    protected internal virtual bool IsMaskGraphic => false;
}
