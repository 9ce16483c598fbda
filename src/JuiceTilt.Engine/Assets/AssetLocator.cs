namespace JuiceTilt.Engine;

/// <summary>Finds the shipped assets folder: beside the program, else in the source tree it was built from.</summary>
public static class AssetLocator
{
    public static string FindAssetsDir()
    {
        string beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside)) return beside;
        for (string? dir = AppContext.BaseDirectory; dir != null; dir = Path.GetDirectoryName(dir))
        {
            string candidate = Path.Combine(dir, "assets");
            if (File.Exists(Path.Combine(dir, "JuiceTilt.sln")) && Directory.Exists(candidate)) return candidate;
        }
        return beside;
    }
}
