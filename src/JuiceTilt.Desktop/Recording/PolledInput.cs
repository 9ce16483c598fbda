using System.Numerics;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Recording;

/// <summary>
/// What one poll of the desktop's devices handed the game: the pointer when the mouse did
/// something (reference-canvas pixels) and whether the left button is down, a back key press, a
/// shake, the device's roll in degrees when it changed, and the reading a motion-sensing gamepad
/// fed as the accelerometer (in g) on the frames it tilted the device, the focus ring's moves, and
/// Enter (or gamepad A) let go, which is when the focused button clicks.
/// </summary>
public readonly record struct PolledInput(
    Vector2? Pointer, bool PointerHeld, bool Back, bool Shake, float? Tilt, Vector3? Accel = null, MenuKeys Menu = MenuKeys.None, bool Confirm = false);
