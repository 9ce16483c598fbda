/// <summary>
/// The offline overlay of the game screen: up while the device has no network (on entering the
/// game screen always; during play only while the remote "offline_play_on_off" is on), down by
/// itself as soon as a network is back. While it is up, a medium rectangle gives way to the
/// banner, and comes back when it goes down. OK opens the computer's network settings, or says
/// where to find them when no settings tool is known.
/// </summary>
public sealed class PanelNoInternet : Component
{
    public SceneObject? _content;
    public Button? _btnOk;
    public bool _isShow;
    public bool _isShowMREC;

    /// <summary>Shown when no network settings tool could be opened.</summary>
    public SceneObject? _settingsHint;

    private NetworkReach Reach => Runtime.Services.TryGet(out Reachability? network) ? network.Reach : NetworkReach.ViaLocalArea;

    protected override void OnFrame()
    {
        NetworkReach reach = Reach;
        if (!_isShow)
        {
            if (reach == NetworkReach.NotReachable && OfflinePlayPanelOn()) OnShow();
        }
        else if (reach != NetworkReach.NotReachable)
        {
            OnHide();
        }
    }

    private static bool OfflinePlayPanelOn() =>
        RemoteConfigControl.Instance?.GetValue(EnumRemoteVarible.offline_play_on_off).BooleanValue ?? false;

    public void OnShow()
    {
        _content?.SetActive(true);
        _isShow = true;
        AdsManager? ads = AdsManager.Instance;
        _isShowMREC = ads?.IsMrecShow ?? false;
        if (_isShowMREC) ads?.ShowBanner();
    }

    public void OnHide()
    {
        _isShow = false;
        _content?.SetActive(false);
        _settingsHint?.SetActive(false);
        AdsManager? ads = AdsManager.Instance;
        ads?.TryToReInit();
        if (_isShowMREC) ads?.ShowMRec();
    }

    public void OnClick_Ok()
    {
        bool opened = Runtime.Services.Get<ExternalOpener>().OpenNetworkSettings();
        _settingsHint?.SetActive(!opened);
    }
}
