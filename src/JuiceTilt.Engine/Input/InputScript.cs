using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace JuiceTilt.Engine;

/// <summary>
/// Reads an input script: JSON Lines, one object a line with "at" (unscaled seconds since start)
/// and one action (tilt, accel, shake, tap, hold with for, key, pause, offline). Blank lines are
/// skipped. An unknown action or a malformed line is an error naming the file and line.
/// </summary>
public static class InputScript
{
    private static readonly string[] Actions = ["tilt", "accel", "shake", "tap", "hold", "key", "pause", "offline"];
    private static readonly string[] Keys = ["Escape"];

    public static IReadOnlyList<ScriptAction> Load(string path) => Parse(File.ReadAllLines(path), Path.GetFileName(path));

    public static IReadOnlyList<ScriptAction> Parse(IReadOnlyList<string> lines, string source)
    {
        var actions = new List<ScriptAction>();
        for (int i = 0; i < lines.Count; i++)
        {
            string text = lines[i].Trim();
            if (text.Length == 0) continue;
            try
            {
                actions.Add(ParseLine(text, i + 1));
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
            {
                throw new InputScriptException($"{source} line {i + 1}: {e.Message}");
            }
        }
        return actions.OrderBy(static a => a.At).ThenBy(static a => a.Line).ToList();
    }

    private static ScriptAction ParseLine(string text, int line)
    {
        using JsonDocument doc = JsonDocument.Parse(text);
        JsonElement o = doc.RootElement;
        if (o.ValueKind != JsonValueKind.Object) throw new FormatException("each line must be a JSON object");
        if (!o.TryGetProperty("at", out JsonElement atElement) || atElement.ValueKind != JsonValueKind.Number)
            throw new FormatException("missing the number \"at\"");
        double at = atElement.GetDouble();
        if (at < 0) throw new FormatException("\"at\" must not be negative");

        string[] present = o.EnumerateObject().Select(p => p.Name).Where(n => n is not ("at" or "for" or "index")).ToArray();
        if (present.Length != 1 || !Actions.Contains(present[0]))
            throw new FormatException(present.Length == 0 ? "no action" : $"unknown action '{string.Join("', '", present)}'");
        string name = present[0];
        JsonElement v = o.GetProperty(name);
        return name switch
        {
            "tilt" => new ScriptAction(line, at, ScriptActionKind.Tilt) { Degrees = (float)v.GetDouble() },
            "accel" => new ScriptAction(line, at, ScriptActionKind.Accel) { Vector = Vec3(v) },
            "shake" => v.GetBoolean()
                ? new ScriptAction(line, at, ScriptActionKind.Shake)
                : throw new FormatException("\"shake\" must be true"),
            "tap" when v.ValueKind == JsonValueKind.String => new ScriptAction(line, at, ScriptActionKind.TapButton)
            {
                Handler = v.GetString()!,
                Index = o.TryGetProperty("index", out JsonElement idx) ? idx.GetInt32() : 0,
            },
            "tap" => new ScriptAction(line, at, ScriptActionKind.TapAt) { Point = Vec2(v) },
            "hold" => new ScriptAction(line, at, ScriptActionKind.Hold)
            {
                Point = Vec2(v),
                For = o.TryGetProperty("for", out JsonElement f) ? f.GetDouble() : throw new FormatException("\"hold\" needs \"for\" (seconds)"),
            },
            "key" => Keys.Contains(v.GetString())
                ? new ScriptAction(line, at, ScriptActionKind.Key) { KeyName = v.GetString()! }
                : throw new FormatException($"unknown key '{v.GetString()}' (known: {string.Join(", ", Keys)})"),
            "pause" => new ScriptAction(line, at, ScriptActionKind.Pause) { Flag = v.GetBoolean() },
            _ => new ScriptAction(line, at, ScriptActionKind.Offline) { Flag = v.GetBoolean() },
        };
    }

    private static Vector2 Vec2(JsonElement v)
    {
        float[] n = Numbers(v, 2);
        return new Vector2(n[0], n[1]);
    }

    private static Vector3 Vec3(JsonElement v)
    {
        float[] n = Numbers(v, 3);
        return new Vector3(n[0], n[1], n[2]);
    }

    private static float[] Numbers(JsonElement v, int count)
    {
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != count)
            throw new FormatException($"expected an array of {count.ToString(CultureInfo.InvariantCulture)} numbers");
        return v.EnumerateArray().Select(static e => (float)e.GetDouble()).ToArray();
    }
}
