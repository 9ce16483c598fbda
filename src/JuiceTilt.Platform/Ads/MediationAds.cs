using System.Numerics;
using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// The desktop's stand-in for the mediation ad SDK: a test ad network in the process. It starts
/// <see cref="TestAdSettings.LoadSeconds"/> after <see cref="Initialize"/>, then serves the full-screen formats
/// and the two view formats as overlays in the window. A start that finds no network then fails
/// (<see cref="InitializationFailed"/>) and leaves the network unstarted, so a later <see cref="Initialize"/>
/// tries again. Every event is raised on the main thread.
/// </summary>
public sealed class MediationAds
{
    private const int Seed = 7301;
    private readonly TestAdNetwork _network;
    private bool _starting;

    public MediationAds(Runtime runtime, TestAdSettings settings)
    {
        _network = new TestAdNetwork(AdStage.Of(runtime), settings, "Mediation test ad", Seed, TestAdNetwork.OnlineOf(runtime));
        Interstitial = new FullScreenAds(_network, TestAdFormats.Interstitial, this);
        Rewarded = new FullScreenAds(_network, TestAdFormats.Rewarded, this);
        AppOpen = new FullScreenAds(_network, TestAdFormats.AppOpen, this);
        Banner = new ViewAds(_network, TestAdFormats.Banner, new Vector2(Canvas.ReferenceWidth, 150f));
        Mrec = new ViewAds(_network, TestAdFormats.Mrec, new Vector2(600f, 500f));
    }

    public bool IsInitialized { get; private set; }

    /// <summary>Raised once the network has started.</summary>
    public event Action? Initialized;

    /// <summary>Raised, with the error, when a start could not reach the network.</summary>
    public event Action<string>? InitializationFailed;

    public string? UserId { get; set; }

    /// <summary>
    /// Reference-canvas pixels per density-independent pixel: two, as on a phone 1080 pixels wide, so a
    /// 300 × 250 medium rectangle covers 600 × 500 pixels of the canvas.
    /// </summary>
    public const float Density = 2f;

    /// <inheritdoc cref="Density"/>
    public float ScreenDensity => Density;

    public FullScreenAds Interstitial { get; }
    public FullScreenAds Rewarded { get; }
    public FullScreenAds AppOpen { get; }
    public ViewAds Banner { get; }
    public ViewAds Mrec { get; }

    public TestAdSettings Settings => _network.Settings;

    /// <summary>Starts the network; a call while it is starting or started does nothing.</summary>
    public void Initialize()
    {
        if (_starting) return;
        _starting = true;
        _network.Stage.After(_network.Settings.LoadSeconds, () =>
        {
            if (!_network.Online)
            {
                _starting = false;
                InitializationFailed?.Invoke(TestAdNetwork.NoConnection);
                return;
            }
            IsInitialized = true;
            foreach (FullScreenAds format in new[] { Interstitial, Rewarded, AppOpen }) format.StartHeldLoad();
            Initialized?.Invoke();
        });
    }
}
