using System.Globalization;
using System.Text;

namespace JuiceTilt.Engine;

/// <summary>
/// Reads the game's own text files (stores, settings, catalogues) with a ceiling on their size,
/// so that a file grown out of all proportion is refused with a clear reason before it is read
/// into memory. The limits are far above anything the game writes or ships.
/// </summary>
public static class SizedFile
{
    /// <summary>Everything read through the store file: preferences, saves and the window's place.</summary>
    public const long StoreLimit = 4 << 20;

    /// <summary>Settings files: ad and remote settings, the notification schedule.</summary>
    public const long SettingsLimit = 1 << 20;

    /// <summary>The shipped catalogues of juices, toppings and backgrounds.</summary>
    public const long CatalogueLimit = 4 << 20;

    /// <summary>The whole file as UTF-8 text; throws <see cref="FileTooLargeException"/> above <paramref name="limit"/> bytes.</summary>
    public static string ReadAllText(string path, long limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length > limit) throw new FileTooLargeException(Describe(stream.Length, limit));
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    private static string Describe(long length, long limit) => string.Format(
        CultureInfo.InvariantCulture, "the file is {0}, larger than the {1} a file of its kind may be", Size(length), Size(limit));

    private static string Size(long bytes) => bytes >= 1 << 20
        ? string.Format(CultureInfo.InvariantCulture, "{0:0.#} MB", bytes / 1048576.0)
        : string.Format(CultureInfo.InvariantCulture, "{0:0.#} KB", bytes / 1024.0);
}
