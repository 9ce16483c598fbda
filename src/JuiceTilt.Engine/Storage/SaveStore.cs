using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace JuiceTilt.Engine;

/// <summary>
/// Typed values by key (bool, int, long, double, string, date), each saved to disk at once in one
/// JSON file (saves.json): <c>{"key":{"type":"int","value":5}}</c>. Loading a key that is absent,
/// or stored with another type, gives the caller's default.
/// </summary>
public sealed class SaveStore
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private readonly JsonObject _values = [];
    private readonly Log _log;
    private readonly StoreFile _file;

    public SaveStore(string path, Log log, TimeProvider clock, SaveTrouble? trouble = null)
    {
        _log = log;
        _file = new StoreFile(path, log, clock, trouble);
        JsonElement? root = _file.Read();
        if (root == null) return;
        bool dropped = false;
        foreach (JsonProperty p in root.Value.EnumerateObject())
        {
            if (p.Value.ValueKind == JsonValueKind.Object && p.Value.TryGetProperty("type", out _) && p.Value.TryGetProperty("value", out _))
                _values[p.Name] = JsonNode.Parse(p.Value.GetRawText());
            else
            {
                log.Warning("{0}: ignored '{1}', which is not a typed value", path, p.Name);
                dropped = true;
            }
        }
        if (dropped) _file.KeepCopy("entries that are not typed values were dropped");
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void Save(string key, bool value) => Put(key, "bool", JsonValue.Create(value));
    public void Save(string key, int value) => Put(key, "int", JsonValue.Create(value));
    public void Save(string key, long value) => Put(key, "long", JsonValue.Create(value));
    public void Save(string key, double value) => Put(key, "double", JsonValue.Create(value));
    public void Save(string key, string value) => Put(key, "string", JsonValue.Create(value));
    public void Save(string key, DateTime value) =>
        Put(key, "date", JsonValue.Create(value.ToString("O", CultureInfo.InvariantCulture)));

    public bool Load(string key, bool defaultValue) => Get(key, "bool", defaultValue, static n => n.GetValue<bool>());
    public int Load(string key, int defaultValue) => Get(key, "int", defaultValue, static n => n.GetValue<int>());
    public long Load(string key, long defaultValue) => Get(key, "long", defaultValue, static n => n.GetValue<long>());
    public double Load(string key, double defaultValue) => Get(key, "double", defaultValue, static n => n.GetValue<double>());
    public string Load(string key, string defaultValue) => Get(key, "string", defaultValue, static n => n.GetValue<string>());
    public DateTime Load(string key, DateTime defaultValue) => Get(key, "date", defaultValue,
        static n => DateTime.Parse(n.GetValue<string>(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Flush(key);
    }

    private void Put(string key, string type, JsonNode? value)
    {
        _values[key] = new JsonObject { ["type"] = type, ["value"] = value };
        Flush(key);
    }

    private T Get<T>(string key, string type, T defaultValue, Func<JsonNode, T> read)
    {
        if (_values[key] is not JsonObject entry || entry["value"] is not JsonNode value) return defaultValue;
        if ((string?)entry["type"] != type)
        {
            _log.Warning("{0}: '{1}' holds a {2}, not a {3}; the default is used", _file.Path, key, (string?)entry["type"], type);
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

    private void Flush(string key)
    {
        if (_file.Write(_values.ToJsonString(Indented))) _log.Trace("save", key);
    }
}
