/*
 * Turns the game's analytics log back into records that tests can compare, with ReadAll parsing
 * one JSON object per line and Text flattening each parameter's value.
 */
using System.Text.Json;

/// <summary>One line of analytics/events.jsonl as a test reads it: parameters as "name:type=value".</summary>
public sealed record LoggedEvent(string Kind, string Name, IReadOnlyList<string> Params, string Source)
{
    public static List<LoggedEvent> ReadAll(string dataDir)
    {
        string path = Path.Combine(dataDir, "analytics", "events.jsonl");
        // A missing file reads as no events, not as a failure.
        if (!File.Exists(path)) return [];
        var events = new List<LoggedEvent>();
        foreach (string line in File.ReadAllLines(path))
        {
            using JsonDocument doc = JsonDocument.Parse(line);
            JsonElement e = doc.RootElement;
            // The time is checked but not kept, so tests compare events by order.
            Assert.True(DateTimeOffset.TryParse(e.GetProperty("time").GetString(), out _), $"no ISO time in {line}");
            var ps = e.GetProperty("params").EnumerateArray()
                .Select(p => $"{p.GetProperty("name").GetString()}:{p.GetProperty("type").GetString()}={Text(p.GetProperty("value"))}")
                .ToList();
            events.Add(new LoggedEvent(e.GetProperty("kind").GetString()!, e.GetProperty("name").GetString()!, ps, e.GetProperty("source").GetString()!));
        }
        return events;
    }

    /// <summary>
    /// Strings lose their quotes and other values keep their JSON spelling, so 1.25 gives
    /// "value:double=1.25".
    /// </summary>
    private static string Text(JsonElement v) => v.ValueKind == JsonValueKind.String ? v.GetString()! : v.GetRawText();
}
