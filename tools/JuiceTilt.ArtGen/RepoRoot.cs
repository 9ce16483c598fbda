namespace JuiceTilt.ArtGen;

/// <summary>Finds the repository root (the folder holding JuiceTilt.sln) from the working folder.</summary>
public static class RepoRoot
{
    public static string Find()
    {
        string? dir = Directory.GetCurrentDirectory();
        while (dir != null && !File.Exists(Path.Combine(dir, "JuiceTilt.sln")))
            dir = Path.GetDirectoryName(dir);
        return dir ?? throw new InvalidOperationException("run from inside the JuiceTilt repository");
    }
}
