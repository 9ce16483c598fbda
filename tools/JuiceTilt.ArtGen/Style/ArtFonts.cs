using SkiaSharp;

namespace JuiceTilt.ArtGen.Style;

/// <summary>
/// Loads the game's font files from assets/fonts. Baked words (title, a few buttons) must use
/// these files and never a system font, so the pictures look the same on every machine.
/// </summary>
public static class ArtFonts
{
    public const string Regular = "Comfortaa-Regular.ttf";
    public const string Bold = "Comfortaa-Bold.ttf";
    public const string Display = "CherryBomb-Regular.ttf";

    public static string PathOf(string file) => Path.Combine(RepoRoot.Find(), "assets", "fonts", file);

    /// <summary>The typeface if its file is there, otherwise null.</summary>
    public static SKTypeface? TryLoad(string file)
    {
        string path = PathOf(file);
        return File.Exists(path) ? SKTypeface.FromFile(path) : null;
    }

    /// <summary>Waits (polling) for a font file that another developer is still delivering.</summary>
    public static SKTypeface WaitFor(string file, TimeSpan timeout)
    {
        DateTime end = DateTime.UtcNow + timeout;
        while (true)
        {
            SKTypeface? face = TryLoad(file);
            if (face != null) return face;
            if (DateTime.UtcNow > end) throw new FileNotFoundException($"font {file} did not arrive in assets/fonts", PathOf(file));
            Console.WriteLine($"waiting for assets/fonts/{file}...");
            Thread.Sleep(TimeSpan.FromSeconds(10));
        }
    }
}
