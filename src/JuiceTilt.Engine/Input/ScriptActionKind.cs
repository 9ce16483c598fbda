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
    PointerDown,
    PointerMove,
    PointerUp,
    Frames,
    Seed,
}
