namespace JuiceTilt.Platform;

/// <summary>
/// The desktop's stand-in for the first attribution SDK: started with a key and the app's
/// identifier, then tracking; both are recorded in the analytics log under its own source. Once
/// tracking, it reports an organic install to the receiver, as a phone without a campaign would.
/// </summary>
public sealed class InstallAttributionSdk(EventLogFile events)
{
    public const string Source = "install_attribution";
    private IInstallAttributionReceiver? _receiver;

    public bool IsStarted { get; private set; }

    public void Init(string devKey, string appId, IInstallAttributionReceiver receiver)
    {
        _receiver = receiver;
        events.Append("attribution", "init", [AnalyticsParameter.Of("app_id", appId), AnalyticsParameter.Of("has_dev_key", devKey.Length > 0 ? "true" : "false")], Source);
    }

    public void StartTracking()
    {
        if (_receiver == null) return;
        IsStarted = true;
        events.Append("attribution", "start", [], Source);
        _receiver.onConversionDataSuccess("{\"af_status\":\"Organic\",\"is_first_launch\":true}");
    }
}
