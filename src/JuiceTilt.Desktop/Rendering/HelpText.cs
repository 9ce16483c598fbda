namespace JuiceTilt.Desktop.Rendering;

/// <summary>The controls the help overlay (F1) lists, in the words the README uses.</summary>
public static class HelpText
{
    public const string Title = "Controls (F1 closes)";

    private static readonly (string Input, string Does)[] Before =
    [
        ("Left mouse button", "tap, hold (DIY: pour), drag"),
        ("Left/Right, A/D", "tilt (hold to tilt further)"),
        ("Right button + drag", "set the tilt directly"),
    ];

    private static readonly (string Input, string Does)[] After =
    [
        ("Space, mouse wiggle", "shake (refill, DIY mix)"),
        ("Esc", "back key"),
        ("F1", "this help"),
        ("F3", "frame time and fps on/off"),
        ("F8", "try a rewarded test ad"),
        ("F9", "simulated offline on/off"),
        ("F11", "full screen on/off"),
        ("F12", "save a screenshot"),
    ];

    /// <summary>
    /// The lines, saying what tilts the device: the motion sensors of <paramref name="motionSensor"/>
    /// (the controller's name), or, with none, the gamepad's stick.
    /// </summary>
    public static IReadOnlyList<(string Input, string Does)> Lines(string? motionSensor)
    {
        (string, string)[] gamepad = motionSensor == null
            ? [("Tilting with", "keys, mouse, gamepad stick"), ("Gamepad left stick", "tilt (no motion sensors found)")]
            : [("Tilting with", "motion sensors: " + motionSensor), ("Gamepad Back, 1 s", "hold: this pose is upright")];
        return [.. Before, .. gamepad, .. After];
    }
}
