/// <summary>The shake step's panel: a bar that fills by a fifth with every counted shake.</summary>
public sealed class UIDIYShake : Component
{
    public Image? _fillProgress;

    public void UpdateProgress(float val) => _fillProgress?.TweenFill(val, 0.1f);
}
