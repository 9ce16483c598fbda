/// <summary>When test ads load, and whether they fill: latency, the scripted failures first, then a seeded fill chance.</summary>
public class TestAdLoadTests
{
    [Fact]
    public void Loads_answer_after_the_load_time_fail_first_as_told_and_repeat_from_run_to_run()
    {
        var settings = new TestAdSettings(LoadSeconds: 0.5, FillRate: 0.5, FailFirst: 2);
        // Each call builds its own host and network, so equal lists mean that the fill chance
        // starts from the same seed each time.
        List<(bool Filled, double Waited)> first = LoadTwelve(settings), second = LoadTwelve(settings);

        Assert.Equal(first, second);
        // An answer can arrive only on a frame, so it may come up to about one frame after the 0.5
        // s; the half frame more absorbs rounding.
        Assert.All(first, a => Assert.InRange(a.Waited, 0.5, 0.5 + 1.5 * GameHost.Frame));
        Assert.Equal([false, false], first.Take(2).Select(a => a.Filled));
        // The ten loads after the forced failures are decided by the fill rate of 0.5, so both
        // outcomes must turn up; the fixed seed keeps this from varying between runs.
        Assert.Contains(first.Skip(2), a => a.Filled);
        Assert.Contains(first.Skip(2), a => !a.Filled);
    }

    /// <summary>
    /// Of twelve loads, the first failFirst fail and the rest follow the rate: 12 - 5 = 7.
    /// LoadTwelve asks for interstitials, so an interstitial rate replaces the general one, as in
    /// the last row, where 12 - 2 = 10 fill despite a general rate of 0.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0, null, 12)]
    [InlineData(0.0, 0, null, 0)]
    [InlineData(1.0, 5, null, 7)]
    [InlineData(1.0, 0, 0.0, 0)]
    [InlineData(0.0, 2, 1.0, 10)]
    public void The_fill_rate_and_the_failures_first_decide_how_many_loads_fill(double fillRate, int failFirst, double? interstitialFillRate, int filled)
    {
        List<(bool Filled, double Waited)> answers = LoadTwelve(new TestAdSettings(LoadSeconds: 0.1, FillRate: fillRate, FailFirst: failFirst, InterstitialFillRate: interstitialFillRate));
        Assert.Equal(filled, answers.Count(a => a.Filled));
    }

    [Fact]
    public void A_load_before_start_up_waits_for_it_and_a_format_ignores_loads_while_loading_and_while_an_ad_is_ready()
    {
        using var host = new GameHost(boot: false);
        host.Runtime.Clock.TimeScale = 0f;
        var ads = new MediationAds(host.Runtime, new TestAdSettings(LoadSeconds: 1));
        var loaded = new List<string>();
        ads.Interstitial.Loaded += loaded.Add;
        ads.AppOpen.Loaded += loaded.Add;
        ads.AppOpen.Load("early");
        ads.Initialize();
        // A repeated call during start-up must not start a second one, so Initialized is counted
        // below.
        ads.Initialize();
        int started = 0;
        // Adding this handler after Initialize still works because start-up ends on a later frame.
        ads.Initialized += () => started++;
        AdTestRun.Run(host, 1.1);
        Assert.Equal(1, started);
        // Had the load of "early" been timed from the call to Load, it would have ended at 1 s; an
        // empty list at 1.1 s shows that it waits for start-up first.
        Assert.Empty(loaded);

        ads.Interstitial.Load("first");
        // "second" is dropped because "first" is still loading, and "third" because "first" is
        // ready by then. Neither is queued.
        ads.Interstitial.Load("second");
        AdTestRun.Run(host, 1.1);
        ads.Interstitial.Load("third");
        // This run gives "third" the time to load, so its absence from the list means that it was
        // refused and not merely late.
        AdTestRun.Run(host, 1.1);

        Assert.Equal(["early", "first"], loaded);
        Assert.True(ads.Interstitial.IsReady("first"));
        Assert.True(ads.AppOpen.IsReady("early"));
        // Formats keep their ads apart, so a unit loaded as an interstitial is not ready as a
        // rewarded ad.
        Assert.False(ads.Rewarded.IsReady("first"));
    }

    [Fact]
    public void Without_a_network_the_start_and_the_loads_fail_with_no_connection_and_the_fill_decisions_wait_for_its_return()
    {
        using var host = new GameHost(boot: false);
        Reachability network = host.Runtime.Services.Get<Reachability>();
        network.SimulatedOffline = true;
        var ads = new MediationAds(host.Runtime, new TestAdSettings(LoadSeconds: 0.5, FailFirst: 1));
        var answers = new List<string>();
        ads.InitializationFailed += why => answers.Add("start: " + why);
        ads.Interstitial.LoadFailed += (_, why) => answers.Add("load: " + why);
        ads.Interstitial.Loaded += _ => answers.Add("load: filled");
        ads.Initialize();
        AdTestRun.Run(host, 0.6);
        Assert.False(ads.IsInitialized);

        network.SimulatedOffline = false;
        // A failed start is not final: calling Initialize again once the network is back succeeds.
        ads.Initialize();
        AdTestRun.Run(host, 0.6);
        Assert.True(ads.IsInitialized);
        network.SimulatedOffline = true;
        ads.Interstitial.Load("unit");
        AdTestRun.Run(host, 0.6);
        network.SimulatedOffline = false;
        // Each 0.6 s run outlasts the 0.5 s load, so the first pass uses up the one forced failure
        // and the second fills.
        for (int i = 0; i < 2; i++)
        {
            ads.Interstitial.Load("unit");
            AdTestRun.Run(host, 0.6);
        }

        // The load without a network is not the first load that the settings fail: that is the one after.
        Assert.Equal(["start: no connection", "load: no connection", "load: no fill", "load: filled"], answers);
    }

    /// <summary>Twelve loads of the backfill network one after another, on a paused game: each answer and how long it took.</summary>
    private static List<(bool Filled, double Waited)> LoadTwelve(TestAdSettings settings)
    {
        using var host = new GameHost(boot: false);
        host.Runtime.Clock.TimeScale = 0f;
        var ads = new BackfillAds(host.Runtime, settings);
        var answers = new List<(bool, double)>();
        // The loads share one network object, so the count of forced failures and the seeded draws
        // carry on from one load to the next.
        for (int i = 0; i < 12; i++)
        {
            double asked = host.Runtime.Clock.UnscaledTime;
            bool answered = false;
            // Filled ads are kept by nobody and never shown, yet later loads are still answered:
            // here each load brings its own ad, unlike a mediation format, which holds one.
            ads.LoadInterstitial("unit", (ad, error) =>
            {
                // Exactly one of the two is null, so a load never gives both an ad and an error,
                // nor neither.
                Assert.True((ad == null) != (error == null));
                answers.Add((ad != null, host.Runtime.Clock.UnscaledTime - asked));
                answered = true;
            });
            AdTestRun.RunUntil(host, () => answered, 5);
        }
        return answers;
    }
}
