using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace JuiceTilt.Engine;

/// <summary>
/// What the save store accepts from its file: an object with a "type" text and a "value" that
/// fits the type, so that loading it gives the value back and saving it writes it again. Entries
/// of a type the game does not use are kept as they are when they can be written back.
/// </summary>
internal static class TypedValue
{
    public static DateTime Date(string text) =>
        DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);

    /// <summary>Why the entry cannot be kept, as a phrase after its key; null when it can.</summary>
    public static string? Problem(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("type", out JsonElement type)
            || !entry.TryGetProperty("value", out JsonElement value))
            return "is not a typed value ({\"type\":…,\"value\":…})";
        if (!StoredText.TryRead(type, out string? name)) return $"has the type {StoredText.Shown(type)}, which is not a type name";
        string? wanted = name switch
        {
            "bool" => value.ValueKind is JsonValueKind.True or JsonValueKind.False ? null : "true or false",
            "int" => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _) ? null : $"a whole number from {int.MinValue} to {int.MaxValue}",
            "long" => value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out _) ? null : $"a whole number from {long.MinValue} to {long.MaxValue}",
            "double" => value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out double d) && double.IsFinite(d)
                ? null : $"a number from -{double.MaxValue.ToString(CultureInfo.InvariantCulture)} to {double.MaxValue.ToString(CultureInfo.InvariantCulture)}",
            "string" => value.ValueKind == JsonValueKind.String && StoredText.TryRead(value, out _) ? null : "valid Unicode text",
            "date" => value.ValueKind == JsonValueKind.String && StoredText.TryRead(value, out string? when) && IsDate(when) ? null : "a date and time",
            _ => WritesBack(value) ? null : "a value that can be written back",
        };
        return wanted == null ? null : $"holds {StoredText.Shown(value)} (type {name}), which is not {wanted}";
    }

    private static bool IsDate(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out _);

    private static bool WritesBack(JsonElement value)
    {
        try
        {
            _ = JsonNode.Parse(value.GetRawText())?.ToJsonString();
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or JsonException)
        {
            return false;
        }
    }
}
