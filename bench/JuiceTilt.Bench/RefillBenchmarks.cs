using JuiceTilt.Engine;

namespace JuiceTilt.Bench;

/// <summary>
/// Whole rounds of the free-play glass as a player plays them: on its side until the juice has
/// drained, upright through the finish (the rating panel, answered "Later", and the "drink_done"
/// interstitial request), then a shake and the ten-second refill. Once with test ads that never
/// fill, so every request completes at once and the interstitial's loads fail and retry, and once
/// with ads that fill but a day's capping, so every request is made and refused while an ad waits
/// loaded. A call is one round; its bytes are what the rounds of steady play allocate.
/// </summary>
public static class RefillBenchmarks
{
    private const float Frame = PlayScene.Frame;
    private const double LongestWait = 30;

    public static void Run(string dataDir)
    {
        Rounds(Path.Combine(dataDir, "refill-no-fill"), "ads never fill", """{"fillRate":0}""", remote: null);
        Rounds(Path.Combine(dataDir, "refill-capped"), "ads fill, capped", ads: null, remote: """{"inter_ad_capping_time": 86400}""");
    }

    private static void Rounds(string dataDir, string name, string? ads, string? remote)
    {
        if (remote != null)
        {
            Directory.CreateDirectory(dataDir);
            File.WriteAllText(Path.Combine(dataDir, "remote-config.json"), remote);
        }
        using Runtime runtime = PlayScene.Open(dataDir, ads);
        GyroscopeMng glass = runtime.FindFirst<GyroscopeMng>()!;
        Harness.Report($"refill cycle ({name})", 12, 1, () => Round(runtime, glass));
    }

    /// <summary>Drinks the glass to empty, lets the finish run, shakes and waits for the refill.</summary>
    private static void Round(Runtime runtime, GyroscopeMng glass)
    {
        Tilt.Apply(runtime.Input, 120f);
        Until(runtime, () => glass.isRestart);
        Tilt.Apply(runtime.Input, 0f);
        HeadlessRunner.Advance(runtime, 1.5, Frame);
        UIManager.Instance?.PanelRating?.OnClick_Later();
        runtime.Input.Shake();
        Until(runtime, () => !glass.isRestart && !glass.isRestarting);
    }

    private static void Until(Runtime runtime, Func<bool> done)
    {
        double until = runtime.Clock.Time + LongestWait;
        while (!done())
        {
            if (runtime.Clock.Time > until) throw new InvalidOperationException($"the glass did not get there in {LongestWait} s of play");
            runtime.Frame(Frame);
        }
    }
}
