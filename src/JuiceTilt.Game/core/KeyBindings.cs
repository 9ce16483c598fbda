/// <summary>
/// Which key does each of the player's own actions, by the key's name (the desktop's names: "Left",
/// "Space", "Q", "F5" ...). A key does one thing only: binding a key another action has, or one of
/// the keys the game keeps for itself (the focus ring's, the second tilt pair, the function keys),
/// is refused and the bindings stay as they were.
/// </summary>
public sealed class KeyBindings
{
    /// <summary>The keys the game keeps: Tab, Enter and Up / Down move and press the focus ring, A / D always tilt, F1–F12 are its own.</summary>
    private static readonly HashSet<string> Kept =
    [
        "Tab", "Enter", "Up", "Down", "A", "D", "LeftShift", "RightShift",
        "F1", "F2", "F3", "F4", "F5", "F6", "F7", "F8", "F9", "F10", "F11", "F12",
    ];

    private readonly Dictionary<KeyAction, string> _keys = Defaults();

    public static string Name(KeyAction action) => action switch
    {
        KeyAction.TiltLeft => "tiltLeft",
        KeyAction.TiltRight => "tiltRight",
        KeyAction.Shake => "shake",
        _ => "back",
    };

    /// <summary>The words the settings panel shows for the action.</summary>
    public static string Words(KeyAction action) => action switch
    {
        KeyAction.TiltLeft => "Tilt left",
        KeyAction.TiltRight => "Tilt right",
        KeyAction.Shake => "Shake",
        _ => "Back",
    };

    public string this[KeyAction action] => _keys[action];

    public IEnumerable<KeyAction> Actions => _keys.Keys;

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/>; false, with who holds it (null: the game), when it is taken.</summary>
    public bool TryBind(KeyAction action, string key, out KeyAction? takenBy)
    {
        takenBy = null;
        if (Kept.Contains(key)) return false;
        foreach ((KeyAction other, string bound) in _keys)
        {
            if (other == action || bound != key) continue;
            takenBy = other;
            return false;
        }
        _keys[action] = key;
        return true;
    }

    public void Reset()
    {
        foreach ((KeyAction action, string key) in Defaults()) _keys[action] = key;
    }

    private static Dictionary<KeyAction, string> Defaults() => new()
    {
        [KeyAction.TiltLeft] = "Left",
        [KeyAction.TiltRight] = "Right",
        [KeyAction.Shake] = "Space",
        [KeyAction.Back] = "Escape",
    };
}
