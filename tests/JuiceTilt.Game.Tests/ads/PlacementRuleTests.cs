/// <summary>
/// The interstitial and rewarded rules, played headless against the test ad networks: when the
/// completion runs, what the funnel reports, and when the capping restarts.
/// </summary>
public class PlacementRuleTests
{
    /// <summary>No call interval, so each request meets the rule under test first.</summary>
    private const string NoInterval = """{"inter_ad_call_interval": 0}""";

    /// <summary>
    /// Looked up at each use, so a test reads the instance that is current then and not one kept
    /// from an earlier host.
    /// </summary>
    private static AdsManager Ads => AdsManager.Instance!;

    /// <summary>Closes the test ad on screen as a player would, by its close button.</summary>
    private static void Close(GameHost host)
    {
        // The tap is set 0.05 s ahead and the 0.2 s run carries the game past it, so it has to be
        // queued before the run. When this returns the ad is closed and its completion can be
        // checked.
        AdTestRun.TapLater(host, 0.05, "OnClick_CloseAd");
        AdTestRun.Run(host, 0.2);
    }

    [Fact]
    public void Switched_off_every_request_completes_at_once_and_reports_nothing()
    {
        using GameHost host = AdsHost.Start(AdsHost.Filling, """{"inter_ad_on_off": false, "inter_ad_call_interval": 0}""");
        host.Run(2);
        int done = 0;
        Ads.ShowInterstitial(() => done++, "choose_topping");
        // No frame runs between the request and this check, so the completion must have been
        // called inside ShowInterstitial itself.
        Assert.Equal(1, done);
        Assert.Empty(AdsHost.Funnel(host));
        // The request still leaves its trace, which shows that the call arrived and that the empty
        // funnel comes from the switch.
        Assert.Equal(["choose_topping"], host.Log.Traces("inters"));
    }

    [Fact]
    public void A_shown_interstitial_completes_when_closed_and_then_caps_the_next_request()
    {
        using GameHost host = AdsHost.Start(AdsHost.Filling, NoInterval);
        host.Run(2);
        int done = 0;
        Ads.ShowInterstitial(() => done++, "choose_BG");
        host.Run(1);
        // The ad has been up for a second and the count is still 0: the completion belongs to the
        // closing, not to the showing.
        Assert.Equal(0, done);
        Close(host);
        Assert.Equal(1, done);
        Assert.Equal(["inters_call_show choose_BG", "inters_passed_capping_time choose_BG", "inters_available choose_BG", "inters_displayed choose_BG"], AdsHost.Funnel(host));
        Assert.Contains(AdsHost.Events(host), e => e.Name == "ad_impression_mediation" && e.Params.Contains("ad_format:string=INTER") && e.Params.Contains("placement:string=choose_BG"));

        host.Run(1);
        // NoInterval lifts only the call interval, so the default capping of 60 s still holds.
        // Little more than a second after the close, this request is capped: it completes at once
        // and the funnel stops at inters_call_show.
        Ads.ShowInterstitial(() => done++, "show_bg");
        Assert.Equal(2, done);
        Assert.Equal("inters_call_show show_bg", AdsHost.Funnel(host)[^1]);
        // Capping is waived for the first start of a run.
        Ads.ShowInterstitial(() => done++, "start_game", ignoreCapping: true);
        Assert.Equal("inters_passed_capping_time start_game", AdsHost.Funnel(host).Last(f => f.StartsWith("inters_passed", StringComparison.Ordinal)));
        Close(host);
        Assert.Equal(3, done);
    }

    [Theory]
    [InlineData("choose_topping")]
    [InlineData("choose_BG")]
    public void An_ad_brought_by_a_panel_tile_restarts_the_capping_when_closed(string placement)
    {
        using GameHost host = AdsHost.Start(AdsHost.Filling, """{"inter_ad_call_interval": 10, "inter_ad_capping_time": 30}""");
        // The start's app-open ad is closed as it comes.
        AdTestRun.TapLater(host, 8, "OnClick_CloseAd");
        host.StartFreePlay();
        // Past the call interval that counts from the start.
        host.RunUntil(() => Ads.IsReadyInter() && host.Runtime.Clock.UnscaledTime > 10.5, 5);
        // The ad is brought by the tile's own click handler rather than by a direct call, so the
        // path from the panel to the capping is tested as well.
        ItemInGameBase tile = placement == "choose_topping"
            ? host.Runtime.FindFirst<ToppingUI>()!.content!.GetChild(0).Owner.GetComponent<ToppingItemUI>()!
            : host.Runtime.FindFirst<BackgroundUI>()!.content!.GetChild(3).Owner.GetComponent<BackgroundItem>()!;
        tile.OnClick_Item();
        host.Run(0.5);
        Assert.True(AdTestRun.Offers(host, "OnClick_CloseAd"));
        Close(host);
        Assert.Equal([placement], host.Log.Traces("inters-done"));

        // Past the call interval again, but well inside the thirty seconds of capping.
        host.Run(11);
        Ads.ShowInterstitial(() => { }, "shake_to_refill");
        // Ending on inters_call_show says two things: the 10 s interval let the request through,
        // as one inside it reports nothing, and the 30 s capping stopped it, as
        // inters_passed_capping_time would otherwise follow.
        Assert.Equal("inters_call_show shake_to_refill", AdsHost.Funnel(host)[^1]);
        Assert.False(AdTestRun.Offers(host, "OnClick_CloseAd"));
    }

    [Fact]
    public void The_third_interstitial_ever_displayed_is_reported_by_its_count()
    {
        using GameHost host = AdsHost.Start(AdsHost.Filling, """{"inter_ad_call_interval": 0, "inter_ad_capping_time": 0}""");
        host.Run(2);
        for (int shown = 1; shown <= 3; shown++)
        {
            Ads.ShowInterstitial(() => { }, "choose_BG");
            Close(host);
            // The interstitial reloads after a close; this second lets the next one fill, so that
            // the next request in the loop displays a real ad and raises the count.
            host.Run(1);
            Assert.Equal(shown, Ads.CountInterShowed);
        }
        // Only the count of 3 gives an event here, once in the analytics events and once for
        // attribution, where the name carries the prefix jt_. Counts 1 and 2 must stay silent.
        Assert.Single(AdsHost.Events(host), e => e.Name == "ad_inter_displayed_3");
        Assert.DoesNotContain(AdsHost.Events(host), e => e.Name is "ad_inter_displayed_1" or "ad_inter_displayed_2");
        Assert.Single(LoggedEvent.ReadAll(host.DataDir), e => e.Kind == "attribution" && e.Name == "jt_ad_inter_displayed_3");
    }

    [Fact]
    public void The_call_interval_counts_from_the_last_request_that_passed_capping()
    {
        using GameHost host = AdsHost.Start("""{"fillRate":0}""", """{"inter_ad_call_interval": 10}""");
        // The interval of 10 s also counts from the start of the run, so the first request waits
        // until 10.5 s to get through.
        host.Run(10.5);
        int done = 0;
        Ads.ShowInterstitial(() => done++, "next");
        Assert.Equal(1, done);
        Assert.Contains("inters_passed_capping_time next", AdsHost.Funnel(host));
        int reported = AdsHost.Funnel(host).Count;
        host.Run(5);
        Ads.ShowInterstitial(() => done++, "prev");
        Assert.Equal(2, done);
        // At about 15.5 s only 5 s have gone since the request that passed, so this one completes
        // without adding to the funnel.
        Assert.Equal(reported, AdsHost.Funnel(host).Count);
        // Brings the time to about 20.6 s, 10.1 s after the request that passed, just beyond the
        // interval.
        host.Run(5.1);
        Ads.ShowInterstitial(() => done++, "prev");
        Assert.Equal(3, done);
        Assert.Equal("inters_call_show prev", AdsHost.Funnel(host)[reported]);

        // That request was capped (no ad anywhere restarted the capping), which does not restart the interval.
        Assert.Equal(reported + 1, AdsHost.Funnel(host).Count);
        // At about 21.6 s the last passed request is 11.1 s old, so this one is reported again.
        // Had the capped request a second ago restarted the interval, it would be silent and the
        // count would stay at reported + 1.
        host.Run(1);
        Ads.ShowInterstitial(() => done++, "next");
        Assert.Equal(4, done);
        Assert.Equal(reported + 2, AdsHost.Funnel(host).Count);
    }

    [Fact]
    public void With_no_ad_anywhere_the_completion_runs_at_once_and_the_capping_restarts()
    {
        using GameHost host = AdsHost.Start("""{"fillRate":0}""", NoInterval);
        host.Run(2);
        int done = 0;
        Ads.ShowInterstitial(() => done++, "choose_topping");
        Assert.Equal(1, done);
        Ads.ShowInterstitial(() => done++, "choose_topping");
        Assert.Equal(2, done);
        List<string> funnel = AdsHost.Funnel(host);
        // The second request has no inters_passed_capping_time after it: the first one restarted
        // the capping although it found no ad to show.
        Assert.Equal(["inters_call_show choose_topping", "inters_passed_capping_time choose_topping", "inters_call_show choose_topping"], funnel);
    }

    [Fact]
    public void The_no_ads_flag_still_reports_the_call_keeps_banners_and_mrecs_off_and_lets_rewarded_ads_play()
    {
        using GameHost host = AdsHost.Start(AdsHost.Filling, NoInterval);
        host.Run(2);
        Ads.RemoveAds();
        MediationAds mediation = host.Runtime.Services.Get<MediationAds>();
        // Hidden first, so that a banner already up before the flag was set cannot be taken for
        // one brought by ShowBanner below.
        Ads.HideBanner();
        int done = 0, rewarded = 0;
        Ads.ShowInterstitial(() => done++, "click_item");
        Assert.Equal(1, done);
        Assert.Equal(["inters_call_show click_item"], AdsHost.Funnel(host).Where(f => f.StartsWith("inters_", StringComparison.Ordinal)));
        Ads.ShowBanner();
        Ads.ShowMrecCustom();
        Assert.False(mediation.Banner.IsShowing);
        Assert.False(mediation.Mrec.IsShowing);
        Ads.ShowRewarded(() => rewarded++, "Unlock Gun");
        // Left open for 2.2 s, the rewarded ad grants its reward on closing; the early-close test
        // leaves it open for 0.5 s and gets none.
        host.Run(2.2);
        Close(host);
        Assert.Equal(1, rewarded);
        Assert.Contains("rewarded_ad_completed Unlock Gun", AdsHost.Funnel(host));
    }

    [Fact]
    public void A_rewarded_ad_closed_early_grants_nothing_but_restarts_the_capping()
    {
        using GameHost host = AdsHost.Start(AdsHost.Filling, NoInterval);
        host.Run(2);
        int rewarded = 0, done = 0;
        Ads.ShowRewarded(() => rewarded++, "");
        host.Run(0.5);
        Close(host);
        Assert.Equal(0, rewarded);
        Assert.DoesNotContain(AdsHost.Funnel(host), f => f.StartsWith("rewarded_ad_completed", StringComparison.Ordinal));
        // The placement is empty, so the funnel line ends in the space that separates it from the
        // event name.
        Assert.Contains("rewarded_call_show ", AdsHost.Funnel(host));
        Ads.ShowInterstitial(() => done++, "choose_BG");
        Assert.Equal(1, done);
        // No interstitial has been shown in this run, so the capping that stops this request was
        // started by closing the rewarded ad.
        Assert.Equal("inters_call_show choose_BG", AdsHost.Funnel(host)[^1]);
        Assert.Equal([""], host.Log.Traces("rewarded"));
    }

    [Fact]
    public void The_fake_interstitial_pauses_the_game_and_offers_its_close_button_after_five_seconds()
    {
        using GameHost host = AdsHost.Start(AdsHost.Filling, NoInterval);
        host.Run(2);
        // Set before either request, so that the one finding no interstitial ready ends at the
        // fake panel.
        Ads._isUseIntersBackFill = false;
        int done = 0;
        Ads.ShowInterstitial(() => done++, "choose_topping");
        Close(host);
        // Right after a close the interstitial is reloading: nothing is ready, so the fake one shows.
        Ads.ShowInterstitial(() => done++, "choose_topping", ignoreCapping: true);
        // The completion has already run while the fake panel is up; unlike a real interstitial,
        // it does not wait for the close.
        Assert.Equal(2, done);
        Assert.Equal(0f, host.Runtime.Clock.TimeScale);
        Assert.True(Ads._panelIntersFake!.ActiveSelf);
        Assert.False(Ads._btnCloseMrecFake!.ActiveSelf);
        // The time scale is 0 here, so the wait for the button must run on time that the pause
        // does not stop. The button is hidden at 4.9 s and there at 5.1 s.
        AdTestRun.Run(host, 4.9);
        Assert.False(Ads._btnCloseMrecFake.ActiveSelf);
        AdTestRun.Run(host, 0.2);
        Assert.True(Ads._btnCloseMrecFake.ActiveSelf);
        Ads.CloseIntersFake_OnClick();
        Assert.Equal(1f, host.Runtime.Clock.TimeScale);
        Assert.False(Ads._panelIntersFake.ActiveSelf);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(6, true)]
    public void Coming_back_shows_an_app_open_ad_only_after_a_long_enough_pause(int awaySeconds, bool shown)
    {
        // The length of the pause is measured on this clock, so the test sets it without running
        // frames. It has to move between pausing and resuming: 2 s away brings no ad, 6 s does.
        var clock = new ManualClock();
        string dir = GameHost.NewDataDir();
        Directory.CreateDirectory(dir);
        // Written before the host is built on this folder, so that the test networks' settings are
        // there when the game starts.
        File.WriteAllText(Path.Combine(dir, "ads.json"), AdsHost.Filling);
        using var host = new GameHost(dir, wallClock: clock, ownsDir: true);
        host.Run(3);
        host.Runtime.SetApplicationPaused(true);
        clock.Advance(TimeSpan.FromSeconds(awaySeconds));
        host.Runtime.SetApplicationPaused(false);
        Assert.Equal(shown, host.Log.Entries.Any(e => e.Message == "ShowAOA"));
    }
}
