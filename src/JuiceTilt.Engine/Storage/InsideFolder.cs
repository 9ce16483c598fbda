namespace JuiceTilt.Engine;

/// <summary>
/// Keeps what the game writes, locks and copies inside its data folder. A link planted in the
/// folder (a symbolic link, or a junction on Windows) could lead a write anywhere the player may
/// write, so every entry between the data folder and the file is looked at, the file itself
/// included, and a link among them is refused with a <see cref="LinkedEntryException"/> naming
/// it; the caller says so once and goes on without that file. The data folder itself may be a
/// link (a home folder moved to another disk): it is the player's choice, not a planted entry.
/// Folders missing on the way are created, so they are the game's own.
/// </summary>
public static class InsideFolder
{
    private static readonly char[] Separators = [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar];

    /// <summary>The first entry from <paramref name="dataDir"/> down to <paramref name="path"/> that is a link, or null.</summary>
    public static string? FirstLink(string dataDir, string path)
    {
        string current = Path.GetFullPath(dataDir);
        string relative = Path.GetRelativePath(current, Path.GetFullPath(path));
        if (relative == ".." || relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal) || Path.IsPathRooted(relative))
            throw new ArgumentException($"{path} is not inside the data folder {dataDir}", nameof(path));
        foreach (string part in relative.Split(Separators, StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".") continue;
            current = Path.Combine(current, part);
            if (new FileInfo(current).LinkTarget != null) return current;
        }
        return null;
    }

    /// <summary>Refuses a path with a link on the way and creates the folders that hold the file.</summary>
    public static void PrepareFolders(string dataDir, string path)
    {
        if (FirstLink(dataDir, path) is string link) throw new LinkedEntryException(link);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>Opens <paramref name="path"/> as <see cref="FileStream"/> would, once no entry on the way is a link.</summary>
    public static FileStream Open(string dataDir, string path, FileMode mode, FileAccess access, FileShare share)
    {
        PrepareFolders(dataDir, path);
        return new FileStream(path, mode, access, share);
    }
}
