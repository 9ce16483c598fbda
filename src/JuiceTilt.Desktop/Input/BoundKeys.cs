using Microsoft.Xna.Framework.Input;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Input;

/// <summary>
/// The keyboard keys of the player's own actions, read from the settings' key names each frame
/// (a name the keyboard does not know is warned about once and the action's first key used), and
/// the "press a key" wait of the settings panel: while it waits, the first key to go down is
/// offered to the settings and is not also played as a game key that frame.
/// </summary>
public sealed class BoundKeys(DesktopSettings settings, Log log)
{
    private static readonly DesktopSettings Defaults = new();
    private readonly HashSet<string> _warned = [];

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

    /// <summary>While the panel waits for a key: offers the first key that went down to it and says true, so the frame plays no keys.</summary>
    public bool TryCapture(KeyboardState keys, KeyboardState previous)
    {
        if (settings.Capturing == null) return false;
        foreach (Keys key in keys.GetPressedKeys())
        {
            if (previous.IsKeyDown(key)) continue;
            settings.TryBindCaptured(key.ToString(), out _);
            return true;
        }
        return false;
    }
}
