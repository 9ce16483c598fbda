using System.Globalization;

/// <summary>
/// The situation a monkey run starts in, drawn from its seed: how the test ad networks load and
/// fill, short ad cappings so ads come often, whether the first-run consent dialog is asked, the
/// drink of free play, the camera, a lost network at start, how many DIY drinks the player
/// already has, whether frames come at the fixed 1/60 s or unevenly, as a window's do, and
/// whether the testers' fake interstitial is on (with a mediation network whose medium rectangle
/// fills and whose interstitials fill less, so it has something to show and requests to stand in for).
/// </summary>
internal sealed record MonkeySetup(string AdsJson, string RemoteJson, string? Consent, LiquidMode Liquid, string Camera, bool Offline, int SavedDrinks, bool UnevenFrames)
{
    public static MonkeySetup Draw(Random r)
    {
        string fill = (r.Next(3) switch { 0 => 0.0, 1 => 0.5, _ => 1.0 }).ToString(CultureInfo.InvariantCulture);
        string ads = $$"""{"loadSeconds":{{Pick(r, "0.2", "1")}},"fillRate":{{fill}},"failFirst":{{r.Next(3)}},"adSeconds":{{Pick(r, "1", "3")}}""";
        string remote = $$"""{"inter_ad_capping_time":{{Pick(r, "5", "30")}},"inter_ad_call_interval":{{Pick(r, "2", "10")}},"offline_play_on_off":{{Pick(r, "false", "true")}}}""";
        var setup = new MonkeySetup(
            ads,
            remote,
            Pick(r, null, "accept", "decline"),
            r.Next(4) == 0 ? LiquidMode.MaskFollow : LiquidMode.Level,
            Pick(r, "none", "synthetic"),
            r.Next(6) == 0,
            Pick(r, 0, 0, 3, 8),
            r.Next(3) == 0);
        // Drawn last, so the seeds' other choices stay what they were before the fake interstitial could be on.
        string fake = r.Next(3) == 0 ? $$""","fakeInterstitial":true,"mediation":{"fillRate":1,"interstitialFillRate":{{Pick(r, "0", "0.5")}}}""" : "";
        return setup with { AdsJson = ads + fake + "}" };
    }

    private static T Pick<T>(Random r, params T[] choices) => choices[r.Next(choices.Length)];

    public PlatformSettings Platform => new() { Consent = Consent, Camera = Camera, Offline = Offline };

    public GameSettings Game => new() { Liquid = Liquid };

    /// <summary>Writes the ad networks' and the remote settings' files into a fresh data folder.</summary>
    public void WriteTo(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, "ads.json"), AdsJson);
        File.WriteAllText(Path.Combine(dataDir, "remote-config.json"), RemoteJson);
    }

    public override string ToString() =>
        $"ads {AdsJson}, remote {RemoteJson}, consent {Consent ?? "asked"}, liquid {Liquid}, camera {Camera}, offline {Offline}, saved drinks {SavedDrinks}, {(UnevenFrames ? "uneven" : "fixed")} frames";
}
