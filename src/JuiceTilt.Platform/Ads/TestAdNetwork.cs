using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// What one test ad network has of its own: its settings, its overlay label, and its fill decisions. The first
/// <see cref="TestAdSettings.FailFirst"/> loads fail; after that each fills with the chance
/// <see cref="TestAdSettings.FillRate"/> (interstitials with their own chance when one is set), drawn from a
/// seeded random generator of the network's own, so runs repeat. Without a network a load fails with
/// <see cref="NoConnection"/>, as a real one would; such a load neither counts among the first failures
/// nor draws, so the loads after the network returns fill as they would have.
/// </summary>
internal sealed class TestAdNetwork(AdStage stage, TestAdSettings settings, string label, int seed, Func<bool> online)
{
    /// <summary>The error of a load answered while the device has no network.</summary>
    public const string NoConnection = "no connection";

    private readonly Random _random = new(seed);
    private int _loads;

    public AdStage Stage => stage;
    public TestAdSettings Settings => settings;

    /// <summary>How the overlays name the network ("Mediation test ad").</summary>
    public string Label => label;

    /// <summary>Whether <paramref name="runtime"/>'s device has a network, as its reachability says (always, in a run without one).</summary>
    public static Func<bool> OnlineOf(Runtime runtime) =>
        runtime.Services.TryGet(out Reachability? network) ? () => network.IsReachable : static () => true;

    /// <summary>Whether the device has a network now.</summary>
    public bool Online => online();

    /// <summary>Answers a load of <paramref name="format"/> after the load time: <paramref name="filled"/>, or <paramref name="failed"/> with the error.</summary>
    public void LoadLater(string format, Action filled, Action<string> failed) => stage.After(settings.LoadSeconds, () =>
    {
        if (!Online) failed(NoConnection);
        else if (NextFills(format)) filled();
        else failed("no fill");
    });

    /// <summary>Shows a full-screen test ad; <paramref name="closed"/> hears whether its run time had ended.</summary>
    public void ShowFullScreen(string title, bool rewarded, Action tapped, Action<bool> closed) =>
        TestAdFullScreen.Show(stage, label, title, settings, rewarded, tapped, closed);

    private bool NextFills(string format)
    {
        bool failing = _loads++ < settings.FailFirst;
        double draw = _random.NextDouble();
        double rate = format == TestAdFormats.Interstitial ? settings.InterstitialFillRate ?? settings.FillRate : settings.FillRate;
        return !failing && draw < rate;
    }
}
