namespace JuiceTilt.Desktop.Rendering;

/// <summary>The controls the help overlay (F1) lists, in the words the README uses.</summary>
public static class HelpText
{
    public const string Title = "Controls (F1 closes)";

    private static readonly (string Input, string Does)[] Before =
    [
        ("Left mouse button", "tap, hold (pour), drag"),
        ("Left/Right, A/D", "tilt (hold: further)"),
        ("Right button + drag", "set the tilt directly"),
    ];

    private static readonly (string Input, string Does)[] After =
    [
        ("Space, mouse wiggle", "shake (refill, DIY mix)"),
        ("Esc, gamepad B", "back or close (top one)"),
        ("Tab, Shift+Tab", "ring to next / previous"),
        ("Arrows, D-pad", "move the ring that way"),
        ("Enter, gamepad A", "press the ringed button"),
        ("F1", "this help"),
        ("F3", "frame time, fps on/off"),
        ("F8", "try a rewarded test ad"),
        ("F9", "simulated offline on/off"),
        ("F11", "full screen on/off"),
        ("F12", "save a screenshot"),
    ];

    // Longer descriptions run past the panel's right edge at the smallest window.
    private const int MaxDescription = 24;

    /// <summary>
    /// The lines, saying what tilts the device: the motion sensors of <paramref name="motionSensor"/>
    /// (the controller's name), or, with none, the keys, the mouse and the gamepad's stick.
    /// </summary>
    public static IReadOnlyList<(string Input, string Does)> Lines(string? motionSensor)
    {
        (string, string)[] tilting = motionSensor == null
            ? [("Tilting with", "keys, mouse or stick"), ("Gamepad left stick", "tilt (no motion sensors)")]
            : [("Tilting with", "gamepad motion sensors"), ("Gamepad", Shorten(motionSensor)), ("Back held 1 s", "this pose is upright")];
        return [.. Before, .. tilting, .. After];
    }

    private static string Shorten(string name) => name.Length <= MaxDescription ? name : name[..(MaxDescription - 1)] + "…";
}
