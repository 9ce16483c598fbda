using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// What the device reports this frame: the primary pointer (in reference-canvas pixels, origin at
/// the top left), the back key, the menu keys that move the focus ring and the one that presses
/// the focused button, the accelerometer (g, device axes: x right, y up, z out of the
/// screen; upright is (0, -1, 0)) and the gyroscope. The host or the input script writes raw
/// values at any time; <see cref="BeginFrame"/> latches them so a whole frame sees one reading,
/// and measures the gyroscope's rates from how far its attitude turned during the frame. The
/// pointer is read twice: by the UI as it is, and by the game as the covers (<see cref="InputCover"/>)
/// leave it, so nothing reaches the game under a full-screen ad or dialog.
/// </summary>
public sealed class InputState
{
    private bool _rawHeld;
    private int _pendingPresses;
    private int _pendingReleases;
    private static readonly float[] ShakePattern = [3f, -3f, 3f, -3f, 2f, -2f];
    private bool _rawBack;
    private MenuKeys _rawMenuKeys;
    private int _shakeFrame = ShakePattern.Length;
    private int _covers;
    private bool _pressCovered;
    private bool _heldAtLatch;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Whether the game's pointer is held: never while a cover is up, nor for a press a cover has had.</summary>
    public bool PointerHeld { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }

    /// <summary>The pointer as the UI reads it, covers or not, so a cover's own buttons can be pressed.</summary>
    internal bool UiPointerHeld { get; private set; }
    internal bool UiPointerPressedThisFrame { get; private set; }
    internal bool UiPointerReleasedThisFrame { get; private set; }

    /// <summary>Whether a cover was up when this frame's input was read.</summary>
    public bool IsCovered { get; private set; }
    public bool BackPressedThisFrame { get; private set; }

    /// <summary>The menu keys that went down since the last frame.</summary>
    public MenuKeys MenuKeysThisFrame { get; private set; }

    /// <summary>Enter or a gamepad's A: held down, it presses the focused button; let go, it clicks it.</summary>
    public HeldKey Confirm { get; } = new();
    public Vector3 Acceleration { get; private set; } = new(0f, -1f, 0f);

    /// <summary>Whether a gamepad is plugged in, so hints can mention its stick.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>Whether the latest input came from a gamepad, so hints show its buttons instead of keys (the next key or mouse input turns it back).</summary>
    public bool PadInUse { get; set; }
    public Gyroscope Gyroscope { get; } = new();

    /// <summary>The reading the host or script last set; latched into <see cref="Acceleration"/> each frame.</summary>
    public Vector3 RawAcceleration { get; set; } = new(0f, -1f, 0f);

    public Vector2 RawPointerPosition { get; set; }

    /// <summary>Presses or releases the pointer; a press and release within one frame both count.</summary>
    public void SetPointerHeld(bool held)
    {
        if (held == _rawHeld) return;
        _rawHeld = held;
        if (held) _pendingPresses++;
        else _pendingReleases++;
    }

    public void PressBack() => _rawBack = true;

    public void PressMenuKey(MenuKeys keys) => _rawMenuKeys |= keys;

    /// <summary>
    /// Starts a shake: for the next few frames the reading swings 3 g either side of the held one,
    /// well past the 2 g a shake detector looks for, then settles back.
    /// </summary>
    public void Shake() => _shakeFrame = 0;

    public bool IsShaking => _shakeFrame < ShakePattern.Length;

    /// <param name="deltaSeconds">The real time the frame covers.</param>
    internal void BeginFrame(float deltaSeconds)
    {
        PointerPosition = RawPointerPosition;
        UiPointerPressedThisFrame = _pendingPresses > 0;
        UiPointerReleasedThisFrame = _pendingReleases > 0;
        // A tap shorter than a frame still reads as held for that one frame.
        UiPointerHeld = _rawHeld || UiPointerPressedThisFrame;
        LatchGamePointer();
        _pendingPresses = 0;
        _pendingReleases = 0;
        BackPressedThisFrame = _rawBack;
        _rawBack = false;
        MenuKeysThisFrame = _rawMenuKeys;
        _rawMenuKeys = MenuKeys.None;
        Confirm.Latch();
        Acceleration = RawAcceleration;
        if (_shakeFrame < ShakePattern.Length)
        {
            Acceleration += new Vector3(ShakePattern[_shakeFrame], 0f, 0f);
            _shakeFrame++;
        }
        Gyroscope.Measure(deltaSeconds);
    }

    internal void AddCover() => _covers++;

    internal void RemoveCover() => _covers--;

    /// <summary>
    /// The game's reading of the pointer: the UI's, less every press that began while a cover was
    /// up or that was held when one came. Such a press stays the cover's until it is let go, its
    /// release included, so a finger that closed an ad does not reach the glass on its way up.
    /// </summary>
    private void LatchGamePointer()
    {
        IsCovered = _covers > 0;
        bool pressed = UiPointerPressedThisFrame, released = UiPointerReleasedThisFrame;
        // A release ends the press that was down at the last frame when there was one, else this frame's own tap.
        bool endsEarlierPress = released && _heldAtLatch;
        bool earlierCovered = _pressCovered || IsCovered;
        if (pressed) _pressCovered = IsCovered;
        else if (IsCovered) _pressCovered = true;
        PointerPressedThisFrame = pressed && !_pressCovered;
        PointerReleasedThisFrame = released && !(endsEarlierPress ? earlierCovered : _pressCovered);
        PointerHeld = UiPointerHeld && !_pressCovered;
        _heldAtLatch = _rawHeld;
    }
}
