using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using JuiceTilt.Desktop.Recording;
using JuiceTilt.Desktop.Rendering;
using JuiceTilt.Desktop.Sensors;
using JuiceTilt.Engine;
using Vector2 = System.Numerics.Vector2;

namespace JuiceTilt.Desktop.Input;

/// <summary>
/// Turns the desktop's mouse, keyboard and gamepad into the phone's inputs once per frame, before
/// the engine's update: the left button is the finger (mapped through the letterbox onto the
/// reference canvas), the player's back key (Esc unless another is bound) the device's back key,
/// the menu keys (<see cref="MenuKeyMapping"/>) the focus ring's moves and presses, the tilt
/// controls the accelerometer and gyroscope, the shake key (Space unless another is bound) or a
/// mouse wiggle a shake, and gamepad X held a finger held on the middle of the screen (to pour).
/// The player's keys, tilt speed and drag come from the settings each poll; while the settings
/// panel waits for a key, the first one pressed goes to it and plays nothing until let go.
/// Whether the latest input came from the gamepad or from the keys and mouse is told to the game,
/// for its hints. A gamepad's motion sensors, when it has them, take the stick's place as the tilt; the keys and the drag still turn the device while they are used. The keyboard
/// counts only while the window has the focus. At debug level the roll a right-button drag leaves
/// the device at is traced when the button goes up. Each poll returns what it handed the game, for
/// a recording of the session.
/// </summary>
public sealed class DesktopInput(InputState input, Log log, MotionInput motion, DesktopSettings settings)
{
    private static readonly Vector2 ScreenMiddle = new(Canvas.ReferenceWidth / 2f, Canvas.ReferenceHeight / 2f);
    private readonly BoundKeys _bound = new(settings, log);
    private bool _padPouring;
    private float? _dragFromX;
    private readonly TiltControl _tilt = new();
    private readonly WiggleDetector _wiggle = new();
    private readonly MenuKeyMapping _menu = new();
    private KeyboardState _keys;
    private KeyboardState _previousKeys;
    private MouseState _lastMouse;
    private GamePadState _lastPad;

    public PolledInput Poll(float deltaSeconds, double now, ViewFit fit, bool focused)
    {
        _previousKeys = _keys;
        _keys = _bound.Filter(focused ? Keyboard.GetState() : default);
        MouseState mouse = Mouse.GetState();

        // The mouse is the finger only when it does something, so a scripted touch is left alone
        // while the player keeps the mouse still.
        Vector2? pointer = null;
        bool leftHeld = mouse.LeftButton == ButtonState.Pressed;
        if (mouse.X != _lastMouse.X || mouse.Y != _lastMouse.Y || mouse.LeftButton != _lastMouse.LeftButton)
        {
            pointer = input.RawPointerPosition = fit.WindowToCanvas(new Vector2(mouse.X, mouse.Y));
            input.SetPointerHeld(leftHeld);
        }
        bool back = WasPressed(_bound[KeyAction.Back]);
        if (back) input.PressBack();

        // A wiggle counts only with no button held, so dragging a list or the tilt never shakes.
        bool buttonHeld = mouse.LeftButton == ButtonState.Pressed || mouse.RightButton == ButtonState.Pressed;
        bool wiggled = _wiggle.Update(mouse.X, now) && !buttonHeld;
        bool shake = WasPressed(_bound[KeyAction.Shake]) || wiggled;
        if (shake) input.Shake();

        int keyDirection = (Held(_bound[KeyAction.TiltRight], Keys.D) ? 1 : 0) - (Held(_bound[KeyAction.TiltLeft], Keys.A) ? 1 : 0);
        GamePadState pad = GamePad.GetState(PlayerIndex.One);
        input.GamepadConnected = pad.IsConnected;
        FollowDevice(pad, mouse);
        pointer = PadPour(pad) ?? pointer;
        MenuPress menu = _menu.Update(_keys, _previousKeys, pad, input);
        float stick = pad.IsConnected && motion.SensorName == null ? pad.ThumbSticks.Left.X : 0f;
        (_tilt.KeyRate, _tilt.DragRate) = (settings.TiltKeyRate, settings.DragDegreesPerPixel);
        _tilt.Update(deltaSeconds, keyDirection, RightDrag(mouse), stick);
        bool sensed = _tilt.Degrees == 0f && motion.TryFeed(input, deltaSeconds, pad.IsConnected, pad.Buttons.Back == ButtonState.Pressed);
        float degrees = 0f;
        bool tilted = !sensed && _tilt.TryTakeChange(out degrees);
        if (tilted) Tilt.Apply(input, degrees);
        _lastMouse = mouse;
        return new PolledInput(pointer, leftHeld || _padPouring, back || menu.Back, shake, tilted ? degrees : null, sensed ? input.RawAcceleration : null, menu.Moves, menu.ConfirmLetGo);
    }

    /// <summary>
    /// A gamepad button or the stick makes the hints show the gamepad; a key, a click or a mouse
    /// move turns them back. F1 is left out: a player holding the gamepad who reaches for the help
    /// wants to read about the gamepad.
    /// </summary>
    private void FollowDevice(GamePadState pad, MouseState mouse)
    {
        bool padUsed = pad.IsConnected && (pad.Buttons != _lastPad.Buttons || pad.DPad != _lastPad.DPad
            || MathF.Abs(pad.ThumbSticks.Left.X) > TiltControl.StickDeadZone);
        bool keysUsed = KeysDownBesideHelp(_keys) > KeysDownBesideHelp(_previousKeys)
            || mouse.X != _lastMouse.X || mouse.Y != _lastMouse.Y || mouse.LeftButton != _lastMouse.LeftButton || mouse.RightButton != _lastMouse.RightButton;
        if (keysUsed) input.PadInUse = false;
        else if (padUsed) input.PadInUse = true;
        _lastPad = pad;
    }

    private static int KeysDownBesideHelp(KeyboardState keys) => keys.GetPressedKeyCount() - (keys.IsKeyDown(Keys.F1) ? 1 : 0);

    /// <summary>Gamepad X held is a finger held on the middle of the screen, which pours a DIY juice; the point, when it goes down or up.</summary>
    private Vector2? PadPour(GamePadState pad)
    {
        bool held = pad.IsConnected && pad.IsButtonDown(Buttons.X);
        if (held == _padPouring) return null;
        _padPouring = held;
        input.RawPointerPosition = ScreenMiddle;
        input.SetPointerHeld(held);
        return ScreenMiddle;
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
