/// <summary>
/// When the fake interstitial can show: only for a request that finds no mediation interstitial
/// ready and does not go to the backfill, once the medium rectangle it holds has loaded. As
/// shipped the backfill takes every such request; the test ad setting "fakeInterstitial" turns
/// that off for testers.
/// </summary>
public class FakeInterstitialTests
{
    private static AdsManager Ads => AdsManager.Instance!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_interstitial_anywhere_only_the_tester_setting_brings_the_fake_one(bool fakeInterstitial)
    {
        string ads = $$$"""{"fakeInterstitial":{{{(fakeInterstitial ? "true" : "false")}}},"loadSeconds":0.2,"mediation":{"interstitialFillRate":0},"backfill":{"fillRate":0}}""";
        using GameHost host = AdsHost.Start(ads, """{"inter_ad_call_interval": 0, "open_ad_on_off": false}""");
        MediationAds mediation = host.Runtime.Services.Get<MediationAds>();
        host.Run(3);
        int done = 0;
        Ads.ShowInterstitial(() => done++, "choose_BG");

        Assert.Equal(1, done);
        Assert.Equal(!fakeInterstitial, Ads._isUseIntersBackFill);
        Assert.Equal(fakeInterstitial, Ads._panelIntersFake!.ActiveSelf);
        Assert.Equal(fakeInterstitial ? 0f : 1f, host.Runtime.Clock.TimeScale);
        AdTestRun.Run(host, 0.1);
        Assert.Equal(fakeInterstitial, mediation.Mrec.IsShowing);
        if (!fakeInterstitial) return;

        AdTestRun.Run(host, 5);
        AdTestRun.TapLater(host, 0, "CloseIntersFake_OnClick");
        AdTestRun.Run(host, 0.1);
        Assert.False(Ads._panelIntersFake.ActiveSelf);
        Assert.False(mediation.Mrec.IsShowing);
        Assert.Equal(1f, host.Runtime.Clock.TimeScale);
    }
}
