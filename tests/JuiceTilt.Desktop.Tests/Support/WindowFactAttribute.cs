namespace JuiceTilt.Desktop.Tests.Support;

/// <summary>
/// A test that needs a real window: skipped, with the reason, when there is no X display to
/// open it on (CI runs the tests under xvfb-run).
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No X display (DISPLAY is not set): run the tests under xvfb-run to open the game's window.";
    }
}
