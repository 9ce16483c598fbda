namespace JuiceTilt.Engine;

/// <summary>The kinds of step an input script can take.</summary>
public enum ScriptActionKind
{
    Tilt,
    Accel,
    Shake,
    TapAt,
    TapButton,
    Hold,
    Key,
    Pause,
    Offline,

    /// <summary>The latest input came from a gamepad (true) or the keys and mouse (false), for the hints that show its buttons.</summary>
    Pad,
    PointerDown,
    PointerMove,
    PointerUp,
    Frames,
    Seed,
}
