namespace JuiceTilt.Engine;

/// <summary>
/// The frame the focus ring draws around the focused button: a bright band of
/// <see cref="Thickness"/> pixels along the inside of its rectangle, edged outside by a thinner
/// band of <see cref="EdgeColor"/> so it stands out on light and dark screens alike. It never
/// catches the pointer.
/// </summary>
public sealed class FocusFrame : Drawable
{
    public FocusFrame()
        : base(hitTarget: false)
    {
    }

    public Color Color { get; set; } = Color.White;
    public Color EdgeColor { get; set; } = new(0.353f, 0.176f, 0.361f);
    public float Thickness { get; set; } = 10f;
    public float EdgeThickness { get; set; } = 5f;
}
