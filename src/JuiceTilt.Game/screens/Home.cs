using Tindle.Rate;

/// <summary>
/// The home screen: Play (free play), DIY, the music and vibration switches and Rate us. Switch
/// changes live in the player record and reach the disk at the next save (a pause or quit).
/// </summary>
public sealed class Home : Component
{
    /// <summary>True from application start until the first Play or DIY tap.</summary>
    public static bool IsFirstPlay = true;

    public Image? musicOn;
    public Image? musicOff;
    public Image? vibrationOn;
    public Image? vibrationOff;
    public TindleRate? rateUs;
    private DataSetting? data;
    private bool _isShowMREC;
    private bool _isMrecHiddenForRate;

    static Home()
    {
        Runtime.RegisterStaticReset(static () => IsFirstPlay = true);
    }

    protected override void OnStarted()
    {
        AdsManager? ads = AdsManager.Instance;
        _isShowMREC = ads?.IsMrecShow ?? false;
        ads?.ShowMrecCustom();
        data = DataManager.Instance!.GetData<DataUser>()!.DataSave.dataSetting;
        ShowSwitches();
    }

    /// <summary>Shows the music and vibration switches as the record has them (the settings panel flips vibration too).</summary>
    public void ShowSwitches()
    {
        if (data == null) return;
        ShowMusic();
        ShowVibration();
    }

    /// <summary>The gear: the desktop settings panel, kept above every scene.</summary>
    public void OnClick_Settings() => Runtime.FindFirst<SettingsPanel>()?.Open();

    /// <summary>Leaving home puts the medium rectangle back the way it was before.</summary>
    protected override void OnDisabled()
    {
        if (AdsManager.Instance is not AdsManager ads) return;
        if (_isShowMREC) ads.ShowMrecCustom();
        else ads.HideMRec();
    }

    /// <summary>The sheet is gone: the medium rectangle it covered comes back.</summary>
    protected override void OnFrame()
    {
        if (!_isMrecHiddenForRate || IsRateSheetUp) return;
        _isMrecHiddenForRate = false;
        AdsManager.Instance?.ShowMrecCustom();
    }

    /// <summary>Runs after Rate us has opened its sheet: the medium rectangle would lie over the sheet, so it steps aside while the sheet is up.</summary>
    public void OnClick_RateUs()
    {
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
        if (!IsRateSheetUp || AdsManager.Instance is not AdsManager { IsMrecShow: true } ads) return;
        ads.HideMRec();
        _isMrecHiddenForRate = true;
    }

    private bool IsRateSheetUp => rateUs?.canvasTrans?.Owner.GetComponentInChildren<RateManager>() != null;

    public void OnClick_Play() => Start(TypeGame.Normal, "Play_hone", "start_game", Constant.ChooseJuice_Scene);

    public void DIY_OnClick() => Start(TypeGame.DIY, "DIY_home", "start_DIY", Constant.Choose_DIY_Scene);

    private void Start(TypeGame mode, string analyticsEvent, string placement, string scene)
    {
        Master.Instance!.TypeGame = mode;
        AnalyticsManager.Instance?.LogEvent(analyticsEvent);
        AdsManager.ShowInterstitialOrAct(placement, () => Runtime.Scenes.LoadNow(scene), ignoreCapping: IsFirstPlay);
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
        IsFirstPlay = false;
    }

    public void OnClick_Music()
    {
        AudioManager? audio = AudioManager.Instance;
        if (audio == null || data == null) return;
        data.SetMusicState(!data.Music);
        ShowMusic();
        audio.SetMusic(data.Music);
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
    }

    public void Vibration_OnClick()
    {
        if (data == null) return;
        data.SetVibratecState(!data.Vibrate);
        ShowVibration();
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
    }

    private void ShowMusic()
    {
        musicOn?.Enabled = data!.Music;
        musicOff?.Enabled = !data!.Music;
    }

    private void ShowVibration()
    {
        vibrationOn?.Enabled = data!.Vibrate;
        vibrationOff?.Enabled = !data!.Vibrate;
    }
}
