/// <summary>
/// Keeps an app-open ad of the second SDK loaded and fresh: an ad older than four hours is not
/// shown, and a closed one is replaced at once. The game shows only the mediation app-open ad.
/// Lives on the "Services" object.
/// </summary>
public sealed class BackfillAppOpenManager : Component
{
    public static BackfillAppOpenManager? I;
    public readonly TimeSpan TIMEOUT = TimeSpan.FromHours(4);
    /// <summary>
    /// Local time after which ShowAd refuses the held ad. It is set only when a load succeeds, so
    /// it means something only while _appOpenAd is not null.
    /// </summary>
    private DateTime _expireTime;
    /// <summary>
    /// Keeps the end-of-calendar warning to one per component, since each later load would meet the
    /// same clock.
    /// </summary>
    private bool _saidClockAtEnd;
    private BackfillFullScreenAd? _appOpenAd;

    static BackfillAppOpenManager()
    {
        Runtime.RegisterStaticReset(static () => I = null);
    }

    protected override void OnCreated() => I = this;

    public string GetID() => RemoteConfigControl.Instance?.GetValue(EnumRemoteVarible.OPEN_AD_UNIT_ID).StringValue ?? "";

    private DateTime LocalNow => Runtime.Options.WallClock.GetLocalNow().DateTime;

    /// <summary>
    /// False while nothing is loaded. The age of the ad is not looked at here; ShowAd checks it.
    /// </summary>
    public bool IsReady() => _appOpenAd?.CanShow() ?? false;

    public void LoadAd()
    {
        // Without the SDK this returns before DestroyAd, so an ad already held stays in place.
        if (!Runtime.Services.TryGet(out BackfillAds? sdk)) return;
        // The old ad goes before the request is made, so until the callback delivers, and after a
        // failed load, there is no ad to show.
        DestroyAd();
        Runtime.Log.Info("Loading app open ad.");
        sdk.LoadAppOpen(GetID(), (ad, error) =>
        {
            if (error != null)
            {
                Runtime.Log.Error("App open ad failed to load an ad with error : " + error);
                return;
            }
            if (ad == null)
            {
                Runtime.Log.Error("Unexpected error: App open ad load event fired with  null ad and null error.");
                return;
            }
            Runtime.Log.Info("App open ad loaded with response : " + ad.ResponseInfo);
            _appOpenAd = ad;
            // An ad loaded at 10:00 expires at 14:00. The sum is clamped because adding four hours
            // near DateTime.MaxValue would throw inside the SDK's callback.
            _expireTime = CalendarEnd.Add(LocalNow, TIMEOUT, out bool clamped);
            if (clamped && !_saidClockAtEnd)
            {
                _saidClockAtEnd = true;
                Runtime.Log.Warning("The clock reads {0}: an app open ad's four hours would end after the end of the calendar, so they end at its last moment",
                    LocalNow.ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture));
            }
            ad.Paid += paid =>
            {
                AnalyticsManager.Instance?.LogAdImpressionBackfill("AOA", paid, ad.ResponseInfo);
                Runtime.Log.Info("App open ad paid {0} {1}.", paid.ValueMicros, paid.CurrencyCode);
            };
            ad.ImpressionRecorded += () => Runtime.Log.Info("App open ad recorded an impression.");
            ad.Clicked += () => Runtime.Log.Info("App open ad was clicked.");
            ad.Opened += () => Runtime.Log.Info("App open ad full screen content opened.");
            ad.Closed += () =>
            {
                Runtime.Log.Info("App open ad full screen content closed.");
                // LoadAd destroys the ad that just closed and requests its replacement, which
                // comes with its own handlers.
                LoadAd();
                // This stamp is UTC while _expireTime is local, so the two must not be compared.
                // With no AdsManager the assignment is skipped.
                AdsManager.Instance?.TimeCloseAOA = Runtime.Options.WallClock.GetUtcNow().UtcDateTime;
            };
            ad.FailedToOpen += e => Runtime.Log.Error("App open ad failed to open full screen content with error : " + e);
        });
    }

    public void ShowAd()
    {
        // All three must hold, and the expiry is strict: an ad due to expire at 14:00 is refused
        // at exactly 14:00. A refused ad is only logged; it stays held and no reload starts here.
        if (_appOpenAd != null && _appOpenAd.CanShow() && LocalNow < _expireTime)
        {
            Runtime.Log.Info("Showing app open ad.");
            _appOpenAd.Show();
            return;
        }
        Runtime.Log.Error("App open ad is not ready yet.");
    }

    public void DestroyAd()
    {
        if (_appOpenAd == null) return;
        Runtime.Log.Info("Destroying app open ad.");
        _appOpenAd.Destroy();
        _appOpenAd = null;
    }

    public void LogResponseInfo() => Runtime.Log.Info("App open ad response : {0}", _appOpenAd?.ResponseInfo);
}
