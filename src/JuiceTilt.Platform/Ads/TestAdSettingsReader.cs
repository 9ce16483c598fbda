/*
 * Folds one JSON property at a time into an immutable settings record: the caller passes each
 * result into the next call, so a later file or section overrides an earlier one and a refused
 * value leaves the previous one standing.
 */
using System.Text.Json;
using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>Reads one key of an ads.json file into a network's settings, refusing values of the wrong kind with an error.</summary>
internal static class TestAdSettingsReader
{
    /// <summary>
    /// The prefix, such as "mediation.", only makes log messages name the full key; it plays no
    /// part in matching.
    /// </summary>
    public static TestAdSettings Apply(TestAdSettings settings, JsonProperty p, string path, Log log, string prefix = "")
    {
        switch (p.Name)
        {
            case "loadSeconds" when NonNegative(p.Value) is double s: return settings with { LoadSeconds = s };
            case "adSeconds" when NonNegative(p.Value) is double s: return settings with { AdSeconds = s };
            case "closeSeconds" when NonNegative(p.Value) is double s: return settings with { CloseSeconds = s };
            case "fillRate" when NonNegative(p.Value) is double rate && rate <= 1: return settings with { FillRate = rate };
            // A JSON null is refused like other non-numbers, so a later file cannot clear a rate
            // set earlier.
            case "interstitialFillRate" when NonNegative(p.Value) is double rate && rate <= 1: return settings with { InterstitialFillRate = rate };
            // The kind is checked first because TryGetInt32 throws on a non-number; 2.5 makes it
            // return false.
            case "failFirst" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int n) && n >= 0:
                return settings with { FailFirst = n };
            // Reached only when a known key's guard failed, for example a fillRate of 1.5.
            case "loadSeconds" or "adSeconds" or "closeSeconds" or "fillRate" or "interstitialFillRate" or "failFirst":
                log.Error("Ad settings {0}: '{1}{2}' has a wrong value ({3}); it is ignored", path, prefix, p.Name, p.Value.GetRawText());
                return settings;
            default:
                log.Warning("Ad settings {0}: unknown key '{1}{2}' is ignored", path, prefix, p.Name);
                return settings;
        }
    }

    /// <summary>A number that is zero or more, else null.</summary>
    private static double? NonNegative(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.GetDouble() >= 0 ? value.GetDouble() : null;
}
