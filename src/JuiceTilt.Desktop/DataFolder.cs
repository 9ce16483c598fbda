using JuiceTilt.Engine;

namespace JuiceTilt.Desktop;

/// <summary>Checks the player's folder (--data-dir) before a run uses it, and keeps it to one running game.</summary>
public static class DataFolder
{
    // What opening a file held by another game reports: Windows' sharing violation, or the lock's "would block" elsewhere.
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockedByOther = 11;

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

    /// <summary>
    /// Claims the folder for this run: a lock file held open without sharing until the run ends.
    /// The lock dies with its process, so a game that was killed leaves a file that the next
    /// start simply claims again; that start also removes the temporary files of saves the killed
    /// game never finished. Null when another running game holds it (or the folder cannot take
    /// the lock file, which then goes unclaimed).
    /// </summary>
    public static FileStream? Claim(string dir, out bool heldElsewhere)
    {
        heldElsewhere = false;
        try
        {
            var claim = new FileStream(Path.Combine(dir, "juicetilt.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            AtomicFile.RemoveLeftovers(dir);
            return claim;
        }
        catch (IOException e) when (e.GetType() == typeof(IOException) && e.HResult is SharingViolation or LockedByOther)
        {
            heldElsewhere = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
