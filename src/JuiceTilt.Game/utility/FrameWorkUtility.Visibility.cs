public static partial class FrameWorkUtility
{
    /// <summary>Shows a UI group fully or dims it to <paramref name="minAlpha"/>, and lets it catch the pointer only when shown.</summary>
    public static void IsVisible(CanvasGroup? canvasGroup, bool isVisible, float minAlpha)
    {
        if (canvasGroup == null) return;
        canvasGroup.Alpha = isVisible ? 1f : minAlpha;
        canvasGroup.BlocksInput = isVisible;
    }

    /// <summary>Whether a world point lies inside the view, edges included, and in front of its eye.</summary>
    public static bool IsVisible(ViewCamera camera, Vector3 position)
    {
        Vector3 p = camera.ToViewFraction(position);
        return p.X is >= 0f and <= 1f && p.Y is >= 0f and <= 1f && p.Z > 0f;
    }

    /// <summary>Whether any of the drawable's rectangle lies in the view.</summary>
    public static bool IsObjectVisible(this ViewCamera camera, Drawable renderer)
    {
        (Vector3 min, Vector3 max) = renderer.WorldBounds;
        return camera.Sees(min, max);
    }
}
