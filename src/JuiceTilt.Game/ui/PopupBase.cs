/// <summary>A popup of a scene, shown and hidden like a screen.</summary>
public class PopupBase : Component
{
    protected CanvasGroup? canvasGroup;

    /// <summary>The popup's panel, set by the scene builder.</summary>
    public CanvasGroup? Group { get => canvasGroup; set => canvasGroup = value; }

    public virtual void OnInit() => OnHide();

    public virtual void OnShow()
    {
        if (canvasGroup != null) FrameWorkUtility.SetActive(canvasGroup, true, 0);
    }

    public virtual void OnHide()
    {
        if (canvasGroup != null) FrameWorkUtility.SetActive(canvasGroup, false, 0);
    }

    public virtual void OnRelease() { }

    public virtual bool OnBack() => false;

    public virtual string GetName() => GetType().FullName!;
}
