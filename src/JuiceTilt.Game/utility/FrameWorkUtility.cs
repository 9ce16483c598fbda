/// <summary>
/// Small helpers shared by every screen and manager, in families by file: showing UI groups,
/// logging caught exceptions and layers here; numbers, text, time, random picks, delays, tweens,
/// drawable colours, visibility, look-at turns and ray fans in the other parts. No state: a
/// helper that waits runs as a routine of the component it is given and stops with it.
/// </summary>
public static partial class FrameWorkUtility
{
    /// <summary>
    /// Shows or hides a UI group by opacity: stops its running tweens without completing them,
    /// fades to 1 or 0 over <paramref name="fadeTime"/> seconds (at once for 0), and at once makes
    /// it catch the pointer or let it through. The object itself is never deactivated.
    /// </summary>
    public static void SetActive(CanvasGroup canvasGroup, bool isActive, float fadeTime)
    {
        canvasGroup.Runtime.Tweens.Kill(canvasGroup, complete: false);
        float alpha = isActive ? 1f : 0f;
        if (fadeTime <= 0f) canvasGroup.Alpha = alpha;
        else canvasGroup.TweenFade(alpha, fadeTime);
        canvasGroup.BlocksInput = isActive;
    }

    /// <summary>Logs a caught exception to <paramref name="log"/> (the caller's run) as one error line: "[Exception]" and its message.</summary>
    public static void Log(Log log, Exception exception) => log.Error("[Exception]{0}", exception.Message);

    /// <summary>Puts <paramref name="obj"/> and everything below it on <paramref name="layer"/>, depth first.</summary>
    public static void SetLayerRecursively(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        for (int i = 0; i < obj.Transform.ChildCount; i++) SetLayerRecursively(obj.Transform.GetChild(i).Owner, layer);
    }
}
