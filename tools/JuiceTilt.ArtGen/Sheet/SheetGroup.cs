namespace JuiceTilt.ArtGen.Sheet;

/// <summary>The pictures of one folder, in ordinal order so the sheet is the same on every run.</summary>
public sealed record SheetGroup(string Folder, IReadOnlyList<string> Files)
{
    public int Rows(int columns) => (Files.Count + columns - 1) / columns;

    public static List<SheetGroup> Scan(string root)
    {
        if (!Directory.Exists(root)) return [];
        return Directory.EnumerateFiles(root, "*.png", SearchOption.AllDirectories)
            .Select(f => (rel: Path.GetRelativePath(root, f).Replace('\\', '/'), full: f))
            .OrderBy(f => f.rel, StringComparer.Ordinal)
            .GroupBy(f => Path.GetDirectoryName(f.rel)!.Replace('\\', '/'))
            .Select(g => new SheetGroup(g.Key.Length == 0 ? "." : g.Key, g.Select(f => f.full).ToList()))
            .ToList();
    }
}
