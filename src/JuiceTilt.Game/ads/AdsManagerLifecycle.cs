/// <summary>What the mediation SDK's full-screen ad events do to the ads manager's funnel, clocks and callbacks.</summary>
public sealed partial class AdsManager
{
    /// <summary>
    /// Counts the display in the saved total and reports milestones from it. A stored 4 becomes 5
    /// and sends "ad_inter_displayed_5"; a stored 6 becomes 7 and sends only the ordinary funnel
    /// event.
    /// </summary>
    private void OnInterstitialDisplayed()
    {
        Funnel(AttributionEventManager.Instance?.INTER_DISPLAYED, "inters_displayed", _intersPlacement);
        int count = CountInterShowed + 1;
        CountInterShowed = count;
        if (count is 3 or 5 or 6 or 8 or 9)
        {
            // The discard arm stands for 9 because the condition above admits only 3, 5, 6, 8 and
            // 9; a new milestone needs both a number there and an arm here.
            Track(count switch
            {
                3 => AttributionEventManager.Instance?.AD_INTER_DISPLAYED_3,
                5 => AttributionEventManager.Instance?.AD_INTER_DISPLAYED_5,
                6 => AttributionEventManager.Instance?.AD_INTER_DISPLAYED_6,
                8 => AttributionEventManager.Instance?.AD_INTER_DISPLAYED_8,
                _ => AttributionEventManager.Instance?.AD_INTER_DISPLAYED_9,
            });
            AnalyticsManager.Instance?.LogEvent("ad_inter_displayed_" + count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        _timeShowAds = GameClock;
    }

    /// <summary>
    /// The waiting completion still runs, so the game carries on without the ad. _timeCloseAds
    /// stays untouched: an ad that was not seen does not restart the capping.
    /// </summary>
    private void OnInterstitialDisplayFailed(string error)
    {
        RunInterstitialCallback();
        Runtime.Log.Info("OnAdDisplayFailedEvent: " + (_isCanShowAOAWhenBackToGame ? "True" : "False"));
        _isCanShowAOAWhenBackToGame = true;
        After(0.5, LoadInterstitial);
    }

    private void OnInterstitialHidden()
    {
        if (RunInterstitialCallback())
        {
            // Restarts the capping that ShowInterstitial checks: with a capping of 30 s and a
            // close at 100, requests are held back until 130 unless they ignore capping.
            _timeCloseAds = GameClock;
            CameraUI.Ins?.Check();
        }
        _isCanShowAOAWhenBackToGame = true;
        After(0.5, LoadInterstitial);
        AdsDuration += GameClock - _timeShowAds;
    }

    /// <summary>Runs and clears the callback of the interstitial on screen; false when there was none.</summary>
    private bool RunInterstitialCallback()
    {
        // Both fields are emptied before the completion runs, so a completion that asks for
        // another interstitial can store its own callback without losing it here, and a repeated
        // event finds nothing to run.
        Action? done = _callBackInters;
        string? placement = _intersOnScreen;
        _callBackInters = null;
        _intersOnScreen = null;
        if (placement != null) Complete(placement, done);
        return done != null;
    }

    private void OnRewardedDisplayed()
    {
        Funnel(AttributionEventManager.Instance?.REWARD_DISPLAYED, "rewarded_displayed", _rewardPlacement);
        _timeShowAds = GameClock;
    }

    /// <summary>
    /// Grants nothing; it only schedules the next load and lets app-open ads show again.
    /// </summary>
    private void OnRewardedDisplayFailed(string error)
    {
        After(0.5, LoadRewardedAd);
        _isCanShowAOAWhenBackToGame = true;
    }

    private void OnRewardedHidden()
    {
        // A rewarded ad moves the same clock as an interstitial, so closing one also holds back
        // the next interstitial.
        _timeCloseAds = GameClock;
        After(0.5, LoadRewardedAd);
        _isCanShowAOAWhenBackToGame = true;
        CameraUI.Ins?.Check();
        AdsDuration += GameClock - _timeShowAds;
    }

    private void OnRewardReceived()
    {
        _callBackReward?.Invoke();
        _isCanShowAOAWhenBackToGame = true;
        Funnel(AttributionEventManager.Instance?.REWARD_COMPLETED, "rewarded_ad_completed", _rewardPlacement);
    }

    protected override void OnApplicationPaused(bool paused)
    {
        if (paused)
        {
            _timeStartPause = WallClock;
            return;
        }
        Runtime.Log.Info("_isCanShowAOAWhenBackToGame: " + (_isCanShowAOAWhenBackToGame ? "True" : "False"));
        // With no pause recorded the absence counts as endless and passes any threshold.
        // Otherwise, leaving at 12:00:00 and returning at 12:00:45 gives 45, enough for a setting
        // of 30.
        double away = _timeStartPause == DateTime.MinValue ? double.MaxValue : (WallClock - _timeStartPause).TotalSeconds;
        if (IsCanShowAOA() && away >= Remote(EnumRemoteVarible.time_pause_to_show_AOA).LongValue) ShowAOA(false);
    }

    /// <summary>
    /// The flag is down from an interstitial or rewarded request until that ad ends, so returning
    /// from the game's own full-screen ad does not bring up an app-open ad as well.
    /// </summary>
    public bool IsCanShowAOA() =>
        Remote(EnumRemoteVarible.open_ad_on_off).BooleanValue && !IsRemoveAds() && _isCanShowAOAWhenBackToGame;

    /// <summary>Shows the mediation app-open ad when ready (after its capping, unless it is the launch's first), else asks for one.</summary>
    public void ShowAOA(bool isFirstTime)
    {
        if (!isFirstTime && (WallClock - TimeCloseAOA).TotalSeconds < Remote(EnumRemoteVarible.open_ad_capping_time).LongValue) return;
        if (Mediation is MediationAds ads && ads.AppOpen.IsReady(AppOpenAdUnitID))
        {
            Runtime.Log.Info("ShowAOA");
            ads.AppOpen.Show(AppOpenAdUnitID, "");
        }
        else
        {
            Runtime.Log.Info("ShowAOAFailed");
            LoadAppOpenAd();
        }
    }

    /// <summary>The fake interstitial: the game paused behind a panel holding the MREC, closable after a few seconds.</summary>
    public void ShowIntersFake()
    {
        if (!_isMrecLoaded) return;
        // Stops scaled time, including the delays started through After, until
        // CloseIntersFake_OnClick sets it back to 1.
        Runtime.Clock.TimeScale = 0f;
        _timeCloseAds = GameClock;
        StartRoutine(IE_ShowIntersFake());
    }

    private IEnumerator IE_ShowIntersFake()
    {
        _btnCloseMrecFake?.SetActive(false);
        _panelIntersFake?.SetActive(true);
        Mediation?.Mrec.UpdatePosition(AdViewPosition.Centered);
        Mediation?.Mrec.Show();
        // Waits in real time because the time scale is 0 here; a scaled wait would never end and
        // the close button would never appear.
        yield return Wait.RealSeconds(_timeDelayShowBtnCloseIntersFake);
        _btnCloseMrecFake?.SetActive(true);
    }

    public void CloseIntersFake_OnClick()
    {
        Runtime.Clock.TimeScale = 1f;
        HideMRec();
        _panelIntersFake?.SetActive(false);
        // Restarts the capping at the close, so the time spent behind the panel does not count
        // towards it.
        _timeCloseAds = GameClock;
    }
}
