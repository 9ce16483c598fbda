/// <summary>A short notice that hides itself 1.5 s after its text is set; a second notice meanwhile is ignored.</summary>
public sealed class PopupNoti : PopupBase
{
    public Label? titleText;
    public RectTransform? tfContent;
    public RoutineHandle? hideRoutine;
    public bool isSetupAndShowing;

    public void Setup(string content)
    {
        if (string.IsNullOrEmpty(content) || isSetupAndShowing) return;
        isSetupAndShowing = true;
        titleText?.Text = content;
        if (hideRoutine is RoutineHandle pending) StopRoutine(pending);
        hideRoutine = StartRoutine(IE_Hide());
    }

    public override void OnShow()
    {
        base.OnShow();
        if (tfContent != null) Pop.Play(tfContent, Pop.SquashedX, Pop.PopupIn);
    }

    private IEnumerator IE_Hide()
    {
        yield return Wait.Seconds(1.5);
        isSetupAndShowing = false;
        OnHide();
    }
}
