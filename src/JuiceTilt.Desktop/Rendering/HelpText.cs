namespace JuiceTilt.Desktop.Rendering;

/// <summary>The controls the help overlay (F1) lists, in the words the README uses.</summary>
public static class HelpText
{
    public const string Title = "Controls (F1 closes)";

    public static IReadOnlyList<(string Input, string Does)> Lines { get; } =
    [
        ("Left mouse button", "tap, hold (DIY: pour), drag"),
        ("Left/Right, A/D", "tilt (hold to tilt further)"),
        ("Right button + drag", "set the tilt directly"),
        ("Gamepad left stick", "tilt"),
        ("Space, mouse wiggle", "shake (refill, DIY mix)"),
        ("Esc, gamepad B", "back key"),
        ("Tab, Shift+Tab", "ring to next / previous"),
        ("Arrows, D-pad", "move the ring that way"),
        ("Enter, gamepad A", "press the ringed button"),
        ("F1", "this help"),
        ("F3", "frame time and fps on/off"),
        ("F8", "try a rewarded test ad"),
        ("F9", "simulated offline on/off"),
        ("F11", "full screen"),
        ("F12", "save a screenshot"),
    ];
}
