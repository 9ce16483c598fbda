namespace JuiceTilt.Engine;

/// <summary>
/// The keys that move the focus ring over the menu's buttons: Tab and Shift+Tab in reading
/// order, the arrows (or a gamepad's D-pad) by direction. Several can go down in one frame.
/// </summary>
[Flags]
public enum MenuKeys
{
    None = 0,
    Next = 1,
    Previous = 2,
    Up = 4,
    Down = 8,
    Left = 16,
    Right = 32,
}
