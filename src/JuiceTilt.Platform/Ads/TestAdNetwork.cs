namespace JuiceTilt.Platform;

/// <summary>
/// What one test ad network has of its own: its settings, its overlay label, and its fill decisions. The first
/// <see cref="TestAdSettings.FailFirst"/> loads fail; after that each fills with the chance
/// <see cref="TestAdSettings.FillRate"/>, drawn from a seeded random generator of the network's own, so runs repeat.
/// </summary>
internal sealed class TestAdNetwork(AdStage stage, TestAdSettings settings, string label, int seed)
{
    private readonly Random _random = new(seed);
    private int _loads;

    public AdStage Stage => stage;
    public TestAdSettings Settings => settings;

    /// <summary>How the overlays name the network ("Mediation test ad").</summary>
    public string Label => label;

    /// <summary>Answers a load after the load time: true when it fills.</summary>
    public void LoadLater(Action<bool> done) => stage.After(settings.LoadSeconds, () => done(NextFills()));

    /// <summary>Shows a full-screen test ad; <paramref name="closed"/> hears whether its run time had ended.</summary>
    public void ShowFullScreen(string title, bool rewarded, Action tapped, Action<bool> closed) =>
        TestAdFullScreen.Show(stage, label, title, settings, rewarded, tapped, closed);

    private bool NextFills()
    {
        bool failing = _loads++ < settings.FailFirst;
        double draw = _random.NextDouble();
        return !failing && draw < settings.FillRate;
    }
}
