/// <summary>The ads across a run: consent first, the start-up ads, retries, backfill, and navigation waiting for an ad.</summary>
public class AdsFlowTests
{
    private static AdsManager Ads => AdsManager.Instance!;

    /// <summary>
    /// Passing plain PlatformSettings replaces the host's ready-made "accept", so the dialog waits
    /// for the scripted tap at 3 s. The two runs stop at about 2.5 s and 3.5 s, one on each side of
    /// that answer. Declining still starts the network, but without personalised ads.
    /// </summary>
    [Fact]
    public void No_ad_network_starts_before_the_player_answers_the_consent_dialog()
    {
        using GameHost host = AdsHost.Start(AdsHost.Filling, platform: new PlatformSettings(), script: ["""{"at":3,"tap":"OnClick_ConsentDecline"}"""]);
        host.Run(2.5);
        MediationAds mediation = host.Runtime.Services.Get<MediationAds>();
        Assert.False(mediation.IsInitialized);
        host.Run(1);
        Assert.True(mediation.IsInitialized);
        Assert.False(host.Runtime.Services.Get<AdConsent>().Personalised);
    }

    [Fact]
    public void The_start_up_shows_an_app_open_ad_then_the_banner_and_home_adds_its_medium_rectangle()
    {
        using GameHost host = AdsHost.Start(AdsHost.Filling);
        MediationAds mediation = host.Runtime.Services.Get<MediationAds>();
        // The log line marks the moment the app-open ad is asked for, which must come while the
        // loading scene is still active.
        host.RunUntil(() => host.Log.Entries.Any(e => e.Message == "ShowAOA"), 10);
        Assert.Equal("Loading", host.ActiveScene);
        // The tap is queued before running on, so the ad gets closed while RunToHome steps the
        // frames.
        AdTestRun.TapLater(host, 0.5, "OnClick_CloseAd");
        host.RunToHome();
        Assert.True(mediation.Banner.IsShowing);
        host.Run(0.5);
        Assert.True(mediation.Mrec.IsShowing);
        Assert.True(Ads.IsMrecShow);
        Assert.Contains(AdsHost.Events(host), e => e.Name == "ad_impression_mediation" && e.Params.Contains("ad_format:string=APPOPEN"));
    }

    /// <summary>
    /// The first 100 mediation loads fail, which keeps the retry chain going for the whole test.
    /// Eight failures give seven gaps, about 191 s of game time in all, well inside the 400 s
    /// limit.
    /// </summary>
    [Fact]
    public void Failed_interstitial_loads_retry_after_2_4_8_16_32_and_64_seconds_then_every_64()
    {
        using GameHost host = AdsHost.Start("""{"loadSeconds":0.2,"fillRate":1,"mediation":{"failFirst":100}}""");
        var failures = new List<double>();
        // Subscribing as soon as the network is initialised catches the first failure, 0.2 s
        // later; missing it would make the list of gaps start at 4.
        host.RunUntil(() => MediationReady(host), 5);
        host.Runtime.Services.Get<MediationAds>().Interstitial.LoadFailed += (_, _) => failures.Add(host.Runtime.Clock.Time);
        host.RunUntil(() => failures.Count >= 8, 400);
        // A gap between failures holds the wait plus the 0.2 s load, so the load is taken off.
        // Rounding to a tenth absorbs the frame steps.
        double[] gaps = failures.Zip(failures.Skip(1), (a, b) => Math.Round(b - a - 0.2, 1)).ToArray();
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], gaps);
    }

    [Fact]
    public void After_a_successful_load_the_retry_delays_start_again_from_two_seconds()
    {
        // Half the loads fill (the network's draws are seeded), and every ad that loads is shown and closed at once.
        using GameHost host = AdsHost.Start("""{"loadSeconds":0.2,"adSeconds":1,"mediation":{"fillRate":0.5},"backfill":{"fillRate":0}}""",
            """{"inter_ad_call_interval": 0, "inter_ad_capping_time": 0}""");
        // Both remote intervals are zero, so no request is held back by pacing and each filled ad
        // can be shown and used up, which makes room for the next load.
        FullScreenAds inters = host.Runtime.Services.Get<MediationAds>().Interstitial;
        var answers = new List<(double At, bool Filled)>();
        inters.LoadFailed += (_, _) => answers.Add((host.Runtime.Clock.Time, false));
        // The answer is recorded before the ad is shown, which keeps the list in the order the
        // network replied.
        inters.Loaded += _ =>
        {
            answers.Add((host.Runtime.Clock.Time, true));
            Ads.ShowInterstitial(() => { }, "choose_BG");
            AdTestRun.TapLater(host, 0.1, "OnClick_CloseAd");
        };
        host.Run(240);

        double[] backoff = [2, 4, 8, 16, 32, 64];
        int failuresInRow = 0;
        bool failedAfterSuccess = false;
        // Walks the answers in pairs, because a wait is measured from a failure to whatever answer
        // follows it. The last answer has no successor and is left out.
        for (int i = 0; i + 1 < answers.Count; i++)
        {
            // A fill resets the count and its gap is not checked, since that time depends on
            // showing and closing the ad rather than on the backoff.
            if (answers[i].Filled)
            {
                failuresInRow = 0;
                continue;
            }
            // True for a failure straight after a fill; i > 0 excludes a failure that opens the
            // list, which has no fill before it.
            failedAfterSuccess |= failuresInRow == 0 && i > 0;
            failuresInRow++;
            double wait = answers[i + 1].At - answers[i].At - 0.2;
            // The first failure in a row picks backoff[0], 2 s; from the sixth on the index stays
            // at 5, so the wait stays at 64 s.
            Assert.Equal(backoff[Math.Min(failuresInRow, backoff.Length) - 1], Math.Round(wait, 1));
        }
        // Without such a failure the loop would pass without having tested the reset.
        Assert.True(failedAfterSuccess, "the seeded draws never failed right after a fill");
    }

    [Fact]
    public void Without_a_mediation_ad_the_backfill_ad_plays_and_the_completion_waits_for_its_close()
    {
        using GameHost host = AdsHost.Start("""{"loadSeconds":0.2,"adSeconds":2,"mediation":{"fillRate":0},"backfill":{"fillRate":1}}""", """{"inter_ad_call_interval": 0}""");
        host.Run(2);
        int done = 0;
        Ads.ShowInterstitial(() => done++, "choose_topping");
        host.Run(1);
        // The backfill ad is still open after a second, so the completion has not run.
        Assert.Equal(0, done);
        AdTestRun.TapLater(host, 0.05, "OnClick_CloseAd");
        AdTestRun.Run(host, 0.2);
        Assert.Equal(1, done);
        Assert.Contains(AdsHost.Events(host), e => e.Name == "ad_impression_admob" && e.Params.Contains("ad_format:string=INTERS"));
        // The capping time keeps its default here, so a request this soon after the last ad
        // completes inside the call, with no frame stepped. The funnel ends at inters_call_show,
        // showing that it went no further.
        Ads.ShowInterstitial(() => done++, "choose_topping");
        Assert.Equal(2, done);
        Assert.Equal("inters_call_show choose_topping", AdsHost.Funnel(host)[^1]);
    }

    [Fact]
    public void Behind_an_interstitial_the_next_scene_waits_for_the_ad_to_close()
    {
        // Times are in game seconds: the first tap closes the start-up ad, the second presses Play
        // and so brings the interstitial, and the third closes it.
        string[] script =
        [
            """{"at":8,"tap":"OnClick_CloseAd"}""",
            """{"at":10.5,"tap":"OnClick_Play"}""",
            """{"at":14,"tap":"OnClick_CloseAd"}""",
        ];
        // A call interval shorter than the start-up, so the first Play is not held back by it.
        using GameHost host = AdsHost.Start(AdsHost.Filling, """{"inter_ad_call_interval": 10}""", script: script);
        host.RunToHome();
        // Runs to an absolute 13 s, however long reaching home took: after Play at 10.5 s and
        // before the close at 14 s. The next 1.5 s cross the close, and the scene changes.
        host.Run(13 - host.Runtime.Clock.Time);
        Assert.Equal(Constant.Home_Scene, host.ActiveScene);
        host.Run(1.5);
        Assert.Equal(Constant.ChooseJuice_Scene, host.ActiveScene);
        Assert.Equal(["start_game"], host.Log.Traces("inters"));
        Assert.Equal(["inters_call_show start_game", "inters_passed_capping_time start_game", "inters_available start_game", "inters_displayed start_game"], AdsHost.Funnel(host));
        // Reads the whole log because AdsHost.Events keeps just the "event" kind and would drop
        // the "ad_revenue" record.
        List<LoggedEvent> all = LoggedEvent.ReadAll(host.DataDir);
        Assert.Contains(all, e => e.Name == "ad_revenue_sdk" && e.Params.Contains("ad_format:string=INTER"));
        Assert.Contains(all, e => e.Kind == "ad_revenue" && e.Params.Contains("placement:string=start_game"));
    }

    /// <summary>
    /// Tells that the network has started, not that an ad has loaded, so it also works where every
    /// load fails.
    /// </summary>
    private static bool MediationReady(GameHost host) => host.Runtime.Services.Get<MediationAds>().IsInitialized;
}
