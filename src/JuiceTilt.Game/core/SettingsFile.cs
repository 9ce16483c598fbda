using System.Globalization;
using System.Text.Json;

/// <summary>
/// Keeps the player's <see cref="DesktopSettings"/> in <c>settings.json</c> in the data folder,
/// through the stores' safe file: read once at start, written whenever a setting changes. A file
/// that cannot be read is kept aside with one error naming it and the defaults are used; a value
/// of the wrong type or out of range is named in a warning, the file kept as a copy, and that
/// value's default used.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly StoreFile _file;
    private readonly DesktopSettings _settings;

    private SettingsFile(StoreFile file, DesktopSettings settings)
    {
        (_file, _settings) = (file, settings);
        settings.Changed += Save;
    }

    /// <summary>Reads the run's settings and registers them with its services, once; a second call keeps the first.</summary>
    public static DesktopSettings Register(Runtime runtime)
    {
        if (runtime.Services.TryGet(out DesktopSettings? known)) return known;
        var file = new StoreFile(Path.Combine(runtime.DataDir, FileName), runtime.Log, runtime.Options.WallClock);
        var settings = new DesktopSettings();
        Read(file, settings);
        _ = new SettingsFile(file, settings);
        runtime.Services.Add(settings);
        return settings;
    }

    private static void Read(StoreFile file, DesktopSettings settings)
    {
        if (file.Read() is not JsonElement root) return;
        var wrong = new List<string>();
        var d = new DesktopSettings();
        settings.Load(
            Number(root, "musicVolume", 0f, 1f, wrong) ?? d.MusicVolume,
            Number(root, "effectsVolume", 0f, 1f, wrong) ?? d.EffectsVolume,
            StoreValues.Flag(root, "fullScreen", wrong) ?? d.FullScreen,
            Number(root, "tiltKeyRate", 1f, 2000f, wrong) ?? d.TiltKeyRate,
            Number(root, "dragDegreesPerPixel", 0.01f, 10f, wrong) ?? d.DragDegreesPerPixel,
            StoreValues.Flag(root, "reducedMotion", wrong) ?? d.ReducedMotion);
        if (root.TryGetProperty("keys", out JsonElement keys)) ReadKeys(keys, settings.Keys, wrong);
        if (wrong.Count > 0) file.WarnDropped($"{string.Join(", ", wrong)} cannot be used, the default is taken instead");
    }

    private static void ReadKeys(JsonElement keys, KeyBindings bindings, List<string> wrong)
    {
        if (keys.ValueKind != JsonValueKind.Object)
        {
            wrong.Add($"\"keys\" ({keys.GetRawText()}, not an object of key names)");
            return;
        }
        foreach (KeyAction action in Enum.GetValues<KeyAction>())
        {
            string name = KeyBindings.Name(action);
            if (!keys.TryGetProperty(name, out JsonElement value)) continue;
            if (value.ValueKind != JsonValueKind.String || !bindings.TryBind(action, value.GetString()!, out _))
                wrong.Add($"\"keys.{name}\" ({value.GetRawText()}, not a key of its own)");
        }
    }

    private void Save()
    {
        var keys = new Dictionary<string, string>();
        foreach (KeyAction action in Enum.GetValues<KeyAction>()) keys[KeyBindings.Name(action)] = _settings.Keys[action];
        var record = new Dictionary<string, object>
        {
            ["musicVolume"] = _settings.MusicVolume,
            ["effectsVolume"] = _settings.EffectsVolume,
            ["fullScreen"] = _settings.FullScreen,
            ["tiltKeyRate"] = _settings.TiltKeyRate,
            ["dragDegreesPerPixel"] = _settings.DragDegreesPerPixel,
            ["keys"] = keys,
            ["reducedMotion"] = _settings.ReducedMotion,
        };
        _file.Write(JsonSerializer.Serialize(record, Indented));
    }

    private static float? Number(JsonElement root, string key, float min, float max, List<string> wrong)
    {
        if (!root.TryGetProperty(key, out JsonElement value)) return null;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float n) && float.IsFinite(n) && n >= min && n <= max) return n;
        wrong.Add(string.Format(CultureInfo.InvariantCulture, "\"{0}\" ({1}, not a number from {2} to {3})", key, value.GetRawText(), min, max));
        return null;
    }
}
