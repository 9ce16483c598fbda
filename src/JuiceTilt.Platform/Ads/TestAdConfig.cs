using System.Text.Json;
using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// The settings of both test ad networks: assets/config/ads.json, then ads.json in the data folder over it.
/// In each file, keys at the top level apply to both networks and keys inside "mediation" or "backfill" to that
/// one only; the top-level "fakeInterstitial" (true or false) is not a network's but the ads manager's: when
/// the mediation network has no interstitial ready, show the fake interstitial instead of asking the backfill
/// network. A file that cannot be read (a folder or a pipe in its place among them), or a value of the wrong
/// kind, is logged as an error naming the file (and the key), and every other value still applies.
/// </summary>
public sealed record TestAdConfig(TestAdSettings Mediation, TestAdSettings Backfill, bool FakeInterstitial = false)
{
    private const string MediationKey = "mediation";
    private const string BackfillKey = "backfill";
    private const string FakeInterstitialKey = "fakeInterstitial";

    public static TestAdConfig Load(string assetsDir, string dataDir, Log log)
    {
        var config = new TestAdConfig(new TestAdSettings(), new TestAdSettings());
        string shipped = Path.Combine(assetsDir, "config", "ads.json");
        if (SizedFile.IsThere(shipped)) config = config.Over(shipped, log);
        else log.Warning("Ad settings {0} are missing; the test ad networks use their defaults", shipped);
        string local = Path.Combine(dataDir, "ads.json");
        return SizedFile.IsThere(local) ? config.Over(local, log) : config;
    }

    private TestAdConfig Over(string path, Log log)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(SizedFile.ReadAllText(path, SizedFile.SettingsLimit));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Error("Ad settings {0} cannot be read ({1}); they are ignored", path, e.Message);
            return this;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Error("Ad settings {0} do not hold a JSON object; they are ignored", path);
                return this;
            }
            TestAdSettings mediation = Mediation, backfill = Backfill;
            bool fake = FakeInterstitial;
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                if (p.Name is MediationKey or BackfillKey) continue;
                if (p.Name == FakeInterstitialKey)
                {
                    fake = Flag(p, fake, path, log);
                    continue;
                }
                mediation = TestAdSettingsReader.Apply(mediation, p, path, log);
                backfill = TestAdSettingsReader.Apply(backfill, p, path, log);
            }
            mediation = Section(mediation, doc.RootElement, MediationKey, path, log);
            backfill = Section(backfill, doc.RootElement, BackfillKey, path, log);
            return new TestAdConfig(mediation, backfill, fake);
        }
    }

    /// <summary>The value of a true-or-false key; anything else is an error and leaves <paramref name="current"/>.</summary>
    private static bool Flag(JsonProperty p, bool current, string path, Log log)
    {
        if (p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False) return p.Value.GetBoolean();
        log.Error("Ad settings {0}: '{1}' has a wrong value ({2}); it is ignored", path, p.Name, p.Value.GetRawText());
        return current;
    }

    private static TestAdSettings Section(TestAdSettings settings, JsonElement root, string key, string path, Log log)
    {
        if (!root.TryGetProperty(key, out JsonElement section)) return settings;
        if (section.ValueKind != JsonValueKind.Object)
        {
            log.Error("Ad settings {0}: '{1}' must be an object; it is ignored", path, key);
            return settings;
        }
        foreach (JsonProperty p in section.EnumerateObject()) settings = TestAdSettingsReader.Apply(settings, p, path, log, key + ".");
        return settings;
    }
}
