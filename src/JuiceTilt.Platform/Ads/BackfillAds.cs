using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// The desktop's stand-in for the second ad SDK: another test ad network in the process, with its own settings
/// and fill decisions. It answers start-up and loads <see cref="TestAdSettings.LoadSeconds"/> later, on the main thread.
/// </summary>
public sealed class BackfillAds
{
    private const int Seed = 4409;
    private readonly TestAdNetwork _network;
    private bool _starting;

    public BackfillAds(Runtime runtime, TestAdSettings settings)
    {
        _network = new TestAdNetwork(AdStage.Of(runtime), settings, "Backfill test ad", Seed, TestAdNetwork.OnlineOf(runtime));
    }

    /// <summary>Kept as asked; the desktop raises every event on the main thread anyway.</summary>
    public bool EventsOnMainThread { get; set; }

    /// <summary>Kept as asked; pausing the app during a full-screen ad is a phone-only option.</summary>
    public bool PauseAppDuringFullScreen { get; set; }

    public TestAdSettings Settings => _network.Settings;

    /// <summary>Starts the network; <paramref name="onDone"/> hears it after the load time, or at once on a second call.</summary>
    public void Initialize(Action onDone)
    {
        if (_starting)
        {
            onDone();
            return;
        }
        _starting = true;
        _network.Stage.After(_network.Settings.LoadSeconds, onDone);
    }

    public void LoadInterstitial(string unit, Action<BackfillFullScreenAd?, string?> answer) => Load(TestAdFormats.Interstitial, unit, answer);

    public void LoadRewarded(string unit, Action<BackfillFullScreenAd?, string?> answer) => Load(TestAdFormats.Rewarded, unit, answer);

    public void LoadAppOpen(string unit, Action<BackfillFullScreenAd?, string?> answer) => Load(TestAdFormats.AppOpen, unit, answer);

    /// <summary>A full-width banner strip at <paramref name="position"/>, not loaded yet.</summary>
    public BackfillBanner CreateBanner(string unit, AdViewPosition position) => new(_network, unit, position);

    private void Load(string format, string unit, Action<BackfillFullScreenAd?, string?> answer) =>
        _network.LoadLater(format, () => answer(new BackfillFullScreenAd(_network, format, unit), null), why => answer(null, why));
}
