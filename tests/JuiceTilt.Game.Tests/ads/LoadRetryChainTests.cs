using System.Globalization;
using Xunit.Abstractions;

/// <summary>
/// Ads that never fill, during play that keeps asking for them: each full-screen format keeps one
/// chain of load retries, so its loads come at the backoff's pace however many requests fail.
/// </summary>
public class LoadRetryChainTests(ITestOutputHelper output)
{
    /// <summary>Set to 10 for the ten-hour run (about two minutes: the run slows as it goes).</summary>
    private const string HoursVariable = "JUICETILT_AD_RETRY_HOURS";

    /// <summary>The backoff's longest wait and the load time of the networks below.</summary>
    private const double LongestWait = 64, LoadSeconds = 1;

    /// <summary>A coarse frame, the longest the game's clock takes by default: an hour of play in 10,800 frames.</summary>
    private const float CoarseFrame = 1f / 3f;

    /// <summary>Hours the long play runs, ten unless <see cref="HoursVariable"/> gives another number.</summary>
    private static int Hours => int.Parse(Environment.GetEnvironmentVariable(HoursVariable) ?? "10", CultureInfo.InvariantCulture);

    [Fact]
    public void Requests_while_a_retry_waits_join_it_so_the_waits_stay_2_4_8_16_32_then_64_seconds()
    {
        using GameHost host = AdsHost.Start("""{"loadSeconds":1,"fillRate":0}""", """{"inter_ad_call_interval": 0, "inter_ad_capping_time": 0}""");
        List<double> failures = Failures(host, host.Runtime.Services.Get<MediationAds>().Interstitial);
        int done = 0;
        for (int second = 0; second < 400; second++)
        {
            AdsManager.Instance!.ShowInterstitial(() => done++, "choose_topping");
            host.Run(1);
        }
        Assert.Equal(400, done);
        double[] gaps = failures.Zip(failures.Skip(1), (a, b) => Math.Round(b - a - LoadSeconds)).ToArray();
        Assert.Equal([2, 4, 8, 16, 32, 64, 64, 64], gaps[..8]);
        Assert.All(gaps[8..], gap => Assert.Equal(LongestWait, gap));
    }

    [Fact]
    public void Hours_of_play_with_ads_that_never_fill_load_each_format_about_once_a_minute()
    {
        using GameHost host = AdsHost.Start("""{"loadSeconds":1,"fillRate":0}""");
        host.Runtime.Clock.MaximumDeltaTime = CoarseFrame;
        MediationAds mediation = host.Runtime.Services.Get<MediationAds>();
        List<double> interstitials = Failures(host, mediation.Interstitial), rewarded = Failures(host, mediation.Rewarded);
        var player = new OrdinaryPlay(host);
        int hours = Hours;
        while (host.Runtime.Clock.Time < hours * 3600)
        {
            host.Runtime.Frame(CoarseFrame);
            player.AfterFrame();
            host.Log.Clear();
        }

        List<LoggedEvent> records = LoggedEvent.ReadAll(host.DataDir);
        int asked = records.Count(e => e.Name == "inters_call_show");
        output.WriteLine($"{hours} h of play, {asked} interstitials asked");
        output.WriteLine($"interstitial loads an hour: {string.Join(", ", PerHour(interstitials, hours))}");
        output.WriteLine($"rewarded loads an hour: {string.Join(", ", PerHour(rewarded, hours))}");
        output.WriteLine($"analytics records: {records.Count}, of them jt_inter_load_fail: {records.Count(e => e.Name == "jt_inter_load_fail")}");
        output.WriteLine($"analytics/ {FolderBytes(host.DataDir, "analytics")} bytes, logs/ {FolderBytes(host.DataDir, "logs")} bytes");

        Assert.True(asked > 200 * hours, $"the play asked for only {asked} interstitials");
        Assert.InRange(FolderBytes(host.DataDir, "analytics"), 1, EventLogFile.KeptFiles * EventLogFile.RotateAt);
        Assert.InRange(FolderBytes(host.DataDir, "logs"), 0, FileLogSink.KeptFiles * FileLogSink.RotateAt);
        Assert.Equal(interstitials.Count, records.Count(e => e.Name == "jt_inter_load_fail"));
        double period = LongestWait + LoadSeconds;
        foreach (List<double> failures in new[] { interstitials, rewarded })
        {
            Assert.All(PerHour(failures, hours).Skip(1), n => Assert.InRange(n, (int)(3600 / period) - 1, (int)(3600 / period) + 1));
            double[] gaps = failures.Zip(failures.Skip(1), (a, b) => b - a).ToArray();
            Assert.All(gaps[6..], gap => Assert.InRange(gap, period - 0.01, period + 2 * CoarseFrame));
        }
    }

    /// <summary>When each load of <paramref name="format"/> fails, in game time, from now on.</summary>
    private static List<double> Failures(GameHost host, FullScreenAds format)
    {
        var failures = new List<double>();
        format.LoadFailed += (_, _) => failures.Add(host.Runtime.Clock.Time);
        return failures;
    }

    private static int[] PerHour(List<double> times, int hours) =>
        Enumerable.Range(0, hours).Select(h => times.Count(t => t >= h * 3600 && t < (h + 1) * 3600)).ToArray();

    private static long FolderBytes(string dataDir, string folder)
    {
        var dir = new DirectoryInfo(Path.Combine(dataDir, folder));
        return dir.Exists ? dir.EnumerateFiles("*", SearchOption.AllDirectories).Sum(f => f.Length) : 0;
    }
}
