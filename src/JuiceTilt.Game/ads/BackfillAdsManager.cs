/// <summary>
/// The second ad SDK as backfill: an interstitial and a rewarded ad the ads manager asks for when
/// the mediation side has none ready, and a collapsible banner that takes turns with the mediation
/// banner while its rotation is on. Failed loads are logged, not retried; a request that finds
/// no ad asks for one for next time. Lives on the "Services" object.
/// </summary>
public sealed class BackfillAdsManager : Component
{
    public const string DefaultRewardedAdUnitId = "backfill-sample-rewarded";

    public BackfillBannerLoader? _bannerCollapsible;
    public static BackfillAdsManager? Instance;
    public string RewardedAdUnitId = DefaultRewardedAdUnitId;
    private BackfillFullScreenAd? _interstitialAd;
    private BackfillFullScreenAd? _rewardedAd;
    /// <summary>
    /// Holds one completion at a time: a new request replaces the one before it, and
    /// RunCloseCallback empties it.
    /// </summary>
    private Action? _callBackCloseInters;
    private bool _isInitialized;
    /// <summary>
    /// True from ShowBanner to HideBanner, whichever banner is up; late load answers check it
    /// before touching the screen.
    /// </summary>
    private bool _isBannerShowing;
    /// <summary>
    /// True while it is the collapsible banner's turn, false while the mediation banner has the
    /// place.
    /// </summary>
    private bool _isCollapsibleShow;

    static BackfillAdsManager()
    {
        Runtime.RegisterStaticReset(static () => Instance = null);
    }

    /// <summary>
    /// Read again at each load, so a changed remote setting applies from the next load on.
    /// </summary>
    public string InterstitialAdUnitId => RemoteConfigControl.Instance?.GetValue(EnumRemoteVarible.INTER_IMAGE_AD_UNIT_ID).StringValue ?? "";

    private BackfillAds? Sdk => Runtime.Services.TryGet(out BackfillAds? sdk) ? sdk : null;

    protected override void OnCreated() => Instance = this;

    /// <summary>Once the second SDK is up: events on the main thread, the banner handlers, and the first loads.</summary>
    public void Init()
    {
        // Returns without effect when the SDK service is absent, and a second call cannot repeat
        // the setup or throw away the held interstitial.
        if (_isInitialized || Sdk is not BackfillAds sdk) return;
        Runtime.Clock.TimeScale = 1f;
        sdk.EventsOnMainThread = true;
        sdk.PauseAppDuringFullScreen = true;
        // Must come before the loads below, which return at once while it is false; it also
        // releases a banner routine already waiting for the start.
        _isInitialized = true;
        if (_bannerCollapsible != null)
        {
            _bannerCollapsible.OnLoadFail = OnBannerFailed;
            _bannerCollapsible.OnLoadSuccess = OnBannerLoaded;
        }
        Runtime.Log.Info("REQUEST ADS");
        Runtime.Clock.TimeScale = 1f;
        LoadInterstitial();
        BackfillAppOpenManager.I?.LoadAd();
    }

    public bool IsCanShowInterstitial() => _interstitialAd?.CanShow() ?? false;

    /// <summary>
    /// Drops the held ad before asking for a new one, so nothing can be shown until the answer
    /// arrives. A failed load leaves the field null, and the next request that finds no ad loads
    /// again.
    /// </summary>
    public void LoadInterstitial()
    {
        if (!_isInitialized) return;
        DestroyInterstitial();
        Runtime.Log.Info("Loading interstitial ad.");
        Sdk?.LoadInterstitial(InterstitialAdUnitId, (ad, error) =>
        {
            if (!Answered(ad, error, "Interstitial")) return;
            _interstitialAd = ad;
            // The null-forgiving mark holds because Answered returns true only for an ad that is
            // not null.
            ad!.Paid += paid => Paid("INTERS", "Interstitial ad", paid, ad);
            ad.ImpressionRecorded += () => Runtime.Log.Info("Interstitial ad recorded an impression.");
            ad.Clicked += () => Runtime.Log.Info("Interstitial ad was clicked.");
            ad.Opened += () => Runtime.Log.Info("Interstitial ad full screen content opened.");
            ad.Closed += () =>
            {
                Runtime.Log.Info("Interstitial ad full screen content closed.");
                RunCloseCallback();
            };
            // An ad that cannot open ends the request just as a close does; otherwise the game
            // would wait for a close that never comes.
            ad.FailedToOpen += e =>
            {
                Runtime.Log.Error("Interstitial ad failed to open full screen content with error : " + e);
                RunCloseCallback();
            };
        });
    }

    /// <summary>Shows the held interstitial; <paramref name="callBackClose"/> runs when it closes, or at once when none can be shown.</summary>
    public void ShowInterstitial(Action? callBackClose)
    {
        // Stored before the check because both outcomes take it from the field: the ad's close or
        // failure event later, or RunCloseCallback right below.
        _callBackCloseInters = callBackClose;
        if (_interstitialAd != null && _interstitialAd.CanShow())
        {
            Runtime.Log.Info("Showing interstitial ad.");
            _interstitialAd.Show();
            return;
        }
        RunCloseCallback();
        LoadInterstitial();
        Runtime.Log.Error("Interstitial ad is not ready yet.");
    }

    /// <summary>
    /// Clearing the field as well makes IsCanShowInterstitial false and a repeated call harmless.
    /// </summary>
    public void DestroyInterstitial()
    {
        if (_interstitialAd == null) return;
        Runtime.Log.Info("Destroying interstitial ad.");
        _interstitialAd.Destroy();
        _interstitialAd = null;
    }

    public void LoadRewarded()
    {
        if (!_isInitialized) return;
        DestroyRewarded();
        Runtime.Log.Info("Loading rewarded ad.");
        Sdk?.LoadRewarded(RewardedAdUnitId, (ad, error) =>
        {
            if (!Answered(ad, error, "Rewarded")) return;
            _rewardedAd = ad;
            ad!.Paid += paid => Paid("REWARDED", "Rewarded ad", paid, ad);
            ad.ImpressionRecorded += () => Runtime.Log.Info("Rewarded ad recorded an impression.");
            ad.Clicked += () => Runtime.Log.Info("Rewarded ad was clicked.");
            ad.Opened += () => Runtime.Log.Info("Rewarded ad full screen content opened.");
            ad.Closed += () => Runtime.Log.Info("Rewarded ad full screen content closed.");
            ad.FailedToOpen += e => Runtime.Log.Error("Rewarded ad failed to open full screen content with error : " + e);
        });
    }

    /// <summary>Shows the held rewarded ad; <paramref name="callBack"/> runs when it grants the reward.</summary>
    public void ShowRewarded(Action? callBack)
    {
        if (_rewardedAd != null && _rewardedAd.CanShow())
        {
            Runtime.Log.Info("Showing rewarded ad.");
            // The callback hangs on the grant, not on the close, so an ad closed without a reward
            // gives the player nothing.
            _rewardedAd.Show((amount, type) =>
            {
                callBack?.Invoke();
                Runtime.Log.Info("Rewarded ad granted a reward: {0} {1}", amount, type);
            });
            return;
        }
        // This request ends without its callback; the ad being loaded serves a later one.
        LoadRewarded();
        Runtime.Log.Error("Rewarded ad is not ready yet.");
    }

    public void DestroyRewarded()
    {
        if (_rewardedAd == null) return;
        Runtime.Log.Info("Destroying rewarded ad.");
        _rewardedAd.Destroy();
        _rewardedAd = null;
    }

    /// <summary>
    /// Stopping the running routines first keeps a single refresh loop however often this is
    /// called. It also cancels a pending handover to the mediation banner, which the next
    /// successful load schedules anew.
    /// </summary>
    public void ShowBanner()
    {
        _isBannerShowing = true;
        StopAllRoutines();
        StartRoutine(IE_ShowBannerCustomRefresh());
    }

    public void ReloadBanner()
    {
        if (!_isBannerShowing) return;
        StopAllRoutines();
        StartRoutine(IE_ShowBannerCustomRefresh());
    }

    public void HideBanner()
    {
        // Lowered first, so a banner load still under way is ignored by OnBannerLoaded and
        // OnBannerFailed when it answers.
        _isBannerShowing = false;
        StopAllRoutines();
        _bannerCollapsible?.HideBanner();
        if (_isCollapsibleShow) _bannerCollapsible?.DestroyBanner();
        AdsManager.Instance?.HideBanner();
    }

    /// <summary>
    /// Can be started before the SDK is up, since it waits for Init. Each round then asks for a
    /// fresh collapsible banner, and OnBannerLoaded or OnBannerFailed decides which banner is seen.
    /// </summary>
    private IEnumerator IE_ShowBannerCustomRefresh()
    {
        yield return Wait.Until(() => _isInitialized);
        while (true)
        {
            _bannerCollapsible?.LoadBanner();
            if (_isCollapsibleShow) _bannerCollapsible?.ShowBanner();
            // The interval is read each round, so a remote change applies after the current wait;
            // 30 s is used only when there is no remote config object.
            yield return Wait.Seconds(RemoteConfigControl.Instance?.GetValue(EnumRemoteVarible.time_refresh_banner).LongValue ?? 30);
        }
    }

    /// <summary>
    /// Gives the collapsible banner its turn. With a 30 s refresh and a load answered after 1 s, it
    /// shows from second 1 to 7 and the mediation banner from 7 until the next load succeeds.
    /// </summary>
    private void OnBannerLoaded()
    {
        if (!_isBannerShowing) return;
        _isCollapsibleShow = true;
        AdsManager.Instance?.HideBanner();
        _bannerCollapsible?.ShowBanner();
        StartRoutine(IE_DelayShowMediationBanner());
    }

    private IEnumerator IE_DelayShowMediationBanner()
    {
        yield return Wait.Seconds(6);
        _isCollapsibleShow = false;
        _bannerCollapsible?.DestroyBanner();
        // Goes through the ads manager's own rules, so with ads removed or the banner switched off
        // remotely no mediation banner follows.
        AdsManager.Instance?.ShowBanner();
    }

    /// <summary>
    /// Hands the place to the mediation banner at once, without the six-second wait; the refresh
    /// loop keeps running and tries the collapsible one again next round.
    /// </summary>
    private void OnBannerFailed()
    {
        if (!_isBannerShowing) return;
        _isCollapsibleShow = false;
        _bannerCollapsible?.HideBanner();
        AdsManager.Instance?.ShowBanner();
    }

    private void RunCloseCallback()
    {
        // Taken and cleared before it runs, so a close and a failure for the same request complete
        // it only once, and a completion that asks for another ad keeps its new callback.
        Action? done = _callBackCloseInters;
        _callBackCloseInters = null;
        done?.Invoke();
    }

    /// <summary>Logs a load's answer; true when it brought an ad.</summary>
    private bool Answered(BackfillFullScreenAd? ad, string? error, string kind)
    {
        // An error wins even if an ad came with it; an answer with neither is logged as unexpected
        // and also counts as a failure.
        if (error != null)
        {
            Runtime.Log.Error(kind + " ad failed to load an ad with error : " + error);
            return false;
        }
        if (ad == null)
        {
            Runtime.Log.Error("Unexpected error: " + kind + " load event fired with null ad and null error.");
            return false;
        }
        Runtime.Log.Info(kind + " ad loaded with response : " + ad.ResponseInfo);
        return true;
    }

    /// <summary>
    /// The format goes to analytics while kind only words the log line, so changing kind leaves the
    /// reported data alone.
    /// </summary>
    private void Paid(string format, string kind, PaidAmount paid, BackfillFullScreenAd ad)
    {
        AnalyticsManager.Instance?.LogAdImpressionBackfill(format, paid, ad.ResponseInfo);
        Runtime.Log.Info(kind + " paid {0} {1}.", paid.ValueMicros, paid.CurrencyCode);
    }
}
