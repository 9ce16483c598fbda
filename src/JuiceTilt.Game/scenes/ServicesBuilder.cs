/// <summary>
/// The "Services" resource: the long-lived services of advertising, analytics and the remote
/// settings, with their editor-set data (the ad rules' switches, the fake interstitial's panel,
/// the attribution tokens, the settings asset), and the banner saying when progress cannot be
/// saved, as one template object.
/// </summary>
public static class ServicesBuilder
{
    public static SceneObject Build(Runtime runtime, RemoteVariableInfoSO remoteSettings)
    {
        SceneObject services = runtime.CreateTemplate(Bootstrapper3rd.ServicesResource);
        services.AddComponent<AnalyticsBackendManager>();
        services.AddComponent<AnalyticsManager>();
        services.AddComponent<RemoteConfigControl>()._remoteVariableInfoSO = remoteSettings;
        services.AddComponent<InstallAttributionManager>().initOnStart = true;
        AttributionEventManager tokens = services.AddComponent<AttributionEventManager>();
        tokens._adInterDisplayed3 = "jt_ad_inter_displayed_3";
        tokens._adInterDisplayed5 = "jt_ad_inter_displayed_5";
        tokens._adInterDisplayed6 = "jt_ad_inter_displayed_6";
        tokens._adInterDisplayed8 = "jt_ad_inter_displayed_8";
        tokens._adInterDisplayed9 = "jt_ad_inter_displayed_9";
        tokens._interAvailable = "jt_inter_available";
        tokens._interCallShow = "jt_inter_call_show";
        tokens._interDisplayed = "jt_inter_displayed";
        tokens._interLoadFail = "jt_inter_load_fail";
        tokens._interPassedCappingTime = "jt_inter_passed_capping_time";
        tokens._rewardAvailable = "jt_reward_available";
        tokens._rewardCallShow = "jt_reward_call_show";
        tokens._rewardDisplayed = "jt_reward_displayed";
        tokens._rewardLoadFail = "jt_reward_load_fail";
        tokens._rewardCompleted = "jt_reward_completed";
        BuildAds(services, runtime.Services.TryGet(out TestAdConfig? adConfig) && adConfig.FakeInterstitial);
        services.AddComponent<InAppReview>();
        SaveNoticeBuilder.Build(services.Transform);
        return services;
    }

    /// <summary>
    /// The ads manager with backfill for interstitials and rewarded ads and the banner shown as
    /// soon as it is made; the backfill managers with a collapsible banner; and the consent gate
    /// that starts both ad SDKs. The fake interstitial is switched on, but the ads manager only
    /// reaches it for an interstitial request that finds no mediation interstitial ready and does
    /// not go to the backfill, and only once the MREC it holds has loaded: so with backfill for
    /// interstitials, as shipped, it never shows. Testers turn the backfill for interstitials off
    /// (<paramref name="fakeInterstitial"/>, the test ad settings' "fakeInterstitial") to see it.
    /// </summary>
    private static void BuildAds(SceneObject services, bool fakeInterstitial)
    {
        AdsManager ads = services.AddComponent<AdsManager>();
        (ads._isUseIntersBackFill, ads._isUseRewardBackFill, ads._isShowMRECWhenIntersFailed, ads._isShowBannerOnLoad) = (!fakeInterstitial, true, true, true);
        (ads._panelIntersFake, ads._btnCloseMrecFake) = FakeInterstitial(services.Transform, ads);
        BackfillAdsManager backfill = services.AddComponent<BackfillAdsManager>();
        BackfillBannerLoader banner = services.AddComponent<BackfillBannerLoader>();
        banner._isCollapsible = true;
        backfill._bannerCollapsible = banner;
        services.AddComponent<BackfillAppOpenManager>();
        services.AddComponent<AdsConsent>();
    }

    /// <summary>The fake interstitial's panel: the game dimmed behind a framed space for the MREC, and its close button.</summary>
    private static (SceneObject Panel, SceneObject Close) FakeInterstitial(Transform services, AdsManager ads)
    {
        SceneObject canvas = SceneObject.CreateUI("FakeInterstitialCanvas", services);
        canvas.AddComponent<Canvas>().SortOrder = 900;
        canvas.RectTransform!.SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        Image dim = UiBuilder.FullImage("FakeInterstitial", canvas.Transform, "ui/popup_dim");
        dim.HitTarget = true;
        Label title = UiBuilder.Text("Title", dim.Transform, "Advertisement", new Vector2(0f, 620f), new Vector2(900f, 120f), 72f, FontKind.Title);
        title.Color = Color.White;
        Button close = UiBuilder.Button("Close", dim.Transform, "ui/btn_close", new Vector2(420f, 820f));
        close.OnClick.Add(ads.CloseIntersFake_OnClick);
        dim.SceneObject.SetActive(false);
        return (dim.SceneObject, close.SceneObject);
    }
}
