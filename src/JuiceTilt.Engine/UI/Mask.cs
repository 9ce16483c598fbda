namespace JuiceTilt.Engine;

/// <summary>
/// Clips everything below this object to its rectangle (the window of a scrolling list, a panel).
/// The object's own image is drawn only when <see cref="ShowGraphic"/>.
/// </summary>
public sealed class Mask : Component
{
    private bool _showGraphic = true;

    public bool ShowGraphic
    {
        get => _showGraphic;
        set => UiChanges.Set(this, ref _showGraphic, value);
    }
}
