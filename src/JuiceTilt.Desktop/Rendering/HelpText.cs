namespace JuiceTilt.Desktop.Rendering;

/// <summary>
/// The controls the help overlay (F1) lists, in the words the README uses, with the player's own
/// keys as they are bound; while the gamepad is in use, its buttons and stick, with their pictures, in place of the keys.
/// </summary>
public static class HelpText
{
    public const string Title = "Controls (F1 closes)";

    // The stick and the face buttons are shown as the pictures the game's own hints use.
    private static readonly HelpLine[] Pad =
    [
        new("Left stick", "tilt (hold: further)", "ui/pad_stick"),
        new("X held", "finger on the middle (pour)", "ui/pad_x"),
        new("B", "back or close (top one)", "ui/pad_b"),
        new("D-pad", "move the ring that way"),
        new("A", "press the ringed button", "ui/pad_a"),
        new("Back held 1 s", "this pose is upright"),
    ];

    private static readonly (string Input, string Does)[] After =
    [
        ("Tab, Shift+Tab", "ring to next / previous"),
        ("Arrows, D-pad", "move the ring that way"),
        ("Enter, gamepad A", "press the ringed button"),
        ("F1", "this help"),
        ("F3", "frame time, fps on/off"),
        ("F8", "try a rewarded test ad"),
        ("F9", "simulated offline on/off"),
        ("F10", "settings"),
        ("F11", "full screen on/off"),
        ("F12", "save a screenshot"),
    ];

    // Longer descriptions run past the panel's right edge at the smallest window.
    private const int MaxDescription = 24;

    /// <summary>
    /// The lines, saying what tilts the device: the motion sensors of <paramref name="motionSensor"/>
    /// (the controller's name), or, with none, the keys, the mouse and the gamepad's stick; the keys
    /// as <paramref name="keys"/> binds them, or the gamepad's controls while <paramref name="padInUse"/>.
    /// </summary>
    public static IReadOnlyList<HelpLine> Lines(string? motionSensor, KeyBindings keys, bool padInUse)
    {
        (string, string)[] tilting = motionSensor == null
            ? [("Tilting with", "keys, mouse or stick")]
            : [("Tilting with", "gamepad motion sensors"), ("Gamepad", Shorten(motionSensor))];
        if (padInUse) return [.. tilting, .. Pad, .. After[3..]];
        (string, string)[] own =
        [
            ("Left mouse button", "tap, hold (pour), drag"),
            ($"{keys[KeyAction.TiltLeft]}/{keys[KeyAction.TiltRight]}, A/D", "tilt (hold: further)"),
            ("Right button + drag", "set the tilt directly"),
            ($"{keys[KeyAction.Shake]}, mouse wiggle", "shake (refill, DIY mix)"),
            ($"{keys[KeyAction.Back]}, gamepad B", "back or close (top one)"),
        ];
        (string, string)[] sensorPose = motionSensor == null ? [("Gamepad left stick", "tilt (no motion sensors)")] : [("Back held 1 s", "this pose is upright")];
        return [.. own[..3], .. tilting, .. sensorPose, .. own[3..], .. After];
    }

    private static string Shorten(string name) => name.Length <= MaxDescription ? name : name[..(MaxDescription - 1)] + "…";
}
