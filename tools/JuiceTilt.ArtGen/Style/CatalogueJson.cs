using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace JuiceTilt.ArtGen.Style;

/// <summary>
/// Writes the game's catalogue files (assets/catalogue/*.json) next to the pictures they
/// describe, from the same tables the pictures are drawn from.
/// </summary>
public static partial class CatalogueJson
{
    public static string PathOf(string file) => Path.Combine(RepoRoot.Find(), "assets", "catalogue", file);

    /// <summary>Writes an indented UTF-8 file (no byte-order mark, "\n" line ends) through <paramref name="write"/>.</summary>
    public static void Write(string file, Action<Utf8JsonWriter> write)
    {
        string path = PathOf(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            write(json);
        }
        string text = NumberArray().Replace(Encoding.UTF8.GetString(stream.ToArray()), m => "[" + Regex.Replace(m.Groups[1].Value, @"\s+", "") + "]");
        File.WriteAllText(path, text + "\n", new UTF8Encoding(false));
    }

    /// <summary>Writes pixel values as plain integers; without a name the array is an element of an outer array.</summary>
    public static void Integers(Utf8JsonWriter json, string? name, IEnumerable<int> values)
    {
        if (name == null) json.WriteStartArray();
        else json.WriteStartArray(name);
        foreach (int v in values) json.WriteNumberValue(v);
        json.WriteEndArray();
    }

    /// <summary>Arrays holding only numbers are put on one line, so colours and points read at a glance.</summary>
    [GeneratedRegex(@"\[\s*(-?[\d.]+(?:\s*,\s*-?[\d.]+)*)\s*\]")]
    private static partial Regex NumberArray();

    /// <summary>Writes fractions like 1.0 and 0.93, so colours read naturally.</summary>
    public static void Numbers(Utf8JsonWriter json, string name, IEnumerable<float> values)
    {
        json.WriteStartArray(name);
        foreach (float v in values) json.WriteRawValue(v.ToString("0.0##", CultureInfo.InvariantCulture));
        json.WriteEndArray();
    }
}
