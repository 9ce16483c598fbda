/*
 * Turns one JSON element into a boxed bool, string, enum or number for JsonRecord, which asks
 * IsPlain before it calls Read. A value that fails its check ends in the JsonException that Unfit
 * builds, which JsonRecord lets through or, given a problem list, records there. No state is kept
 * between calls.
 */
using System.Globalization;
using System.Text.Json;

namespace JuiceTilt.Engine;

/// <summary>
/// Reads the plain values of a record's fields (bool, text, enums, whole and floating numbers)
/// so that one that does not fit says which field it is and what the field takes: "$.bgID:
/// 1099511627776 is not a whole number from -2147483648 to 2147483647".
/// </summary>
internal static class RecordValue
{
    public static bool IsPlain(Type type) =>
        type == typeof(bool) || type == typeof(string) || type.IsEnum
        || type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double);

    /// <summary>
    /// Expects a type IsPlain accepts, since whatever passes the earlier tests is read as a double.
    /// JSON null is dealt with by the caller.
    /// </summary>
    public static object Read(JsonElement e, Type type, string path)
    {
        if (type == typeof(bool))
            return e.ValueKind is JsonValueKind.True or JsonValueKind.False ? e.GetBoolean() : throw Unfit(e, path, "true or false");
        if (type == typeof(string)) return ReadText(e, path);
        // Tested first because the TryGet number methods throw InvalidOperationException on other
        // kinds instead of returning false.
        bool number = e.ValueKind == JsonValueKind.Number;
        if (type.IsEnum)
            return number && e.TryGetInt64(out long n) ? Enum.ToObject(type, n) : throw Unfit(e, path, $"the number of a {type.Name}");
        if (type == typeof(int))
            return number && e.TryGetInt32(out int i) ? i : throw Unfit(e, path, $"a whole number from {int.MinValue} to {int.MaxValue}");
        if (type == typeof(long))
            return number && e.TryGetInt64(out long l) ? l : throw Unfit(e, path, $"a whole number from {long.MinValue} to {long.MaxValue}");
        // TryGetSingle can succeed with infinity for 1e39, so finiteness is checked too.
        if (type == typeof(float))
            return number && e.TryGetSingle(out float f) && float.IsFinite(f) ? f : throw Unfit(e, path, Range(float.MaxValue));
        return number && e.TryGetDouble(out double d) && double.IsFinite(d) ? d : throw Unfit(e, path, Range(double.MaxValue));
    }

    private static string ReadText(JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.String) throw Unfit(e, path, "text");
        try
        {
            return e.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw Unfit(e, path, "valid Unicode text");
        }
    }

    private static string Range<T>(T max) where T : IFormattable =>
        $"a number from -{max.ToString("R", CultureInfo.InvariantCulture)} to {max.ToString("R", CultureInfo.InvariantCulture)}";

    private static JsonException Unfit(JsonElement e, string path, string wanted)
    {
        // The raw text shows the value as written, quotes included, cut after 60 characters.
        string raw = e.GetRawText();
        return new JsonException($"{path}: {(raw.Length > 60 ? raw[..60] + "…" : raw)} is not {wanted}");
    }
}
