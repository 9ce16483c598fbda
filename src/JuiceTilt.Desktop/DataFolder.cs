namespace JuiceTilt.Desktop;

/// <summary>
/// Finds the player's folder, checks it before a run uses it, and keeps it to one running game.
/// The folder is --data-dir, else JUICETILT_DATA_DIR, else $XDG_DATA_HOME/juicetilt, else
/// $HOME/.local/share/juicetilt (on Windows the local application data folder's juicetilt). It is
/// never the working directory: without a usable HOME the start is refused.
/// </summary>
public static class DataFolder
{
    public const string Rule = "--data-dir, else JUICETILT_DATA_DIR, else $XDG_DATA_HOME/juicetilt, else $HOME/.local/share/juicetilt";

    // The player's files are theirs alone, as the base directory rules ask of the folders they create.
    private const UnixFileMode PrivateFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>
    /// The folder the rule gives for <paramref name="option"/> (the --data-dir value, or null) and
    /// the environment read through <paramref name="environment"/>; null with the reason when there
    /// is none. XDG_DATA_HOME counts only as an absolute path, as the base directory rules say.
    /// </summary>
    public static DataFolderChoice? Resolve(string? option, Func<string, string?> environment, out string? problem)
    {
        problem = null;
        if (option != null) return new DataFolderChoice(option, "--data-dir");
        if (environment("JUICETILT_DATA_DIR") is string own && !string.IsNullOrWhiteSpace(own)) return new DataFolderChoice(own, "JUICETILT_DATA_DIR");
        if (OperatingSystem.IsWindows())
        {
            return new DataFolderChoice(
                Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "juicetilt"),
                "the local application data folder");
        }
        if (environment("XDG_DATA_HOME") is string xdg && Path.IsPathFullyQualified(xdg)) return new DataFolderChoice(Path.Combine(xdg, "juicetilt"), "XDG_DATA_HOME");
        string? home = environment("HOME");
        if (home != null && Path.IsPathFullyQualified(home)) return new DataFolderChoice(Path.Combine(home, ".local", "share", "juicetilt"), "HOME");
        problem = $"No data folder: HOME is {(string.IsNullOrEmpty(home) ? "not set" : $"'{home}', not an absolute path")} and no --data-dir, JUICETILT_DATA_DIR or XDG_DATA_HOME names one";
        return null;
    }

    /// <summary>Why <paramref name="folder"/> cannot hold the player's files, or null when it can (it and its missing parents are created).</summary>
    public static string? Problem(DataFolderChoice folder)
    {
        if (string.IsNullOrWhiteSpace(folder.Path)) return $"{folder.Source} is empty";
        try
        {
            string full = Path.GetFullPath(folder.Path);
            if (File.Exists(full)) return $"{folder.Named} is a file, not a folder";
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(full);
            else Directory.CreateDirectory(full, PrivateFolder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{folder.Named} cannot be used: {e.Message}";
        }
    }
}
