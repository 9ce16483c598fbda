/// <summary>
/// A bottom panel that expands and collapses: opacity jumps at once, the height tweens between
/// <see cref="minHeight"/> and <see cref="maxHeight"/>. <see cref="isOn"/> changes only when a
/// tween has finished, so a second tap during a tween repeats the same direction.
/// </summary>
public abstract class SlidingPanel : Component
{
    public float width = Canvas.ReferenceWidth;
    public float minHeight;
    public float maxHeight = 420f;
    public float duration = 0.3f;
    public RectTransform? rtf;
    public CanvasGroup? canvasGroup;
    public Transform? content;
    public bool isOn;

    public void Expand(Action? completion) => Resize(1f, maxHeight, completion);

    public void Collapse(Action? completion) => Resize(0f, minHeight, completion);

    /// <summary>
    /// The panel button: collapse when expanded; when collapsed, expand behind an interstitial at
    /// <paramref name="placement"/> (at once without an ads manager).
    /// </summary>
    protected void Flip(string placement)
    {
        if (isOn) Collapse(() => isOn = false);
        else if (AdsManager.Instance is AdsManager ads) ads.ShowInterstitial(() => Expand(() => isOn = true), placement);
        else Expand(() => isOn = true);
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
    }

    private void Resize(float alpha, float height, Action? completion)
    {
        if (rtf == null) return;
        Runtime.Tweens.Kill(rtf);
        canvasGroup?.Alpha = alpha;
        canvasGroup?.BlocksInput = alpha > 0f;
        Tween tween = rtf.TweenSize(new Vector2(width, height), duration);
        if (completion != null) tween.OnComplete(completion);
    }

    /// <summary>Spawns one list item through the drink object pool and puts it in the content.</summary>
    protected T? SpawnItem<T>(Transform template) where T : Component
    {
        Transform? item = PoolManager.Instance?.SpawnObject(template);
        if (item == null || content == null) return null;
        item.SetParent(content, keepWorld: false);
        item.LocalPosition = Vector3.Zero;
        item.LocalScale = Vector3.One;
        return item.Owner.GetComponent<T>();
    }
}
