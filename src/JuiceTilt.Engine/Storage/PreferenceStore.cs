using System.Globalization;
using System.Text.Json;

namespace JuiceTilt.Engine;

/// <summary>
/// String, int and float values by key, kept in memory and written to one JSON object file
/// (prefs.json) when flushed. Each flush traces "[save] KEY" for every key changed since the last.
/// Only values the file can hold and give back unchanged are kept: a stored value that is not a
/// string, a whole number or a finite single-precision number is dropped as the file is read,
/// a value set by code that could not be read back is refused, each with a warning naming the
/// key, so a save never fails on a value. A value read as another kind than it holds gives the
/// caller's default, with a warning the first time and the file kept as a copy, since the caller
/// will most likely write its own value over it.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _misread = new(StringComparer.Ordinal);
    private readonly List<string> _changed = [];
    private bool _written;
    private readonly string _path;
    private readonly Log _log;
    private readonly StoreFile _file;

    public PreferenceStore(string path, Log log, TimeProvider clock, SaveTrouble? trouble = null)
    {
        _path = path;
        _log = log;
        _file = new StoreFile(path, log, clock, trouble);
        if (_file.Read() is not JsonElement root) return;
        int position = 0;
        foreach (JsonProperty p in root.EnumerateObject())
        {
            position++;
            if (!StoredText.TryName(p, out string? key))
            {
                WarnDropped($"key number {position} is not valid Unicode text, so it is dropped with its value");
                continue;
            }
            if (StoredValue(p.Value, out string? problem) is object value) _values[key] = value;
            else WarnDropped($"'{key}' holds {StoredText.Shown(p.Value)}, {problem}, so it is dropped");
        }
    }

    public string FilePath => _path;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out object? v)
        ? v as string ?? Misread(key, v, "text", defaultValue)
        : defaultValue;

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out object? v)
        ? v is int i ? i : Misread(key, v, $"a whole number from {int.MinValue} to {int.MaxValue}", defaultValue)
        : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out object? v)
        ? v switch { float f => f, int i => i, _ => Misread(key, v, "a number", defaultValue) }
        : defaultValue;

    public void SetString(string key, string value)
    {
        if (StoredText.IsWellFormed(value)) Set(key, value);
        else Refuse(key, "text that is not valid Unicode");
    }

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value)
    {
        if (float.IsFinite(value)) Set(key, value);
        else Refuse(key, value.ToString(CultureInfo.InvariantCulture));
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) MarkChanged(key);
    }

    /// <summary>
    /// Says, in one warning after <paramref name="what"/> (which names the key), that a value is
    /// being dropped, and keeps the file as it is now as a copy first.
    /// </summary>
    public void WarnDropped(string what) => _file.WarnDropped(what);

    /// <summary>
    /// Writes every value to disk at once (atomically); once this store has written its file, a
    /// flush with nothing changed since (the file still there) leaves it as it is.
    /// </summary>
    public void Flush()
    {
        if (_written && _changed.Count == 0 && File.Exists(_path)) return;
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach ((string key, object value) in _values.OrderBy(static kv => kv.Key, StringComparer.Ordinal))
            {
                switch (value)
                {
                    case string s: w.WriteString(key, s); break;
                    case int i: w.WriteNumber(key, i); break;
                    case float f: w.WritePropertyName(key); w.WriteRawValue(FloatText(f)); break;
                }
            }
            w.WriteEndObject();
        }
        if (!_file.Write(System.Text.Encoding.UTF8.GetString(buffer.ToArray()))) return;
        _written = true;
        foreach (string key in _changed) _log.Trace("save", key);
        _changed.Clear();
    }

    // A whole number without a point or exponent that fits an int is an int; any other number a
    // float, when a float can hold it; text a string when it is well-formed.
    private static object? StoredValue(JsonElement e, out string? problem)
    {
        problem = null;
        switch (e.ValueKind)
        {
            case JsonValueKind.String when StoredText.TryRead(e, out string? s):
                return s;
            case JsonValueKind.String:
                problem = "which is not valid Unicode text";
                return null;
            case JsonValueKind.Number when e.TryGetInt32(out int i) && e.GetRawText().IndexOfAny(['.', 'e', 'E']) < 0:
                return i;
            case JsonValueKind.Number when e.TryGetSingle(out float f) && float.IsFinite(f):
                return f;
            case JsonValueKind.Number:
                problem = $"which is beyond the numbers a preference can hold (-{float.MaxValue.ToString(CultureInfo.InvariantCulture)} to {float.MaxValue.ToString(CultureInfo.InvariantCulture)})";
                return null;
            default:
                problem = "which is not a string or a number";
                return null;
        }
    }

    private T Misread<T>(string key, object stored, string wanted, T defaultValue)
    {
        if (_misread.Add(key))
            WarnDropped($"'{key}' holds {Shown(stored)}, not {wanted}, so the default ({Shown(defaultValue)}) is used in its place");
        return defaultValue;
    }

    private void Refuse(string key, string value) =>
        _log.Warning("{0}: {1} cannot be stored under '{2}', as it could not be read back; the key keeps its value", _path, value, key);

    private void Set(string key, object value)
    {
        if (_values.TryGetValue(key, out object? known) && known.Equals(value)) return;
        _values[key] = value;
        _misread.Remove(key);
        MarkChanged(key);
    }

    private void MarkChanged(string key)
    {
        if (!_changed.Contains(key)) _changed.Add(key);
    }

    private static string Shown(object? value) => value switch
    {
        string s => $"\"{(s.Length > 40 ? s[..40] + "…" : s)}\"",
        float f => FloatText(f),
        IFormattable n => n.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "nothing",
    };

    // Floats always carry a decimal point so they read back as floats, not ints.
    private static string FloatText(float f)
    {
        string s = f.ToString("R", CultureInfo.InvariantCulture);
        return s.Contains('.') || s.Contains('E') ? s : s + ".0";
    }
}
