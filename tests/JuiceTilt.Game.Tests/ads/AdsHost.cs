/// <summary>A game whose test ad networks, remote settings and script a test of the ads chooses, on a fresh data folder.</summary>
public static class AdsHost
{
    /// <summary>Ads that load in a fifth of a second, always fill and run two seconds.</summary>
    public const string Filling = """{"loadSeconds":0.2,"fillRate":1,"adSeconds":2}""";

    public static GameHost Start(string adsJson, string? remoteJson = null, IEnumerable<string>? script = null, PlatformSettings? platform = null)
    {
        string dir = GameHost.NewDataDir();
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "ads.json"), adsJson);
        if (remoteJson != null) File.WriteAllText(Path.Combine(dir, "remote-config.json"), remoteJson);
        return new GameHost(dir, script: script, platform: platform, ownsDir: true);
    }

    public static List<LoggedEvent> Events(GameHost host) => LoggedEvent.ReadAll(host.DataDir).Where(e => e.Kind == "event").ToList();

    /// <summary>The interstitial and rewarded funnel events in order, as "name placement".</summary>
    public static List<string> Funnel(GameHost host) => Events(host)
        .Where(e => e.Name.StartsWith("inters_", StringComparison.Ordinal) || e.Name.StartsWith("rewarded_", StringComparison.Ordinal))
        .Select(e => e.Name + (e.Params.FirstOrDefault(p => p.StartsWith("placement:", StringComparison.Ordinal)) is string p ? " " + p["placement:string=".Length..] : ""))
        .ToList();
}
