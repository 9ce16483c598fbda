/// <summary>
/// The one door through which the game asks for advertising: a placement and a callback in, and
/// the rules here decide whether an ad is shown, which one, and when the callback runs. The rules
/// read the remote settings, the no-ads flag and the clocks kept here, and report every step of
/// the interstitial and rewarded funnels. Lives on the "Services" object for the whole run; the
/// mediation side, the full-screen lifecycle and the banner and app-open rules are in the other
/// parts of this class.
/// </summary>
public sealed partial class AdsManager : Component
{
    public static AdsManager? Instance;

    public SceneObject? _panelIntersFake;
    public SceneObject? _btnCloseMrecFake;
    public float _timeDelayShowBtnCloseIntersFake = 5f;
    public bool _isShowMRECWhenIntersFailed;
    public bool _isUseIntersBackFill;
    public bool _isUseRewardBackFill;
    private Action? _callBackReward;
    private Action? _callBackInters;
    private string? _intersOnScreen;
    private DateTime _timeStartPause = DateTime.MinValue;
    private float _timeCloseAds;
    private bool _isCanShowAOAWhenBackToGame;
    private bool _isMrecLoaded;
    private string _intersPlacement = "";
    private string _backfillPlacement = "";
    private Action? _backfillDone;
    private Action? _backfillClosed;
    private string _rewardPlacement = "";
    private float _timeShowAds;
    private float _timeLastCallAds;
    private float MIN_CALL_INTERVAL;

    static AdsManager()
    {
        Runtime.RegisterStaticReset(static () => Instance = null);
    }

    public DateTime TimeCloseAOA { get; set; } = DateTime.MinValue;
    public bool IsMrecShow { get; private set; }
    public float AdsDuration { get; set; }

    public int CountInterShowed
    {
        get => Runtime.Saves.Load("Count_inter_showed", 0);
        set => Runtime.Saves.Save("Count_inter_showed", value);
    }

    public int CountOpenGame
    {
        get => Runtime.Saves.Load("CountOpenGame", 0);
        set => Runtime.Saves.Save("CountOpenGame", value);
    }

    /// <summary>Set to 1 after each "drink_done" request; written to disk at once.</summary>
    public int IsDrinkOneTime
    {
        get => Runtime.Prefs.GetInt("IsDrinkOneTime", 0);
        set
        {
            Runtime.Prefs.SetInt("IsDrinkOneTime", value);
            Runtime.Prefs.Flush();
        }
    }

    public string MrecAdUnitId => Remote(EnumRemoteVarible.MREC_AD_UNIT_ID).StringValue;

    /// <summary>Unscaled seconds since the game started.</summary>
    private float GameClock => (float)Runtime.Clock.UnscaledTime;

    private DateTime WallClock => Runtime.Options.WallClock.GetUtcNow().UtcDateTime;

    public bool IsRemoveAds() => Runtime.Saves.Load("IsRemoveAds", false);

    public void RemoveAds() => Runtime.Saves.Save("IsRemoveAds", true);

    public void ResetRemoveAds() => Runtime.Saves.Save("IsRemoveAds", false);

    public bool CheckInternet() => !Runtime.Services.TryGet(out Reachability? network) || network.IsReachable;

    /// <summary>Asks for an interstitial at <paramref name="placement"/>; <paramref name="actionDone"/> runs exactly once, at once or after the ad.</summary>
    public void ShowInterstitial(Action? actionDone, string placement, bool ignoreCapping = false)
    {
        Runtime.Log.Trace("inters", placement);
        if (!Remote(EnumRemoteVarible.inter_ad_on_off).BooleanValue)
        {
            Complete(placement, actionDone);
            return;
        }
        MIN_CALL_INTERVAL = Remote(EnumRemoteVarible.inter_ad_call_interval).LongValue;
        if (GameClock - _timeLastCallAds < MIN_CALL_INTERVAL)
        {
            Complete(placement, actionDone);
            return;
        }
        _intersPlacement = placement;
        Funnel(AttributionEventManager.Instance?.INTER_CALL_SHOW, "inters_call_show", placement);
        _isCanShowAOAWhenBackToGame = false;
        if ((GameClock < _timeCloseAds + Remote(EnumRemoteVarible.inter_ad_capping_time).LongValue && !ignoreCapping) || IsRemoveAds())
        {
            _isCanShowAOAWhenBackToGame = true;
            Complete(placement, actionDone);
            return;
        }
        Funnel(AttributionEventManager.Instance?.INTER_PASSED_CAPPING_TIME, "inters_passed_capping_time", placement);
        _timeLastCallAds = GameClock;
        Runtime.Log.Info("passed_capping_time");
        if (IsReadyInter())
        {
            _timeLastCallAds = GameClock;
            Funnel(AttributionEventManager.Instance?.INTER_AVAILABLE, "inters_available", placement);
            Runtime.Log.Info("ad ready, show ad");
            // The ad's close restarts the capping only while a completion waits for it, so a
            // request without one waits with an empty one.
            _callBackInters = actionDone ?? (static () => { });
            _intersOnScreen = placement;
            Mediation?.Interstitial.Show(InterstitialAdUnitId, placement);
            return;
        }
        LoadInterstitial();
        _isCanShowAOAWhenBackToGame = true;
        if (_isUseIntersBackFill && BackfillAdsManager.Instance is BackfillAdsManager backfill)
        {
            // The second SDK keeps one close callback, the last one handed in, so the request it
            // answers is the last one too: one delegate made once serves every request.
            (_backfillPlacement, _backfillDone) = (placement, actionDone);
            _backfillClosed ??= OnBackfillInterstitialClosed;
            backfill.ShowInterstitial(_backfillClosed);
            return;
        }
        Complete(placement, actionDone);
        if (_isShowMRECWhenIntersFailed) ShowIntersFake();
    }

    private void OnBackfillInterstitialClosed()
    {
        Complete(_backfillPlacement, _backfillDone);
        _timeCloseAds = GameClock;
    }

    /// <summary>
    /// Runs an interstitial request's completion (a request may come without one) and traces
    /// "[inters-done] PLACEMENT", so a run's log pairs every "[inters]" request with the moment
    /// the game carried on.
    /// </summary>
    private void Complete(string placement, Action? done)
    {
        Runtime.Log.Trace("inters-done", placement);
        done?.Invoke();
    }

    /// <summary>Runs <paramref name="actionDone"/> behind an interstitial at <paramref name="placement"/>, or at once when there is no ads manager.</summary>
    public static void ShowInterstitialOrAct(string placement, Action actionDone, bool ignoreCapping = false)
    {
        if (Instance is AdsManager ads) ads.ShowInterstitial(actionDone, placement, ignoreCapping);
        else actionDone();
    }

    /// <summary>Asks for a rewarded ad at <paramref name="placement"/>; <paramref name="callBack"/> runs only when a reward is granted.</summary>
    public void ShowRewarded(Action? callBack, string placement)
    {
        Runtime.Log.Trace("rewarded", placement);
        _rewardPlacement = placement;
        _isCanShowAOAWhenBackToGame = false;
        Funnel(AttributionEventManager.Instance?.REWARD_CALL_SHOW, "rewarded_call_show", placement);
        if (Mediation is MediationAds ads && ads.Rewarded.IsReady(RewardedAdUnitId))
        {
            Funnel(AttributionEventManager.Instance?.REWARD_AVAILABLE, "rewarded_available", placement);
            _callBackReward = callBack;
            ads.Rewarded.Show(RewardedAdUnitId, placement);
        }
        else if (_isUseRewardBackFill)
        {
            BackfillAdsManager.Instance?.ShowRewarded(() =>
            {
                callBack?.Invoke();
                _timeCloseAds = GameClock;
            });
        }
    }

    /// <summary>Tracks the attribution token (when there is one), then sends the funnel event with its placement.</summary>
    private static void Funnel(string? token, string analyticsEvent, string placement)
    {
        Track(token);
        AnalyticsManager.Instance?.LogAdsEvent(analyticsEvent, placement, "");
    }

    /// <summary>Tracks an attribution token of the ad funnel; nothing when there is no token.</summary>
    private static void Track(string? token)
    {
        if (token != null) AnalyticsManager.Instance?.LogAttributionEvent(token);
    }

    private RemoteValue Remote(EnumRemoteVarible key) =>
        RemoteConfigControl.Instance?.GetValue(key) ?? new RemoteValue(key, EnumVariable.StringValue, false, 0, 0, "", Runtime.Log);

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of scaled game time.</summary>
    private void After(double seconds, Action action) => StartRoutine(Delayed(seconds, action));

    private static IEnumerator Delayed(double seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    /// <summary>Shows <paramref name="msg"/> as a short toast in the window.</summary>
    public void ShowMessage(string msg) => Runtime.Services.Get<Toasts>().Show(msg);

    public void SetTimePause() => _timeStartPause = WallClock;
}
