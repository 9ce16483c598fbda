/// <summary>
/// Starts the install-attribution SDK with the developer key and receives its conversion
/// callbacks, which it only logs (the two success callbacks also read their data). The
/// "Services" object starts it when it starts (<see cref="initOnStart"/>).
/// </summary>
public sealed class InstallAttributionManager : Component, IInstallAttributionReceiver
{
    public const string PackageId = "com.juicetilt.game";

    public static InstallAttributionManager? Instance;

    public string devKey = "";
    public string appID = "";

    /// <summary>Whether <see cref="Init"/> runs when the object starts (set in the "Services" object).</summary>
    public bool initOnStart;

    static InstallAttributionManager()
    {
        Runtime.RegisterStaticReset(static () => Instance = null);
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnStarted()
    {
        if (initOnStart) Init();
    }

    public void Init()
    {
        if (!Runtime.Services.TryGet(out InstallAttributionSdk? sdk)) return;
        sdk.Init(devKey, PackageId, this);
        sdk.StartTracking();
    }

    public void onConversionDataSuccess(string conversionData)
    {
        Runtime.Log.Info("[InstallAttribution] onConversionDataSuccess: {0}", conversionData);
        _ = Parse(conversionData);
    }

    public void onConversionDataFail(string error) => Runtime.Log.Info("[InstallAttribution] onConversionDataFail: {0}", error);

    public void onAppOpenAttribution(string attributionData)
    {
        Runtime.Log.Info("[InstallAttribution] onAppOpenAttribution: {0}", attributionData);
        _ = Parse(attributionData);
    }

    public void onAppOpenAttributionFailure(string error) => Runtime.Log.Info("[InstallAttribution] onAppOpenAttributionFailure: {0}", error);

    private Dictionary<string, object?> Parse(string json)
    {
        try
        {
            return System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, object?>>(json) ?? [];
        }
        catch (System.Text.Json.JsonException e)
        {
            Runtime.Log.Warning("[InstallAttribution] unreadable attribution data: {0}", e.Message);
            return [];
        }
    }
}
