using System.Text.Json;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Window;

/// <summary>
/// Keeps the window's placement between runs in <c>window.json</c> in the data folder, through
/// the stores' safe file: a file that cannot be read is kept aside with a logged error and the
/// first run's window is used; a value of the wrong type or out of range is named in a warning,
/// the file kept as a copy, and that value's default used. Read at start, written at exit.
/// </summary>
public sealed class WindowMemory(string path, Log log, TimeProvider clock)
{
    public const string FileName = "window.json";
    private const int MaxOffset = 100_000;
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly StoreFile _file = new(path, log, clock);

    public WindowPlacement Load()
    {
        if (_file.Read() is not JsonElement root) return WindowPlacement.Default;
        var wrong = new List<string>();
        WindowPlacement d = WindowPlacement.Default;
        var placement = new WindowPlacement(
            Number(root, "width", WindowPlacement.MinSize, WindowPlacement.MaxSize, wrong) ?? d.Width,
            Number(root, "height", WindowPlacement.MinSize, WindowPlacement.MaxSize, wrong) ?? d.Height,
            Number(root, "x", -MaxOffset, MaxOffset, wrong),
            Number(root, "y", -MaxOffset, MaxOffset, wrong),
            StoreValues.Flag(root, "fullScreen", wrong) ?? d.FullScreen);
        if (placement.X == null || placement.Y == null) placement = placement with { X = null, Y = null };
        if (wrong.Count > 0) _file.WarnDropped($"{string.Join(", ", wrong)} cannot be used, the default is taken instead");
        return placement;
    }

    public void Save(WindowPlacement placement)
    {
        var record = new Dictionary<string, object> { ["width"] = placement.Width, ["height"] = placement.Height };
        if (placement.X is int x && placement.Y is int y)
        {
            record["x"] = x;
            record["y"] = y;
        }
        record["fullScreen"] = placement.FullScreen;
        _file.Write(JsonSerializer.Serialize(record, Indented));
    }

    private static int? Number(JsonElement root, string key, int min, int max, List<string> wrong)
    {
        if (!root.TryGetProperty(key, out JsonElement value)) return null;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int n) && n >= min && n <= max) return n;
        wrong.Add($"\"{key}\" ({value.GetRawText()}, not a whole number from {min} to {max})");
        return null;
    }
}
