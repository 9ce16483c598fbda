using System.Text.Json;
using JuiceTilt.Engine;
using JuiceTilt.Platform;

namespace JuiceTilt.CrashHarness;

/// <summary>
/// Reads analytics/events.jsonl, an append-only log of one JSON object a line. Every line that
/// ends in a newline is a whole record and must parse with its time, kind, name, params and
/// source. A kill in the middle of an append can leave the file's last bytes without their
/// newline: that torn tail is accepted at the very end of the file. The game's next start ends
/// such a tail with a newline before its first record, so a torn tail seen earlier may stay as a
/// line of its own in the middle; any other line in the middle that does not parse fails.
/// The files the log has already moved on from (events.1.jsonl and older) come first, oldest
/// first, so the records read in the order they were written whether or not the log rotated.
/// </summary>
public sealed class EventLogText
{
    private static readonly HashSet<string> Kinds = ["event", "user_property", "ad_revenue", "attribution"];

    private EventLogText(string whole, string tail)
    {
        Whole = whole;
        Tail = tail;
    }

    /// <summary>The log up to and including its last newline: the records that are whole.</summary>
    public string Whole { get; }

    /// <summary>What follows the last newline: a record cut short, or nothing.</summary>
    public string Tail { get; }

    public bool TornTail => Tail.Length > 0;

    /// <param name="endedTails">Torn tails seen at earlier checks of this log, which a later start has ended with a newline.</param>
    public static EventLogText Read(string path, List<Failure> failures, IReadOnlySet<string> endedTails)
    {
        string text = string.Concat(Enumerable.Range(0, EventLogFile.KeptFiles).Reverse()
            .Select(age => NumberedFiles.PathOf(path, age)).Where(File.Exists).Select(File.ReadAllText));
        int end = text.LastIndexOf('\n') + 1;
        string whole = text[..end];
        int number = 0;
        foreach (string line in whole.Split('\n').SkipLast(1))
        {
            number++;
            if (Problem(line) is string problem && !endedTails.Contains(line)) failures.Add(new Failure(Failure.Unparsable, $"{path} line {number}: {problem}: {line}"));
        }
        return new EventLogText(whole, text[end..]);
    }

    private static string? Problem(string line)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(line);
            JsonElement r = doc.RootElement;
            if (r.ValueKind != JsonValueKind.Object) return "not a JSON object";
            foreach (string field in new[] { "time", "kind", "name", "source" })
            {
                if (!r.TryGetProperty(field, out JsonElement v) || v.ValueKind != JsonValueKind.String) return $"no text '{field}'";
            }
            if (!Kinds.Contains(r.GetProperty("kind").GetString()!)) return "an unknown kind";
            return r.TryGetProperty("params", out JsonElement p) && p.ValueKind == JsonValueKind.Array ? null : "no 'params' list";
        }
        catch (JsonException e)
        {
            return e.Message;
        }
    }
}
