/// <summary>The second ad SDK's managers: the app-open ad's freshness, the rewarded ad's first request, and the banner rotation.</summary>
public class BackfillTests
{
    /// <summary>
    /// Mediation never fills and the backfill always does, so any ad that shows comes from the
    /// backfill.
    /// </summary>
    private const string OnlyBackfill = """{"loadSeconds":0.2,"adSeconds":1,"mediation":{"fillRate":0},"backfill":{"fillRate":1}}""";

    [Fact]
    public void An_app_open_ad_older_than_four_hours_is_not_shown_though_it_is_still_ready()
    {
        // Wall time stands still while frames advance game time, so the ad's age changes just when
        // the test moves this clock.
        var clock = new ManualClock();
        string dir = GameHost.NewDataDir();
        Directory.CreateDirectory(dir);
        // Written before the host is built, because the host otherwise puts in its own ads.json
        // whose ads never fill.
        File.WriteAllText(Path.Combine(dir, "ads.json"), OnlyBackfill);
        using var host = new GameHost(dir, wallClock: clock, ownsDir: true);
        BackfillAppOpenManager appOpen = host.Runtime.FindFirst<BackfillAppOpenManager>()!;
        host.RunUntil(appOpen.IsReady, 5);
        clock.Advance(TimeSpan.FromHours(4) + TimeSpan.FromMinutes(1));
        appOpen.ShowAd();
        // ShowAd refuses the ad at 4 h 1 min while IsReady stays true, so readiness alone does not
        // tell whether the ad will be shown.
        Assert.True(appOpen.IsReady());
        Assert.Equal("App open ad is not ready yet.", host.Log.Entries[^1].Message);
    }

    [Fact]
    public void The_first_backfill_rewarded_request_shows_nothing_and_loads_one_for_the_next()
    {
        using GameHost host = AdsHost.Start(OnlyBackfill);
        host.Run(2);
        BackfillAdsManager backfill = BackfillAdsManager.Instance!;
        int rewarded = 0;
        // Finds nothing loaded, so it logs the refusal and starts a load; the half second below
        // covers the 0.2 s that takes.
        backfill.ShowRewarded(() => rewarded++);
        Assert.Equal("Rewarded ad is not ready yet.", host.Log.Entries[^1].Message);
        host.Run(0.5);
        backfill.ShowRewarded(() => rewarded++);
        // Closes the ad after its one-second length has passed. The final count of 1 also shows
        // that the refused first request never paid out its reward.
        AdTestRun.TapLater(host, 1.5, "OnClick_CloseAd");
        AdTestRun.Run(host, 2);
        Assert.Equal(1, rewarded);
        Assert.Contains(AdsHost.Events(host), e => e.Name == "ad_impression_admob" && e.Params.Contains("ad_format:string=REWARDED"));
    }

    [Fact]
    public void The_banner_rotation_brings_the_collapsible_banner_for_six_seconds_and_falls_back_to_the_mediation_banner()
    {
        using GameHost host = AdsHost.Start("""{"loadSeconds":0.2,"fillRate":1}""");
        host.Run(2);
        MediationAds mediation = host.Runtime.Services.Get<MediationAds>();
        BackfillAdsManager.Instance!.ShowBanner();
        // Long enough for the 0.2 s load, after which the collapsible banner has taken the
        // mediation banner's place.
        host.Run(0.5);
        Assert.False(mediation.Banner.IsShowing);
        Assert.Contains("Showing banner view.", host.Log.Entries.Select(e => e.Message));
        // Brings the total to 6.5 s since the request, past the six seconds the collapsible banner
        // stays.
        host.Run(6);
        Assert.True(mediation.Banner.IsShowing);
        Assert.Contains("Destroying banner view.", host.Log.Entries.Select(e => e.Message));

        AdsManager.Instance!.RemoveAds();
        // Earlier loads left the same message in the log, so the test compares counts: once ads
        // are removed, LoadBanner must add none.
        int before = host.Log.Entries.Count(e => e.Message == "Loading banner ad.");
        host.Runtime.FindFirst<BackfillBannerLoader>()!.LoadBanner();
        Assert.Equal(before, host.Log.Entries.Count(e => e.Message == "Loading banner ad."));
    }
}
