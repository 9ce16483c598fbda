/// <summary>Banner strips and medium rectangles: hidden until loaded and shown, paid once per showing, kept across scene loads.</summary>
public class TestAdViewTests
{
    [Fact]
    public void A_banner_asked_to_show_early_appears_on_load_at_the_bottom_and_survives_a_scene_change()
    {
        using var host = new GameHost(boot: false);
        var ads = new MediationAds(host.Runtime, new TestAdSettings(LoadSeconds: 0.5));
        var heard = new List<string>();
        ads.Banner.Loaded += () => heard.Add("loaded");
        ads.Banner.RevenuePaid += i => heard.Add($"paid {i.AdFormat} {i.Revenue}");
        ads.Banner.Clicked += () => heard.Add("clicked");

        // Create starts the load by itself, without a call to Initialize or Load.
        ads.Banner.Create("banner-unit", AdViewPosition.BottomCenter);
        ads.Banner.Show();
        // The load takes 0.5 s: at 0.4 s the request to show is only remembered, and at 0.6 s it
        // has taken effect without another call.
        AdTestRun.Run(host, 0.4);
        Assert.False(ads.Banner.IsShowing);
        AdTestRun.Run(host, 0.2);
        Assert.True(ads.Banner.IsShowing);

        host.Runtime.Scenes.Register("Next", _ => { });
        host.Runtime.Scenes.LoadNow("Next");
        // The first tap lands on the strip and the second above it, so a single "clicked" is
        // expected. The run below ends at about 1.4 s, after both.
        host.Runtime.Script = new ScriptPlayer(host.Runtime, InputScript.Parse(["""{"at":1,"tap":[540,1850]}""", """{"at":1.2,"tap":[540,1700]}"""], "test.jsonl"));
        AdTestRun.Run(host, 0.8);
        Assert.Equal("Next", host.ActiveScene);
        // Hiding and showing again pays a second time but does not load again, so "loaded" stays
        // single in the list.
        ads.Banner.Hide();
        ads.Banner.Show();

        Assert.Equal(["loaded", "paid BANNER 0.0004", "clicked", "paid BANNER 0.0004"], heard);
    }

    [Fact]
    public void Views_fail_as_told_pay_when_they_come_into_view_and_go_where_they_are_put()
    {
        using var host = new GameHost(boot: false);
        var ads = new BackfillAds(host.Runtime, new TestAdSettings(LoadSeconds: 0.3, FailFirst: 1));
        BackfillBanner banner = ads.CreateBanner("backfill-banner", AdViewPosition.TopCenter);
        var heard = new List<string>();
        banner.Loaded += () => heard.Add("loaded");
        banner.LoadFailed += why => heard.Add(why);
        banner.Paid += p => heard.Add($"paid {p.ValueMicros}");
        banner.Load(new Dictionary<string, string>());
        // The wish to show outlives the failed load: the banner appears after the second load
        // without another Show.
        banner.Show();
        AdTestRun.Run(host, 0.4);
        Assert.Equal(["no fill"], heard);
        Assert.Null(banner.ResponseInfo);
        Assert.False(banner.IsShowing);
        banner.Load(new Dictionary<string, string> { ["collapsible"] = "bottom" });
        AdTestRun.Run(host, 0.4);
        Assert.True(banner.IsShowing);
        Assert.NotNull(banner.ResponseInfo);
        // Destroying the banner while this load is under way silences it: the list gains no second
        // "loaded" and no payment.
        banner.Load(banner.Extras);
        banner.Destroy();
        AdTestRun.Run(host, 0.4);
        Assert.Equal(["no fill", "loaded", "paid 400"], heard);
        Assert.False(banner.IsShowing);

        var mediation = new MediationAds(host.Runtime, new TestAdSettings(LoadSeconds: 0.1));
        int clicks = 0;
        mediation.Mrec.Clicked += () => clicks++;
        mediation.Mrec.Create("mrec-unit", AdViewPosition.Centered);
        // Density-independent pixels: two canvas pixels each, so the corner lands at (40, 1300).
        mediation.Mrec.UpdatePosition(20f, 650f);
        mediation.Mrec.Show();
        // The clock stands near 1.2 s, so the tap is due at 3 s and the 2 s run passes it.
        // Rounding up gives a whole number, which is written without a decimal separator in any
        // culture. The point (60, 1320) lies 20 pixels inside the corner, so the click proves
        // where the rectangle was put.
        host.Runtime.Script = new ScriptPlayer(host.Runtime, InputScript.Parse(
            [$$"""{"at":{{Math.Ceiling(host.Runtime.Clock.UnscaledTime) + 1}},"tap":[60,1320]}"""], "test.jsonl"));
        AdTestRun.Run(host, 2);
        Assert.True(mediation.Mrec.IsShowing);
        Assert.Equal(1, clicks);
    }
}
