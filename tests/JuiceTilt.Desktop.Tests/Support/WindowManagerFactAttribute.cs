namespace JuiceTilt.Desktop.Tests.Support;

/// <summary>
/// A window test run under the light window manager openbox: skipped, with the reason, when there
/// is no X display or openbox is not installed (.ci/run installs it with apt-get).
/// </summary>
public sealed class WindowManagerFactAttribute : FactAttribute
{
    public WindowManagerFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No X display (DISPLAY is not set): run the tests under xvfb-run to open the game's window.";
        else if (OpenboxPath == null)
            Skip = "openbox is not installed (apt-get install openbox): the window manager case is left out.";
    }

    /// <summary>Where openbox is on the PATH, or null.</summary>
    public static string? OpenboxPath =>
        Environment.GetEnvironmentVariable("PATH")?.Split(':').Select(d => Path.Combine(d, "openbox")).FirstOrDefault(File.Exists);
}
