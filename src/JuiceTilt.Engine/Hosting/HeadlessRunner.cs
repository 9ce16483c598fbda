namespace JuiceTilt.Engine;

/// <summary>
/// Runs a runtime without a window: the same frame loop at a fixed frame time, as fast as the
/// machine allows, until a game time is reached (or the script has played out), then quits
/// normally so every quit callback runs.
/// </summary>
public static class HeadlessRunner
{
    public const float DefaultFrameSeconds = 1f / 60f;

    /// <param name="exitAfter">Game seconds to run; null runs until the input script has played out, plus one second.</param>
    public static void Run(Runtime runtime, double? exitAfter, float frameSeconds = DefaultFrameSeconds)
    {
        double until = exitAfter ?? (runtime.Script != null ? runtime.Script.LastActionTime + 1.0 : double.PositiveInfinity);
        while (runtime.Clock.Time + 1e-9 < until && !runtime.IsQuitting) runtime.Frame(frameSeconds);
        runtime.Quit();
    }

    /// <summary>Steps whole frames until <paramref name="seconds"/> more game seconds have passed.</summary>
    public static void Advance(Runtime runtime, double seconds, float frameSeconds = DefaultFrameSeconds)
    {
        double until = runtime.Clock.Time + seconds;
        while (runtime.Clock.Time + 1e-9 < until) runtime.Frame(frameSeconds);
    }
}
