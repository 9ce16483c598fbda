/// <summary>A tab page shown and hidden by its toggle.</summary>
public class TabBase : Component
{
    private CanvasGroup? groupTab;

    /// <summary>The page's panel, set by the scene builder.</summary>
    public CanvasGroup? Group { get => groupTab; set => groupTab = value; }

    public virtual void OnInit() { }

    public virtual void OnShowTab()
    {
        if (groupTab != null) FrameWorkUtility.SetActive(groupTab, true, 0);
    }

    public virtual void OnHideTab()
    {
        if (groupTab != null) FrameWorkUtility.SetActive(groupTab, false, 0);
    }
}
