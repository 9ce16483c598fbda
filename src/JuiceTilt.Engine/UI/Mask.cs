namespace JuiceTilt.Engine;

/// <summary>
/// Clips everything below this object to its rectangle (the window of a scrolling list, a panel).
/// The object's own image is drawn only when <see cref="ShowGraphic"/>.
/// </summary>
public sealed class Mask : Component
{
    public bool ShowGraphic { get; set; } = true;
}
