/// <summary>A full screen of a scene: a panel shown and hidden by opacity and touch blocking, never destroyed.</summary>
public class ScreenBase : Component
{
    public CanvasGroup? cvGroup;
    public bool isShowing;

    public virtual void OnInit() => OnHide();

    public virtual void OnShow()
    {
        if (cvGroup != null) FrameWorkUtility.SetActive(cvGroup, true, 0);
        isShowing = true;
    }

    public virtual void OnHide()
    {
        if (cvGroup != null) FrameWorkUtility.SetActive(cvGroup, false, 0);
        isShowing = false;
    }

    public virtual void OnRelease() { }

    /// <summary>Handles the back key; true when handled.</summary>
    public virtual bool OnBack() => false;

    public virtual string GetName() => GetType().FullName!;
}
