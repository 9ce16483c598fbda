/// <summary>
/// The mediation side of the ads manager: starting the SDK once consent allows (again once the
/// network is back, when a start found none), preparing the formats it is set up for, loading
/// with growing retry delays (2, 4 … 64 s, one chain of retries a format), creating the banner
/// and the MREC, keeping an app-open ad loaded, and reporting every paid impression.
/// </summary>
public sealed partial class AdsManager
{
    public const string BannerAdUnitId = "0a1b2c3d4e5f6a7b";
    public const string InterstitialAdUnitId = "1b2c3d4e5f6a7b8c";
    public const string RewardedAdUnitId = "2c3d4e5f6a7b8c9d";
    public const string AppOpenAdUnitID = "3d4e5f6a7b8c9d0e";

    public TypeAds _typeAds = TypeAds.Banner | TypeAds.Inters | TypeAds.Rewarded | TypeAds.Mrec | TypeAds.AOA;
    public bool _isShowBannerOnLoad;
    public AdViewPosition _defaultBannerPosition = AdViewPosition.BottomCenter;
    public AdViewPosition _defaultMRECPosition = AdViewPosition.Centered;
    // Made in OnCreated, not here: a clone of the "Services" template would share the template's chains.
    private AdLoadRetry _interstitialRetry = null!;
    private AdLoadRetry _rewardedRetry = null!;

    private MediationAds? Mediation => Runtime.Services.TryGet(out MediationAds? ads) ? ads : null;

    protected override void OnCreated()
    {
        Instance = this;
        _interstitialRetry = new AdLoadRetry(After, LoadInterstitial);
        _rewardedRetry = new AdLoadRetry(After, LoadRewardedAd);
        if (Mediation is not MediationAds ads) return;
        ads.Initialized += OnSdkInitialized;
        ads.InitializationFailed += OnSdkStartFailed;
        if (Runtime.Services.TryGet(out AttributionTracker? attribution)) ads.UserId = attribution.AdvertisingId;
    }

    protected override void OnDestroyed()
    {
        if (Mediation is not MediationAds ads) return;
        ads.Initialized -= OnSdkInitialized;
        ads.InitializationFailed -= OnSdkStartFailed;
    }

    protected override void OnStarted()
    {
        _timeCloseAds = -999f;
        CountOpenGame += 1;
        _isCanShowAOAWhenBackToGame = true;
    }

    /// <summary>Starts the mediation SDK (once consent allows), and asks for an app-open ad when they may show.</summary>
    public void Init()
    {
        Mediation?.Initialize();
        if (IsCanShowAOA()) LoadAppOpenAd();
    }

    public void TryToReInit()
    {
        if (CheckInternet() && Mediation is { IsInitialized: false }) Init();
    }

    /// <summary>
    /// A start that found no network is tried again as soon as there is one, wherever the player
    /// is: the offline panel of the game screen asks too when it goes, but it is not up on every
    /// screen, and without a start no ad would load for the rest of the run.
    /// </summary>
    private void OnSdkStartFailed(string error)
    {
        Runtime.Log.Info("Mediation SDK could not start ({0}); it starts again when the network is back", error);
        StartRoutine(IE_ReInitWhenOnline());
    }

    private IEnumerator IE_ReInitWhenOnline()
    {
        yield return Wait.Until(CheckInternet);
        TryToReInit();
    }

    private void OnSdkInitialized()
    {
        MediationAds ads = Mediation!;
        Runtime.Log.Info("Mediation SDK initialized");
        foreach (FullScreenAds format in new[] { ads.Interstitial, ads.Rewarded, ads.AppOpen }) format.RevenuePaid += OnRevenuePaid;
        ads.Banner.RevenuePaid += OnRevenuePaid;
        ads.Mrec.RevenuePaid += OnRevenuePaid;
        if (_typeAds.HasFlag(TypeAds.Inters)) PrepareInterstitials(ads.Interstitial);
        if (_typeAds.HasFlag(TypeAds.Rewarded)) PrepareRewarded(ads.Rewarded);
        if (_typeAds.HasFlag(TypeAds.Banner)) After(0.5, LoadBanner);
        if (_typeAds.HasFlag(TypeAds.Mrec))
        {
            ads.Mrec.Loaded += () => _isMrecLoaded = true;
            After(0.5, LoadMREC);
        }
        ads.AppOpen.Hidden += () =>
        {
            LoadAppOpenAd();
            TimeCloseAOA = WallClock;
        };
    }

    private void PrepareInterstitials(FullScreenAds inters)
    {
        inters.Loaded += _ => _interstitialRetry.Loaded();
        inters.LoadFailed += (_, _) =>
        {
            _interstitialRetry.Failed();
            Track(AttributionEventManager.Instance?.INTER_LOAD_FAIL);
        };
        inters.Displayed += OnInterstitialDisplayed;
        inters.DisplayFailed += OnInterstitialDisplayFailed;
        inters.Hidden += OnInterstitialHidden;
        LoadInterstitial();
    }

    private void PrepareRewarded(FullScreenAds rewarded)
    {
        rewarded.Loaded += _ =>
        {
            Runtime.Log.Info("Rewarded ad loaded");
            _rewardedRetry.Loaded();
        };
        rewarded.LoadFailed += (_, _) =>
        {
            _rewardedRetry.Failed();
            Track(AttributionEventManager.Instance?.REWARD_LOAD_FAIL);
        };
        rewarded.Displayed += OnRewardedDisplayed;
        rewarded.DisplayFailed += OnRewardedDisplayFailed;
        rewarded.Clicked += () => Runtime.Log.Info("Rewarded ad clicked");
        rewarded.Hidden += OnRewardedHidden;
        rewarded.RewardReceived += OnRewardReceived;
        After(0.5, LoadRewardedAd);
    }

    public bool IsReadyInter() => Mediation?.Interstitial.IsReady(InterstitialAdUnitId) ?? false;

    public void LoadInterstitial()
    {
        Runtime.Log.Info("Load Full Ads");
        if (Mediation is not { IsInitialized: true } ads) return;
        if (ads.Interstitial.IsReady(InterstitialAdUnitId))
        {
            Runtime.Log.Info("Load Full Ads - AdsIsReady - Not Load");
            return;
        }
        if (!_interstitialRetry.Waiting) ads.Interstitial.Load(InterstitialAdUnitId);
    }

    public void LoadRewardedAd()
    {
        if (Mediation is { IsInitialized: true } ads && !_rewardedRetry.Waiting) ads.Rewarded.Load(RewardedAdUnitId);
    }

    public void LoadBanner()
    {
        if (Mediation is not MediationAds ads) return;
        ads.Banner.Create(BannerAdUnitId, _defaultBannerPosition);
        ads.Banner.SetExtraParameter("adaptive_banner", "false");
        ads.Banner.SetBackgroundColor(new Color(0f, 0f, 0f, 1f));
        ads.Banner.SetWidth(Canvas.ReferenceWidth);
        if (_isShowBannerOnLoad) ShowBanner(_defaultBannerPosition);
    }

    /// <summary>
    /// Creates the MREC view. On a first run the player answers the consent question while the
    /// home screen is already up, so home asked for the MREC before there was a view to show: a
    /// request made meanwhile (<see cref="IsMrecShow"/>) is made again on the new view, which then
    /// shows where home wants it as soon as it has loaded.
    /// </summary>
    public void LoadMREC()
    {
        Mediation?.Mrec.Create(MrecAdUnitId, _defaultMRECPosition);
        if (IsMrecShow) ShowMrecCustom();
    }

    public void LoadAppOpenAd() => Mediation?.AppOpen.Load(AppOpenAdUnitID);

    /// <summary>Every paid impression of the mediation SDK: the impression event, the revenue report and the attribution.</summary>
    private void OnRevenuePaid(AdImpression impression)
    {
        AnalyticsManager? analytics = AnalyticsManager.Instance;
        if (analytics == null) return;
        analytics.LogEventWithParameters("ad_impression_mediation",
            AnalyticsParameter.Of("ad_platform", "AppLovin"), AnalyticsParameter.Of("ad_source", impression.NetworkName),
            AnalyticsParameter.Of("ad_unit_name", impression.AdUnitIdentifier), AnalyticsParameter.Of("ad_format", impression.AdFormat),
            AnalyticsParameter.Of("placement", impression.Placement), AnalyticsParameter.Of("value", impression.Revenue),
            AnalyticsParameter.Of("currency", "USD"), AnalyticsParameter.Of("level", ""), AnalyticsParameter.Of("play_mode", ""));
        analytics.LogAdRevenue(impression.AdFormat, impression.Revenue, impression.NetworkName);
        analytics.LogAttributionRevenueMediation(impression);
    }
}
