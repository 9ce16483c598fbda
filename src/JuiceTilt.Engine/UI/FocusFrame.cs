namespace JuiceTilt.Engine;

/// <summary>
/// The frame the focus ring draws around the focused button: a rounded golden band of
/// <see cref="Thickness"/> pixels along the inside of its rectangle, edged on both sides by a
/// thinner band of <see cref="EdgeColor"/> so it stands out on light and dark screens alike. It
/// never catches the pointer.
/// </summary>
public sealed class FocusFrame : Drawable
{
    public FocusFrame()
        : base(hitTarget: false)
    {
    }

    public Color Color { get; set; } = new(1f, 0.86f, 0.25f);
    public Color EdgeColor { get; set; } = new(0.353f, 0.176f, 0.361f);
    public float Thickness { get; set; } = 16f;
    public float EdgeThickness { get; set; } = 8f;

    /// <summary>The corners' radius, at most half the frame's shorter side.</summary>
    public float CornerRadius { get; set; } = 56f;
}
