/// <summary>
/// The one offline state of the ads: with the network lost (--offline, F9, the script's "offline"),
/// the test networks fail their loads and the mediation start waits; with it back, ads come back
/// in the same run.
/// </summary>
public class OfflineAdsTests
{
    private static AdsManager Ads => AdsManager.Instance!;

    /// <summary>
    /// Each read builds a fresh settings object, so tests do not share one.
    /// </summary>
    private static PlatformSettings Offline => new() { Consent = "accept", Offline = true };

    [Fact]
    public void Started_offline_no_test_ad_fills_and_a_request_completes_at_once_without_an_ad()
    {
        using GameHost host = AdsHost.Start(AdsHost.Filling, """{"inter_ad_call_interval": 0}""", platform: Offline);
        host.RunToHome();
        host.Run(5);
        int done = 0;
        Ads.ShowInterstitial(() => done++, "choose_topping");
        host.Run(1);

        // The completion has to run although no ad came, since whatever the caller does next hangs
        // on it; a count of 2 would mean it ran twice.
        Assert.Equal(1, done);
        Assert.False(host.Runtime.Services.Get<MediationAds>().IsInitialized);
        Assert.False(AdTestRun.Offers(host, "OnClick_CloseAd"));
        Assert.DoesNotContain(LoggedEvent.ReadAll(host.DataDir), e => e.Name.StartsWith("ad_impression", StringComparison.Ordinal));
        string[] log = [.. host.Log.Entries.Select(e => e.Message)];
        Assert.Contains("Mediation SDK could not start (no connection); it starts again when the network is back", log);
        Assert.Contains("Interstitial ad failed to load an ad with error : no connection", log);
        Assert.Contains("App open ad failed to load an ad with error : no connection", log);
    }

    [Fact]
    public void Back_online_from_a_script_the_mediation_network_starts_and_its_interstitial_shows_in_the_same_run()
    {
        // The remote settings could not be fetched offline, so the shipped interval and capping hold.
        using GameHost host = AdsHost.Start(AdsHost.Filling, script: ["""{"at":12,"offline":false}"""], platform: Offline);
        MediationAds mediation = host.Runtime.Services.Get<MediationAds>();
        // Stops half a second before the script restores the network at 12 s, so the mediation is
        // checked while still offline.
        host.Run(11.5);
        Assert.False(mediation.IsInitialized);
        host.RunUntil(() => Ads.IsReadyInter(), 3);
        Assert.True(mediation.IsInitialized);
        // The shipped capping is 60 s and the shipped call interval 20 s. Past 61 s of unscaled
        // time the request is beyond both, counted from the start; earlier it could complete
        // without an ad.
        host.RunUntil(() => host.Runtime.Clock.UnscaledTime > 61, 50);
        int done = 0;
        Ads.ShowInterstitial(() => done++, "choose_topping");
        host.Run(0.1);
        Assert.True(AdTestRun.Offers(host, "OnClick_CloseAd"));
        Assert.Equal(0, done);
        Assert.Contains("inters_displayed choose_topping", AdsHost.Funnel(host));
    }

    [Fact]
    public void A_load_that_fails_for_the_lost_network_is_retried_and_fills_once_it_is_back()
    {
        using GameHost host = AdsHost.Start(AdsHost.Filling, """{"inter_ad_call_interval": 0, "inter_ad_capping_time": 0}""");
        Reachability network = host.Runtime.Services.Get<Reachability>();
        FullScreenAds inters = host.Runtime.Services.Get<MediationAds>().Interstitial;
        var failures = new List<string>();
        // Collects the reasons from here on, also after the network is back; the last assertion
        // reads the whole list, so one failure of another kind fails the test.
        inters.LoadFailed += (_, why) => failures.Add(why);
        host.RunUntil(() => Ads.IsReadyInter(), 5);
        Ads.ShowInterstitial(() => { }, "choose_topping");
        // The network goes while the ad is up, and the ad is closed 0.1 s later, so it is the
        // reload after the close that meets the lost network.
        network.SimulatedOffline = true;
        AdTestRun.TapLater(host, 0.1, "OnClick_CloseAd");
        AdTestRun.Run(host, 5);
        Assert.False(Ads.IsReadyInter());
        Assert.Contains("no connection", failures);

        network.SimulatedOffline = false;
        // Nothing here asks for a load: the ad can only become ready through the game's own retry,
        // which gets up to 40 s.
        host.RunUntil(() => Ads.IsReadyInter(), 40);
        Assert.All(failures, why => Assert.Equal("no connection", why));
    }
}
