using System.Globalization;
using System.Text.Json;

namespace JuiceTilt.Engine;

/// <summary>
/// Reads a store's JSON object from disk. A missing file is an empty store. A file that cannot be
/// read or parsed is never overwritten: it is renamed aside with a timestamp, an error names both
/// files, and the game goes on with an empty store.
/// </summary>
internal static class StoreFile
{
    public static JsonElement? Read(string path, Log log, TimeProvider clock)
    {
        if (!File.Exists(path)) return null;
        try
        {
            string text = File.ReadAllText(path);
            using JsonDocument doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the file does not hold a JSON object");
            return doc.RootElement.Clone();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            string aside = MoveAside(path, clock);
            log.Error("Could not read {0} ({1}); it was kept as {2} and a new one is started", path, e.Message, aside);
            return null;
        }
    }

    private static string MoveAside(string path, TimeProvider clock)
    {
        string stamp = clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.unreadable-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.unreadable-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
        }
        catch (IOException)
        {
            File.Copy(path, aside);
        }
        return aside;
    }
}
