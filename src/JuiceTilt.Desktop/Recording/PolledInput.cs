using System.Numerics;

namespace JuiceTilt.Desktop.Recording;

/// <summary>
/// What one poll of the desktop's devices handed the game: the pointer when the mouse did
/// something (reference-canvas pixels) and whether the left button is down, a back key press, a
/// shake, and the device's roll in degrees when it changed.
/// </summary>
public readonly record struct PolledInput(Vector2? Pointer, bool PointerHeld, bool Back, bool Shake, float? Tilt);
