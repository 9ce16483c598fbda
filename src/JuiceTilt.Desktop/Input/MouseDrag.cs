namespace JuiceTilt.Desktop.Input;

/// <summary>
/// A drag with a mouse button held, in window pixels: <see cref="FromX"/> is where the mouse was
/// just before the button went down (a press and a quick move between two frames still count
/// from the press), <see cref="X"/> where it is now.
/// </summary>
public readonly record struct MouseDrag(float FromX, float X);
