namespace JuiceTilt.SoundGen;

/// <summary>
/// Works out where the generated sounds go. Without arguments they land in the repository's
/// assets/sounds folder, so a plain run refreshes the game's shipped sounds in place.
/// </summary>
public static class CommandLine
{
    private const string SolutionFile = "JuiceTilt.sln";
    private const string Usage = "usage: dotnet run --project tools/JuiceTilt.SoundGen -- [--out DIR]";

    public static string ResolveOutputDirectory(IReadOnlyList<string> args)
    {
        if (args.Count == 0)
        {
            return Path.Combine(FindRepositoryRoot(), "assets", "sounds");
        }

        if (args.Count == 2 && args[0] == "--out")
        {
            return Path.GetFullPath(args[1]);
        }

        throw new ArgumentException(Usage);
    }

    // The working folder is the natural anchor for `dotnet run`; the tool's own binary folder
    // (inside the repository's bin tree) covers being started from somewhere else.
    private static string FindRepositoryRoot()
    {
        return FindUpwards(Directory.GetCurrentDirectory())
            ?? FindUpwards(AppContext.BaseDirectory)
            ?? throw new ArgumentException($"Could not find {SolutionFile} above the working folder; pass --out DIR.");
    }

    private static string? FindUpwards(string start)
    {
        for (var folder = new DirectoryInfo(start); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile)))
            {
                return folder.FullName;
            }
        }

        return null;
    }
}
