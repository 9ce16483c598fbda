using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace JuiceTilt.Engine;

/// <summary>
/// Reads an input script: JSON Lines, one object a line with "at" (unscaled seconds since start)
/// and one action (tilt, accel, shake, tap, hold with for, key, pause, offline, pad; down, move and up
/// of the pointer and the frames' time steps, which recordings hold), and at most one "seed" line
/// with nothing else on it; a key is Escape, Enter, Tab, Shift+Tab or an arrow (Up, Down, Left,
/// Right). Blank lines are skipped. An unknown action, a malformed line or a
/// number out of its range (times within a day, tilts within a turn, readings within 16 g, taps
/// and holds on the 1080 × 1920 canvas, a held pointer within ten canvas widths of it, frames of
/// at most a minute) is an error naming the file and line; a file over 16 MB is refused.
/// Numbers the game keeps in single precision are read straight into it, so a recording's
/// values come back bit for bit.
/// </summary>
public static class InputScript
{
    public const double LongestSeconds = 86400;
    public const long LargestFile = 16 << 20;

    /// <summary>The largest accelerometer reading a script may give on any axis, in g.</summary>
    public const float LargestReading = 16f;
    public const double LongestFrame = 60;
    public const int MostFramesALine = 1000;

    /// <summary>How far past the canvas's edges a held pointer may go (it may leave the window while held).</summary>
    public const float PointerReach = 10800;

    private static readonly string[] Actions = ["tilt", "accel", "shake", "tap", "hold", "key", "pause", "offline", "pad", "down", "move", "up", "frames"];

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
        string text;
        try
        {
            text = SizedFile.ReadAllText(path, LargestFile);
        }
        catch (IOException e) when (e is FileTooLargeException or NotAFileException)
        {
            throw new InputScriptException($"{path}: {e.Message}");
        }
        return Parse(text.ReplaceLineEndings("\n").Split('\n'), Path.GetFileName(path));
    }

    public static IReadOnlyList<ScriptAction> Parse(IReadOnlyList<string> lines, string source)
    {
        var actions = new List<ScriptAction>();
        int seedLine = 0;
        for (int i = 0; i < lines.Count; i++)
        {
            string text = lines[i].Trim();
            if (text.Length == 0) continue;
            try
            {
                ScriptAction action = ParseLine(text, i + 1);
                if (action.Kind == ScriptActionKind.Seed)
                {
                    if (seedLine > 0) throw new FormatException($"a second \"seed\" (the first is on line {seedLine})");
                    seedLine = i + 1;
                }
                actions.Add(action);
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
        if (o.TryGetProperty("seed", out JsonElement seed)) return SeedLine(o, seed, line);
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
            "tilt" => new ScriptAction(line, at, ScriptActionKind.Tilt) { Degrees = (float)Within(Single(v), -360, 360, "tilt") },
            "accel" => new ScriptAction(line, at, ScriptActionKind.Accel) { Vector = Vec3(v) },
            "shake" => v.GetBoolean()
                ? new ScriptAction(line, at, ScriptActionKind.Shake)
                : throw new FormatException("\"shake\" must be true"),
            "tap" when v.ValueKind == JsonValueKind.String => new ScriptAction(line, at, ScriptActionKind.TapButton)
            {
                Handler = v.GetString()!,
                Index = o.TryGetProperty("index", out JsonElement idx) ? WholeWithin(idx, 0, 1000, "index") : 0,
            },
            "tap" => new ScriptAction(line, at, ScriptActionKind.TapAt) { Point = Point(v, 0) },
            "hold" => new ScriptAction(line, at, ScriptActionKind.Hold)
            {
                Point = Point(v, 0),
                For = o.TryGetProperty("for", out JsonElement f) ? Within(f.GetDouble(), 0, LongestSeconds, "for") : throw new FormatException("\"hold\" needs \"for\" (seconds)"),
            },
            "key" => v.ValueKind == JsonValueKind.String && Keys.Contains(v.GetString())
                ? new ScriptAction(line, at, ScriptActionKind.Key) { KeyName = v.GetString()! }
                : throw new FormatException($"unknown key {(v.ValueKind == JsonValueKind.String ? $"'{v.GetString()}'" : v.GetRawText())} (known: {string.Join(", ", Keys)})"),
            "pause" => new ScriptAction(line, at, ScriptActionKind.Pause) { Flag = v.GetBoolean() },
            "pad" => new ScriptAction(line, at, ScriptActionKind.Pad) { Flag = v.GetBoolean() },
            "down" => new ScriptAction(line, at, ScriptActionKind.PointerDown) { Point = Point(v, PointerReach) },
            "move" => new ScriptAction(line, at, ScriptActionKind.PointerMove) { Point = Point(v, PointerReach) },
            "up" => new ScriptAction(line, at, ScriptActionKind.PointerUp) { Point = Point(v, PointerReach) },
            "frames" => new ScriptAction(line, at, ScriptActionKind.Frames) { Frames = FrameSteps(v) },
            _ => new ScriptAction(line, at, ScriptActionKind.Offline) { Flag = v.GetBoolean() },
        };
    }

    private static ScriptAction SeedLine(JsonElement o, JsonElement seed, int line)
    {
        if (o.EnumerateObject().Count() != 1) throw new FormatException("a \"seed\" line holds nothing else");
        if (seed.ValueKind != JsonValueKind.Number || !seed.TryGetUInt64(out ulong value))
            throw new FormatException($"\"seed\" must be a whole number from 0 to {ulong.MaxValue.ToString(CultureInfo.InvariantCulture)}");
        return new ScriptAction(line, 0, ScriptActionKind.Seed) { Seed = value };
    }

    /// <summary>A point in reference-canvas pixels from its top left, on the canvas or up to <paramref name="margin"/> past its edges.</summary>
    private static Vector2 Point(JsonElement v, float margin)
    {
        float[] n = Numbers(v, 2);
        // 0 - margin, not -margin: an on-canvas range is told as "from 0", never "from -0".
        return new Vector2(
            (float)Within(n[0], 0 - margin, Canvas.ReferenceWidth + margin, "x"),
            (float)Within(n[1], 0 - margin, Canvas.ReferenceHeight + margin, "y"));
    }

    /// <summary>The nearest point a down, move or up line may hold.</summary>
    public static Vector2 WithinPointerReach(Vector2 point) =>
        Vector2.Clamp(point, new Vector2(-PointerReach), new Vector2(Canvas.ReferenceWidth + PointerReach, Canvas.ReferenceHeight + PointerReach));

    private static float[] FrameSteps(JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() is 0 or > MostFramesALine)
            throw new FormatException($"\"frames\" must be an array of 1 to {MostFramesALine.ToString(CultureInfo.InvariantCulture)} frame times in seconds");
        return v.EnumerateArray().Select(static e => (float)Within(Single(e), 0, LongestFrame, "frames")).ToArray();
    }

    private static Vector3 Vec3(JsonElement v)
    {
        float[] n = Numbers(v, 3);
        return new Vector3((float)Within(n[0], -LargestReading, LargestReading, "accel"), (float)Within(n[1], -LargestReading, LargestReading, "accel"), (float)Within(n[2], -LargestReading, LargestReading, "accel"));
    }

    private static double Within(double value, double min, double max, string name) =>
        double.IsFinite(value) && value >= min && value <= max
            ? value
            : throw new FormatException(FormattableString.Invariant($"\"{name}\" must be a number from {min} to {max}, not {value}"));

    private static int WholeWithin(JsonElement e, int min, int max, string name) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int value) && value >= min && value <= max
            ? value
            : throw new FormatException(FormattableString.Invariant($"\"{name}\" must be a whole number from {min} to {max}, not {e.GetRawText()}"));

    private static float[] Numbers(JsonElement v, int count)
    {
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != count)
            throw new FormatException($"expected an array of {count.ToString(CultureInfo.InvariantCulture)} numbers");
        return v.EnumerateArray().Select(static e => (float)Single(e)).ToArray();
    }

    /// <summary>
    /// A number read straight into single precision (going through double could round a
    /// recorded value to its neighbour); one too large for it stays large, for the range check.
    /// </summary>
    private static double Single(JsonElement e) =>
        e.TryGetSingle(out float f) && float.IsFinite(f) ? f : e.GetDouble();
}
