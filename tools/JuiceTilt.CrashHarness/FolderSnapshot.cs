using System.Text;
using System.Text.Json;

namespace JuiceTilt.CrashHarness;

/// <summary>
/// What the game's stores in a data folder hold at one moment, read as a player's next start
/// would find them: each store is checked to parse in its own format, and the values that only
/// ever grow are picked out for <see cref="GrowthCheck"/>.
/// </summary>
public sealed class FolderSnapshot
{
    /// <summary>The stores a game writes, by their path in the data folder.</summary>
    public static readonly string[] Stores = ["prefs.json", "saves.json", "notifications.json", "analytics/events.jsonl"];

    public List<Failure> Failures { get; } = [];

    /// <summary>Grow-only numbers by name (counters, the schedule's next id, saved DIY drinks).</summary>
    public Dictionary<string, long> Counts { get; } = [];

    /// <summary>Grow-only sets by name (unlocked items, each store's keys).</summary>
    public Dictionary<string, HashSet<string>> Sets { get; } = [];

    public HashSet<string> Present { get; } = [];

    public EventLogText? Events { get; private set; }

    /// <summary>Temporary files of unfinished writes, by their path in the folder.</summary>
    public List<string> Temps { get; } = [];

    /// <param name="endedTails">The analytics log's torn tails seen at earlier checks of this folder.</param>
    public static FolderSnapshot Read(string dir, string remoteConfig, IReadOnlySet<string>? endedTails = null)
    {
        var s = new FolderSnapshot();
        foreach (string file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
        {
            string name = Path.GetRelativePath(dir, file);
            if (name.EndsWith(".tmp", StringComparison.Ordinal)) s.Temps.Add(name);
            if (name.Contains(".unreadable-", StringComparison.Ordinal) || name.Contains(".bad", StringComparison.Ordinal))
                s.Failures.Add(new Failure(Failure.SetAside, name));
        }
        foreach (string store in Stores.Where(n => File.Exists(Path.Combine(dir, n)))) s.Present.Add(store);
        if (s.Object(dir, "prefs.json") is JsonElement prefs) s.ReadPrefs(prefs);
        if (s.Object(dir, "saves.json") is JsonElement saves) s.ReadSaves(saves);
        if (s.Object(dir, "notifications.json") is JsonElement schedule && schedule.TryGetProperty("nextId", out JsonElement next))
            s.Counts["notifications.json nextId"] = next.GetInt64();
        string server = Path.Combine(dir, "remote-config.json");
        if (!File.Exists(server) || File.ReadAllText(server) != remoteConfig)
            s.Failures.Add(new Failure(Failure.Unparsable, "remote-config.json, which the game only reads, has changed or gone"));
        if (s.Present.Contains("analytics/events.jsonl")) s.Events = EventLogText.Read(Path.Combine(dir, "analytics", "events.jsonl"), s.Failures, endedTails ?? new HashSet<string>());
        return s;
    }

    private JsonElement? Object(string dir, string name)
    {
        if (!Present.Contains(name)) return null;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dir, name)));
            if (doc.RootElement.ValueKind == JsonValueKind.Object) return doc.RootElement.Clone();
            Failures.Add(new Failure(Failure.Unparsable, $"{name} is not a JSON object"));
        }
        catch (JsonException e)
        {
            Failures.Add(new Failure(Failure.Unparsable, $"{name}: {e.Message}"));
        }
        return null;
    }

    private void ReadPrefs(JsonElement prefs)
    {
        Sets["prefs.json keys"] = [.. prefs.EnumerateObject().Select(p => p.Name)];
        foreach (JsonProperty p in prefs.EnumerateObject())
        {
            if (p.Value.ValueKind is not (JsonValueKind.String or JsonValueKind.Number))
                Failures.Add(new Failure(Failure.Unparsable, $"prefs.json: '{p.Name}' is not a text or a number"));
            if (p.Name.Contains(".unreadable-", StringComparison.Ordinal))
                Failures.Add(new Failure(Failure.SetAside, $"prefs.json holds {p.Name}: a stored record did not decode"));
        }
        if (prefs.TryGetProperty("CountOpenApp", out JsonElement opened) && opened.ValueKind == JsonValueKind.Number)
            Counts["prefs.json CountOpenApp"] = opened.GetInt64();
        if (prefs.TryGetProperty("DataUser", out JsonElement user) && user.ValueKind == JsonValueKind.String) ReadPlayer(user.GetString()!);
    }

    // The player record is the Base64 of its JSON: unlocked toppings and backgrounds, saved DIY drinks.
    private void ReadPlayer(string stored)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(stored)));
            JsonElement r = doc.RootElement;
            Sets["unlocked toppings"] = [.. r.GetProperty("listToppingUnlock").EnumerateArray().Select(e => e.GetRawText())];
            Sets["unlocked backgrounds"] = [.. r.GetProperty("listBgUnlock").EnumerateArray().Select(e => e.GetRawText())];
            Counts["saved DIY drinks"] = r.GetProperty("DataDIYs").GetArrayLength();
        }
        catch (Exception e) when (e is FormatException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Failures.Add(new Failure(Failure.Unparsable, $"prefs.json DataUser does not decode: {e.Message}"));
        }
    }

    private void ReadSaves(JsonElement saves)
    {
        Sets["saves.json keys"] = [.. saves.EnumerateObject().Select(p => p.Name)];
        foreach (JsonProperty p in saves.EnumerateObject())
        {
            bool typed = p.Value.ValueKind == JsonValueKind.Object && p.Value.TryGetProperty("type", out _) && p.Value.TryGetProperty("value", out _);
            if (!typed) Failures.Add(new Failure(Failure.Unparsable, $"saves.json: '{p.Name}' is not a typed value"));
        }
        foreach (string counter in new[] { "CountOpenGame", "Count_inter_showed", "days_played" })
        {
            if (saves.TryGetProperty(counter, out JsonElement e) && e.ValueKind == JsonValueKind.Object && e.TryGetProperty("value", out JsonElement v) && v.ValueKind == JsonValueKind.Number)
                Counts[$"saves.json {counter}"] = v.GetInt64();
        }
    }
}
