namespace JuiceTilt.Desktop;

/// <summary>Checks the player's folder (--data-dir) before a run uses it.</summary>
public static class DataFolder
{
    /// <summary>Why <paramref name="dir"/> cannot hold the player's files, or null when it can (it is created when missing).</summary>
    public static string? Problem(string dir)
    {
        if (string.IsNullOrWhiteSpace(dir)) return "--data-dir is empty";
        try
        {
            string full = Path.GetFullPath(dir);
            if (File.Exists(full)) return $"--data-dir '{dir}' is a file, not a folder";
            Directory.CreateDirectory(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"--data-dir '{dir}' cannot be used: {e.Message}";
        }
    }
}
