namespace JuiceTilt.Desktop;

/// <summary>
/// The player's folder and where it came from: "--data-dir", "JUICETILT_DATA_DIR",
/// "XDG_DATA_HOME", "HOME" (or the local application data folder on Windows), so that every
/// complaint about the folder can say which setting to change.
/// </summary>
public sealed record DataFolderChoice(string Path, string Source)
{
    /// <summary>How a message that starts with the folder names it: the setting that gave it, and the path.</summary>
    public string Named => Source is "--data-dir" or "JUICETILT_DATA_DIR"
        ? $"{Source} '{Path}'"
        : $"The data folder from {Source} '{Path}'";
}
