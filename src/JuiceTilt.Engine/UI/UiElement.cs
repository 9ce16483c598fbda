using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// One <see cref="Drawable"/> or <see cref="Selectable"/> control found by the UI walk, with
/// everything needed to draw or hit it: its transform into view pixels (the reference canvas,
/// origin at the centre, y up), its opacity after every group above it, whether the pointer may
/// hit it, and the index of the clip rectangle it is drawn inside (-1 for none).
/// </summary>
public readonly record struct UiElement<TPart>(TPart Part, Matrix4x4 ToView, float Alpha, bool BlocksInput, int Clip, bool WorldSpace)
    where TPart : Component
{
    public SceneObject SceneObject => Part.SceneObject;

    /// <summary>The element's rectangle in its own space: lower-left corner and size (pixels, or world units on world canvases).</summary>
    public (Vector2 Min, Vector2 Size) LocalRect => Part.Transform is RectTransform r ? r.LocalRect : (Vector2.Zero, Vector2.Zero);

    /// <summary>Whether a view point falls inside the element's (possibly rotated) rectangle.</summary>
    public bool Contains(Vector2 view)
    {
        if (!Matrix4x4.Invert(ToView, out Matrix4x4 toLocal)) return false;
        Vector3 p = Vector3.Transform(new Vector3(view, 0f), toLocal);
        (Vector2 min, Vector2 size) = LocalRect;
        return p.X >= min.X && p.X <= min.X + size.X && p.Y >= min.Y && p.Y <= min.Y + size.Y;
    }

    /// <summary>The smallest upright box in view pixels that holds the element's (possibly rotated) rectangle.</summary>
    public (Vector2 Min, Vector2 Max) ViewBounds
    {
        get
        {
            (Vector2 min, Vector2 size) = LocalRect;
            return BoundsOf(min, size, ToView);
        }
    }

    /// <summary>The smallest upright box that holds the rectangle at <paramref name="min"/> of <paramref name="size"/> once taken through <paramref name="toView"/>.</summary>
    public static (Vector2 Min, Vector2 Max) BoundsOf(Vector2 min, Vector2 size, Matrix4x4 toView)
    {
        Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
        for (int k = 0; k < 4; k++)
        {
            Vector3 corner = Vector3.Transform(new Vector3(min.X + (k % 2) * size.X, min.Y + (k / 2) * size.Y, 0f), toView);
            lo = Vector2.Min(lo, new Vector2(corner.X, corner.Y));
            hi = Vector2.Max(hi, new Vector2(corner.X, corner.Y));
        }
        return (lo, hi);
    }

    /// <summary>The centre of the element's rectangle in view pixels.</summary>
    public Vector2 Centre
    {
        get
        {
            (Vector2 min, Vector2 size) = LocalRect;
            Vector3 c = Vector3.Transform(new Vector3(min + size / 2f, 0f), ToView);
            return new Vector2(c.X, c.Y);
        }
    }
}
