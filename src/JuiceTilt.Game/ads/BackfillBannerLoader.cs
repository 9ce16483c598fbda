/// <summary>
/// One banner view of the second SDK at the bottom of the screen, collapsible or normal; its ad
/// unit comes from the remote settings. Its owner sets what happens when a load succeeds or fails.
/// </summary>
public sealed class BackfillBannerLoader : Component
{
    public bool _isCollapsible;
    /// <summary>
    /// The handlers read these two callbacks when the event fires, so the owner may set or change
    /// them after the view exists.
    /// </summary>
    public Action? OnLoadFail;
    public Action? OnLoadSuccess;
    private BackfillBanner? _bannerView;

    /// <summary>
    /// Turns false just before each load request and true when the view reports an ad; the failure
    /// handler leaves it as it is.
    /// </summary>
    public bool IsLoaded { get; private set; }

    /// <summary>
    /// Read when a view is created, so changing _isCollapsible later affects the ad unit only of
    /// the next view.
    /// </summary>
    private string AdUnit => RemoteConfigControl.Instance?.GetValue(_isCollapsible
        ? EnumRemoteVarible.BANNER_AD_UNIT_ID_COLLAPSIBLE : EnumRemoteVarible.BANNER_AD_UNIT_ID_NORMAL).StringValue ?? "";

    public void CreateBannerView()
    {
        if (!Runtime.Services.TryGet(out BackfillAds? sdk)) return;
        Runtime.Log.Info("Creating banner view : " + AdUnit);
        // Releases the previous view before its field is overwritten; otherwise nothing here could
        // destroy it any more.
        DestroyBanner();
        BackfillBanner view = sdk.CreateBanner(AdUnit, AdViewPosition.BottomCenter);
        // The handlers capture the local view, not _bannerView, so each reports the response of
        // the view that raised the event even after the field changes.
        view.Loaded += () =>
        {
            IsLoaded = true;
            Runtime.Log.Info("Banner view loaded an ad with response : " + view.ResponseInfo);
            OnLoadSuccess?.Invoke();
        };
        view.LoadFailed += e =>
        {
            Runtime.Log.Error("Banner view failed to load an ad with error : " + e);
            OnLoadFail?.Invoke();
        };
        view.Paid += paid =>
        {
            // A payment without response info is left out of analytics, which reads its fields,
            // but is still logged.
            if (view.ResponseInfo != null) AnalyticsManager.Instance?.LogAdImpressionBackfill("BANNER", paid, view.ResponseInfo);
            Runtime.Log.Info("Banner view paid {0} {1}.", paid.ValueMicros, paid.CurrencyCode);
        };
        view.ImpressionRecorded += () => Runtime.Log.Info("Banner view recorded an impression.");
        view.Clicked += () => Runtime.Log.Info("Banner view was clicked.");
        view.Opened += () => Runtime.Log.Info("Banner view full screen content opened.");
        view.Closed += () => Runtime.Log.Info("Banner view full screen content closed.");
        _bannerView = view;
        Runtime.Log.Info("Banner view created.");
    }

    public void LoadBanner()
    {
        AdsManager? ads = AdsManager.Instance;
        bool bannersOn = RemoteConfigControl.Instance?.GetValue(EnumRemoteVarible.banner_ad_on_off).BooleanValue ?? false;
        // A missing AdsManager counts as ads not removed, while missing remote settings count as
        // banners off, so nothing loads until both allow it.
        if ((ads?.IsRemoveAds() ?? false) || !bannersOn) return;
        if (_bannerView == null) CreateBannerView();
        // Still null when CreateBannerView found no SDK.
        if (_bannerView == null) return;
        var extras = new Dictionary<string, string>();
        if (_isCollapsible) extras["collapsible"] = "bottom";
        Runtime.Log.Info("Loading banner ad.");
        // Cleared before Load, so a success reported during that call is not overwritten.
        IsLoaded = false;
        _bannerView.Load(extras);
        // Loading leaves the banner hidden; it appears only through ShowBanner.
        _bannerView.Hide();
    }

    public void ShowBanner()
    {
        if (_bannerView == null) return;
        Runtime.Log.Info("Showing banner view.");
        _bannerView.Show();
    }

    public void HideBanner()
    {
        if (_bannerView == null) return;
        Runtime.Log.Info("Hiding banner view.");
        _bannerView.Hide();
    }

    public void DestroyBanner()
    {
        if (_bannerView == null) return;
        Runtime.Log.Info("Destroying banner view.");
        // Clearing the field after this makes the next LoadBanner build a new view instead of
        // using a destroyed one.
        _bannerView.Destroy();
        _bannerView = null;
    }
}
