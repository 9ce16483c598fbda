using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// Something the UI walk draws and the pointer may hit: an image, a raw image, a label, a particle
/// effect. The walk lists every active drawable in drawing order, the renderer paints each with the
/// painter made for its kind, and the pointer hits those that are hit targets. A new kind of
/// drawable derives from this class and brings its own painter in the renderer.
/// </summary>
public abstract class Drawable : Component
{
    private bool _hitTarget;

    /// <param name="hitTarget">Whether this kind catches the pointer until told otherwise.</param>
    protected Drawable(bool hitTarget)
    {
        _hitTarget = hitTarget;
    }

    /// <summary>Whether the pointer can hit this drawable.</summary>
    public bool HitTarget
    {
        get => _hitTarget;
        set => UiChanges.Set(this, ref _hitTarget, value);
    }

    /// <summary>
    /// Whether this is the picture a <see cref="Mask"/> on the same object shows or hides with
    /// <see cref="Mask.ShowGraphic"/>; other drawables on that object are drawn either way.
    /// </summary>
    protected internal virtual bool IsMaskGraphic => false;

    /// <summary>
    /// The box around the drawable's rectangle in world units (without a rectangle, the point where
    /// it stands). A screen canvas covers the game's view, so its pixels count 100 to the world unit
    /// from the view's centre, as the window shows them.
    /// </summary>
    public (Vector3 Min, Vector3 Max) WorldBounds
    {
        get
        {
            Canvas? canvas = null;
            for (Transform? t = Transform; t != null; t = t.Parent) canvas = t.Owner.GetComponent<Canvas>() ?? canvas;
            Matrix4x4 toWorld = Transform.LocalToWorld;
            if (canvas is { WorldSpace: false })
                toWorld *= canvas.Transform.WorldToLocal * Matrix4x4.CreateScale(1f / Sprite.PixelsPerUnit);
            (Vector2 min, Vector2 size) = Transform is RectTransform rect ? rect.LocalRect : (Vector2.Zero, Vector2.Zero);
            Vector3 lo = new(float.MaxValue), hi = new(float.MinValue);
            for (int k = 0; k < 4; k++)
            {
                Vector3 corner = Vector3.Transform(new Vector3(min.X + (k % 2) * size.X, min.Y + (k / 2) * size.Y, 0f), toWorld);
                lo = Vector3.Min(lo, corner);
                hi = Vector3.Max(hi, corner);
            }
            return (lo, hi);
        }
    }
}
