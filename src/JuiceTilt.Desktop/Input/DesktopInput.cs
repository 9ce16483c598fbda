using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using JuiceTilt.Desktop.Rendering;
using JuiceTilt.Engine;
using Vector2 = System.Numerics.Vector2;

namespace JuiceTilt.Desktop.Input;

/// <summary>
/// Turns the desktop's mouse, keyboard and gamepad into the phone's inputs once per frame, before
/// the engine's update: the left button is the finger (mapped through the letterbox onto the
/// reference canvas), Esc the back key, the menu keys (<see cref="MenuKeyMapping"/>) the focus
/// ring's moves and presses, the tilt controls the accelerometer and gyroscope, Space
/// or a mouse wiggle a shake. The keyboard counts only while the window has the focus. At debug
/// level the roll a right-button drag leaves the device at is traced when the button goes up.
/// </summary>
public sealed class DesktopInput(InputState input, Log log)
{
    private float? _dragFromX;
    private readonly TiltControl _tilt = new();
    private readonly WiggleDetector _wiggle = new();
    private readonly MenuKeyMapping _menu = new();
    private KeyboardState _keys;
    private KeyboardState _previousKeys;
    private MouseState _lastMouse;

    public void Poll(float deltaSeconds, double now, ViewFit fit, bool focused)
    {
        _previousKeys = _keys;
        _keys = focused ? Keyboard.GetState() : default;
        MouseState mouse = Mouse.GetState();

        // The mouse is the finger only when it does something, so a scripted touch is left alone
        // while the player keeps the mouse still.
        if (mouse.X != _lastMouse.X || mouse.Y != _lastMouse.Y || mouse.LeftButton != _lastMouse.LeftButton)
        {
            input.RawPointerPosition = fit.WindowToCanvas(new Vector2(mouse.X, mouse.Y));
            input.SetPointerHeld(mouse.LeftButton == ButtonState.Pressed);
        }
        if (WasPressed(Keys.Escape)) input.PressBack();

        // A wiggle counts only with no button held, so dragging a list or the tilt never shakes.
        bool buttonHeld = mouse.LeftButton == ButtonState.Pressed || mouse.RightButton == ButtonState.Pressed;
        bool wiggled = _wiggle.Update(mouse.X, now) && !buttonHeld;
        if (WasPressed(Keys.Space) || wiggled) input.Shake();

        int keyDirection = (Held(Keys.Right, Keys.D) ? 1 : 0) - (Held(Keys.Left, Keys.A) ? 1 : 0);
        GamePadState pad = GamePad.GetState(PlayerIndex.One);
        input.GamepadConnected = pad.IsConnected;
        _menu.Update(_keys, _previousKeys, pad, input);
        _tilt.Update(deltaSeconds, keyDirection, RightDrag(mouse), pad.IsConnected ? pad.ThumbSticks.Left.X : 0f);
        if (_tilt.TryTakeChange(out float degrees)) Tilt.Apply(input, degrees);
        _lastMouse = mouse;
    }

    private MouseDrag? RightDrag(MouseState mouse)
    {
        if (mouse.RightButton != ButtonState.Pressed)
        {
            if (_dragFromX != null) log.Trace("tilt", $"right-drag {_tilt.Degrees:F0}");
            _dragFromX = null;
            return null;
        }
        _dragFromX ??= _lastMouse.RightButton == ButtonState.Pressed ? mouse.X : _lastMouse.X;
        return new MouseDrag(_dragFromX.Value, mouse.X);
    }

    /// <summary>Whether the key went down this frame (false while the window is not focused).</summary>
    public bool WasPressed(Keys key) => _keys.IsKeyDown(key) && !_previousKeys.IsKeyDown(key);

    private bool Held(Keys a, Keys b) => _keys.IsKeyDown(a) || _keys.IsKeyDown(b);
}
