using Microsoft.Xna.Framework.Input;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Input;

/// <summary>
/// The keyboard keys of the player's own actions, read from the settings' key names each frame
/// (a name the keyboard does not know is warned about once and the action's first key used), and
/// the "press a key" wait of the settings panel: while it waits, the first key to go down is
/// offered to the settings, bound or refused, and left out of the keyboard the game sees until it
/// is let go, so it does not also act as a game key.
/// </summary>
public sealed class BoundKeys(DesktopSettings settings, Log log)
{
    private static readonly DesktopSettings Defaults = new();
    private readonly HashSet<string> _warned = [];
    private readonly HashSet<Keys> _swallowed = [];
    private KeyboardState _lastSeen;

    public Keys this[KeyAction action]
    {
        get
        {
            string name = settings.Keys[action];
            if (Enum.TryParse(name, out Keys key) && Enum.IsDefined(key)) return key;
            if (_warned.Add(name)) log.Warning("The key \"{0}\" for {1} is not a key of this keyboard; {2} is used", name, KeyBindings.Name(action), Defaults.Keys[action]);
            return Enum.Parse<Keys>(Defaults.Keys[action]);
        }
    }

    /// <summary>
    /// The keyboard as the game should see it this frame: <paramref name="keys"/> without the keys
    /// the panel's wait took. Called once a frame with the keyboard as it is.
    /// </summary>
    public KeyboardState Filter(KeyboardState keys)
    {
        KeyboardState previous = _lastSeen;
        _lastSeen = keys;
        return settings.Capturing == null && _swallowed.Count == 0 ? keys : Capture(keys, previous);
    }

    /// <summary>
    /// The panel's wait at work. Kept apart from <see cref="Filter"/> because its lambdas capture
    /// the keyboard: that capture is allocated when the method is entered, and the plain frame,
    /// with no wait, should allocate nothing.
    /// </summary>
    private KeyboardState Capture(KeyboardState keys, KeyboardState previous)
    {
        _swallowed.RemoveWhere(key => !keys.IsKeyDown(key));
        Keys pressed = settings.Capturing == null ? Keys.None : Array.Find(keys.GetPressedKeys(), key => !previous.IsKeyDown(key));
        if (pressed != Keys.None)
        {
            settings.TryBindCaptured(pressed.ToString(), out _);
            _swallowed.Add(pressed);
        }
        return _swallowed.Count == 0 ? keys : new KeyboardState([.. keys.GetPressedKeys().Where(key => !_swallowed.Contains(key))]);
    }
}
