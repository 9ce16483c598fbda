namespace JuiceTilt.Platform;

/// <summary>
/// One full-screen format of the mediation test network (interstitial, rewarded or app open). It holds at most
/// one loaded ad; showing uses it up. Closing a rewarded ad grants the reward first, but only once its run time has ended.
/// </summary>
public sealed class FullScreenAds
{
    private readonly TestAdNetwork _network;
    private readonly MediationAds _owner;
    private bool _loading;
    private string? _readyUnit;
    private string? _heldUnit;

    internal FullScreenAds(TestAdNetwork network, string format, MediationAds owner)
    {
        (_network, Format, _owner) = (network, format, owner);
    }

    public string Format { get; }

    public event Action<string>? Loaded;
    public event Action<string, string>? LoadFailed;
    public event Action? Displayed;
    public event Action<string>? DisplayFailed;
    public event Action? Clicked;
    public event Action? Hidden;
    public event Action<AdImpression>? RevenuePaid;

    /// <summary>Raised by the rewarded format only, when a rewarded ad that ran to its end is closed.</summary>
    public event Action? RewardReceived;

    /// <summary>
    /// Loads an ad for <paramref name="adUnitId"/>; ignored while loading or while an ad is ready. A load asked for
    /// before the network has started waits and starts with it (the last one asked for).
    /// </summary>
    public void Load(string adUnitId)
    {
        if (!_owner.IsInitialized)
        {
            _heldUnit = adUnitId;
            return;
        }
        if (_loading || _readyUnit != null) return;
        _loading = true;
        _network.LoadLater(Format, () =>
        {
            _loading = false;
            _readyUnit = adUnitId;
            Loaded?.Invoke(adUnitId);
        }, why =>
        {
            _loading = false;
            LoadFailed?.Invoke(adUnitId, why);
        });
    }

    public bool IsReady(string adUnitId) => _readyUnit == adUnitId;

    /// <summary>The network has started: a load held until then starts now.</summary>
    internal void StartHeldLoad()
    {
        if (_heldUnit is not string unit) return;
        _heldUnit = null;
        Load(unit);
    }

    public void Show(string adUnitId, string placement)
    {
        if (!IsReady(adUnitId))
        {
            DisplayFailed?.Invoke("not ready");
            return;
        }
        _readyUnit = null;
        bool rewarded = Format == TestAdFormats.Rewarded;
        _network.ShowFullScreen(TestAdFormats.Title(Format), rewarded, () => Clicked?.Invoke(), ended =>
        {
            if (rewarded && ended) RewardReceived?.Invoke();
            Hidden?.Invoke();
        });
        Displayed?.Invoke();
        RevenuePaid?.Invoke(new AdImpression(TestAdRevenue.NetworkName, adUnitId, Format, placement, TestAdRevenue.Dollars(Format)));
    }
}
