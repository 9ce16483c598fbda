using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace JuiceTilt.Engine;

/// <summary>
/// Typed values by key (bool, int, long, double, string, date), each saved to disk at once in one
/// JSON file (saves.json): <c>{"key":{"type":"int","value":5}}</c>. Loading a key that is absent,
/// or stored with another type, gives the caller's default. Only entries the file can give back
/// are kept: an entry that is not a typed value, or whose value does not fit its type (an int of
/// 2^40, a double of 1e400), is dropped as the file is read, and a value set by code that could
/// not be written (a non-finite double) is refused, each with a warning naming the key, so a save
/// never fails on a value. Before anything stored is dropped, or read as another type (the caller
/// will most likely write over it), the file as it was is kept as a copy.
/// </summary>
public sealed class SaveStore
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private readonly JsonObject _values = [];
    private readonly HashSet<string> _misread = new(StringComparer.Ordinal);
    private readonly Log _log;
    private readonly StoreFile _file;
    private readonly string _path;

    /// <summary>True while the file may lag what is in memory (a write failed), so the next save writes even an unchanged value.</summary>
    private bool _behind;

    public SaveStore(string path, Log log, TimeProvider clock, SaveTrouble? trouble = null)
    {
        _log = log;
        _path = path;
        _file = new StoreFile(path, log, clock, trouble);
        if (_file.Read() is not JsonElement root) return;
        int position = 0;
        foreach (JsonProperty p in root.EnumerateObject())
        {
            position++;
            if (!StoredText.TryName(p, out string? key))
                _file.WarnDropped($"key number {position} is not valid Unicode text, so it is dropped with its value");
            else if (TypedValue.Problem(p.Value) is string problem)
                _file.WarnDropped($"'{key}' {problem}, so it is dropped");
            else
                _values[key] = JsonNode.Parse(p.Value.GetRawText());
        }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void Save(string key, bool value) => Put(key, "bool", JsonValue.Create(value));
    public void Save(string key, int value) => Put(key, "int", JsonValue.Create(value));
    public void Save(string key, long value) => Put(key, "long", JsonValue.Create(value));

    public void Save(string key, double value)
    {
        if (double.IsFinite(value)) Put(key, "double", JsonValue.Create(value));
        else Refuse(key, value.ToString(CultureInfo.InvariantCulture));
    }

    public void Save(string key, string value)
    {
        if (StoredText.IsWellFormed(value)) Put(key, "string", JsonValue.Create(value));
        else Refuse(key, "text that is not valid Unicode");
    }

    public void Save(string key, DateTime value) =>
        Put(key, "date", JsonValue.Create(value.ToString("O", CultureInfo.InvariantCulture)));

    public bool Load(string key, bool defaultValue) => Get(key, "bool", defaultValue, static n => n.GetValue<bool>());
    public int Load(string key, int defaultValue) => Get(key, "int", defaultValue, static n => n.GetValue<int>());
    public long Load(string key, long defaultValue) => Get(key, "long", defaultValue, static n => n.GetValue<long>());
    public double Load(string key, double defaultValue) => Get(key, "double", defaultValue, static n => n.GetValue<double>());
    public string Load(string key, string defaultValue) => Get(key, "string", defaultValue, static n => n.GetValue<string>());
    public DateTime Load(string key, DateTime defaultValue) => Get(key, "date", defaultValue, static n => TypedValue.Date(n.GetValue<string>()));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Flush(key);
    }

    /// <summary>Stores the entry and writes the file, unless the same value of the same type is stored and written already.</summary>
    private void Put(string key, string type, JsonNode? value)
    {
        if (!_behind && _values[key] is JsonObject known && known["type"]?.GetValue<string>() == type
            && JsonNode.DeepEquals(known["value"], value) && File.Exists(_path)) return;
        _values[key] = new JsonObject { ["type"] = type, ["value"] = value };
        _misread.Remove(key);
        Flush(key);
    }

    private T Get<T>(string key, string type, T defaultValue, Func<JsonNode, T> read)
    {
        if (_values[key] is not JsonObject entry || entry["value"] is not JsonNode value) return defaultValue;
        string stored = entry["type"]!.GetValue<string>();
        if (stored != type)
        {
            if (_misread.Add(key)) _file.WarnDropped($"'{key}' holds a value of type {stored}, not {type}, so the default is used in its place");
            return defaultValue;
        }
        try
        {
            return read(value);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException)
        {
            _log.Warning("{0}: '{1}' could not be read as a {2}; the default is used", _file.Path, key, type);
            return defaultValue;
        }
    }

    private void Refuse(string key, string value) =>
        _log.Warning("{0}: {1} cannot be saved under '{2}', as it could not be read back; the key keeps its value", _file.Path, value, key);

    private void Flush(string key)
    {
        _behind = !_file.Write(_values.ToJsonString(Indented));
        if (!_behind) _log.Trace("save", key);
    }
}
