/// <summary>The "[inters-done]" trace: one line each time an interstitial request's completion runs, when it runs.</summary>
public class InterstitialTraceTests
{
    private static AdsManager Ads => AdsManager.Instance!;

    [Fact]
    public void A_shown_ad_traces_its_completion_when_closed_and_a_capped_or_empty_request_at_once()
    {
        using GameHost host = AdsHost.Start(AdsHost.Filling, """{"inter_ad_call_interval": 0}""");
        AdTestRun.TapLater(host, 0.5, "OnClick_CloseAd");
        host.RunToHome();
        host.RunUntil(Ads.IsReadyInter, 5);
        host.Log.Clear();
        int ran = 0;

        Ads.ShowInterstitial(() => ran++, "choose_BG");
        host.Run(0.5);
        Assert.True(AdTestRun.Offers(host, "OnClick_CloseAd"));
        Assert.Empty(host.Log.Traces("inters-done"));
        AdTestRun.TapLater(host, 0.1, "OnClick_CloseAd");
        host.Run(0.3);
        Assert.Equal(1, ran);
        Assert.Equal(["choose_BG"], host.Log.Traces("inters-done"));

        // Within the capping time after that ad, requests complete at once, with or without a completion.
        Ads.ShowInterstitial(() => ran++, "next");
        Ads.ShowInterstitial(null, "choose_topping");
        Assert.Equal(2, ran);
        Assert.Equal(["choose_BG", "next", "choose_topping"], host.Log.Traces("inters-done"));
        Assert.Equal(["choose_BG", "next", "choose_topping"], host.Log.Traces("inters"));
    }
}
