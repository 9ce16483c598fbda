using System.Globalization;
using System.Text.Json;

namespace JuiceTilt.Engine;

/// <summary>
/// String, int and float values by key, kept in memory and written to one JSON object file
/// (prefs.json) when flushed. Each flush traces "[save] KEY" for every key changed since the last.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly List<string> _changed = [];
    private readonly string _path;
    private readonly Log _log;
    private readonly StoreFile _file;

    public PreferenceStore(string path, Log log, TimeProvider clock, SaveTrouble? trouble = null)
    {
        _path = path;
        _log = log;
        _file = new StoreFile(path, log, clock, trouble);
        JsonElement? root = _file.Read();
        if (root == null) return;
        bool dropped = false;
        foreach (JsonProperty p in root.Value.EnumerateObject())
        {
            object? value = p.Value.ValueKind switch
            {
                JsonValueKind.String => p.Value.GetString(),
                JsonValueKind.Number when p.Value.TryGetInt32(out int i) && !p.Value.GetRawText().Contains('.') => i,
                JsonValueKind.Number => p.Value.GetSingle(),
                _ => null,
            };
            if (value != null) _values[p.Name] = value;
            else
            {
                log.Warning("{0}: ignored the value of '{1}', which is not a string or a number", path, p.Name);
                dropped = true;
            }
        }
        if (dropped) _file.KeepCopy("values of the wrong kind were dropped");
    }

    public string FilePath => _path;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out object? v) && v is string s ? s : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out object? v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out object? v)
        ? v switch { float f => f, int i => i, _ => defaultValue }
        : defaultValue;

    public void SetString(string key, string value) => Set(key, value);
    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) MarkChanged(key);
    }

    /// <summary>Writes every value to disk at once (atomically).</summary>
    public void Flush()
    {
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
        foreach (string key in _changed) _log.Trace("save", key);
        _changed.Clear();
    }

    private void Set(string key, object value)
    {
        _values[key] = value;
        MarkChanged(key);
    }

    private void MarkChanged(string key)
    {
        if (!_changed.Contains(key)) _changed.Add(key);
    }

    // Floats always carry a decimal point so they read back as floats, not ints.
    private static string FloatText(float f)
    {
        string s = f.ToString("R", CultureInfo.InvariantCulture);
        return s.Contains('.') || s.Contains('E') ? s : s + ".0";
    }
}
