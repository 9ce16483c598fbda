using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace JuiceTilt.Engine;

/// <summary>
/// Reads an input script: JSON Lines, one object a line with "at" (unscaled seconds since start)
/// and one action (tilt, accel, shake, tap, hold with for, key, pause, offline); a key is Escape,
/// Enter, Tab, Shift+Tab or an arrow (Up, Down, Left, Right). Blank lines are
/// skipped. An unknown action, a malformed line or a number out of its range (times within a day,
/// tilts within a turn, readings within 16 g, points on the 1080 × 1920 canvas) is an error naming
/// the file and line; a file over 1 MB is refused.
/// </summary>
public static class InputScript
{
    public const double LongestSeconds = 86400;
    public const long LargestFile = 1 << 20;

    private static readonly string[] Actions = ["tilt", "accel", "shake", "tap", "hold", "key", "pause", "offline"];
    /// <summary>The keys a script can send that move the focus ring, by the names scripts use.</summary>
    internal static readonly IReadOnlyDictionary<string, MenuKeys> MenuKeyNames = new Dictionary<string, MenuKeys>
    {
        ["Tab"] = MenuKeys.Next,
        ["Shift+Tab"] = MenuKeys.Previous,
        ["Up"] = MenuKeys.Up,
        ["Down"] = MenuKeys.Down,
        ["Left"] = MenuKeys.Left,
        ["Right"] = MenuKeys.Right,
    };

    private static readonly string[] Keys = ["Escape", "Enter", .. MenuKeyNames.Keys];

    public static IReadOnlyList<ScriptAction> Load(string path)
    {
        if (new FileInfo(path).Length > LargestFile)
            throw new InputScriptException($"{Path.GetFileName(path)}: the script is larger than {LargestFile / 1024} KB");
        return Parse(File.ReadAllLines(path), Path.GetFileName(path));
    }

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
        double at = Within(atElement.GetDouble(), 0, LongestSeconds, "at");
        if (o.TryGetProperty("for", out _) && !o.TryGetProperty("hold", out _)) throw new FormatException("only \"hold\" takes \"for\"");
        if (o.TryGetProperty("index", out _) && !(o.TryGetProperty("tap", out JsonElement tap) && tap.ValueKind == JsonValueKind.String))
            throw new FormatException("only a tap by handler name takes \"index\"");

        string[] present = o.EnumerateObject().Select(p => p.Name).Where(n => n is not ("at" or "for" or "index")).ToArray();
        if (present.Length != 1 || !Actions.Contains(present[0]))
            throw new FormatException(present.Length == 0 ? "no action" : $"unknown action '{string.Join("', '", present)}'");
        string name = present[0];
        JsonElement v = o.GetProperty(name);
        return name switch
        {
            "tilt" => new ScriptAction(line, at, ScriptActionKind.Tilt) { Degrees = (float)Within(v.GetDouble(), -360, 360, "tilt") },
            "accel" => new ScriptAction(line, at, ScriptActionKind.Accel) { Vector = Vec3(v) },
            "shake" => v.GetBoolean()
                ? new ScriptAction(line, at, ScriptActionKind.Shake)
                : throw new FormatException("\"shake\" must be true"),
            "tap" when v.ValueKind == JsonValueKind.String => new ScriptAction(line, at, ScriptActionKind.TapButton)
            {
                Handler = v.GetString()!,
                Index = o.TryGetProperty("index", out JsonElement idx) ? (int)Within(idx.GetInt32(), 0, 1000, "index") : 0,
            },
            "tap" => new ScriptAction(line, at, ScriptActionKind.TapAt) { Point = Point(v) },
            "hold" => new ScriptAction(line, at, ScriptActionKind.Hold)
            {
                Point = Point(v),
                For = o.TryGetProperty("for", out JsonElement f) ? Within(f.GetDouble(), 0, LongestSeconds, "for") : throw new FormatException("\"hold\" needs \"for\" (seconds)"),
            },
            "key" => v.ValueKind == JsonValueKind.String && Keys.Contains(v.GetString())
                ? new ScriptAction(line, at, ScriptActionKind.Key) { KeyName = v.GetString()! }
                : throw new FormatException($"unknown key {(v.ValueKind == JsonValueKind.String ? $"'{v.GetString()}'" : v.GetRawText())} (known: {string.Join(", ", Keys)})"),
            "pause" => new ScriptAction(line, at, ScriptActionKind.Pause) { Flag = v.GetBoolean() },
            _ => new ScriptAction(line, at, ScriptActionKind.Offline) { Flag = v.GetBoolean() },
        };
    }

    /// <summary>A point on the reference canvas, in pixels from its top left.</summary>
    private static Vector2 Point(JsonElement v)
    {
        float[] n = Numbers(v, 2);
        return new Vector2((float)Within(n[0], 0, 1080, "x"), (float)Within(n[1], 0, 1920, "y"));
    }

    private static Vector3 Vec3(JsonElement v)
    {
        float[] n = Numbers(v, 3);
        return new Vector3((float)Within(n[0], -16, 16, "accel"), (float)Within(n[1], -16, 16, "accel"), (float)Within(n[2], -16, 16, "accel"));
    }

    private static double Within(double value, double min, double max, string name) =>
        double.IsFinite(value) && value >= min && value <= max
            ? value
            : throw new FormatException(FormattableString.Invariant($"\"{name}\" must be a number from {min} to {max}, not {value}"));

    private static float[] Numbers(JsonElement v, int count)
    {
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != count)
            throw new FormatException($"expected an array of {count.ToString(CultureInfo.InvariantCulture)} numbers");
        return v.EnumerateArray().Select(static e => (float)e.GetDouble()).ToArray();
    }
}
