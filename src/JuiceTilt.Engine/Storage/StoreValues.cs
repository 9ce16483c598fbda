using System.Text.Json;

namespace JuiceTilt.Engine;

/// <summary>Reads the plain values of the small settings files kept through <see cref="StoreFile"/>, naming each one that cannot be used.</summary>
public static class StoreValues
{
    /// <summary>The flag at <paramref name="key"/>; null when it is missing, or not true or false (then named in <paramref name="wrong"/>).</summary>
    public static bool? Flag(JsonElement root, string key, List<string> wrong)
    {
        if (!root.TryGetProperty(key, out JsonElement value)) return null;
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
        wrong.Add($"\"{key}\" ({value.GetRawText()}, not true or false)");
        return null;
    }
}
