using System.Globalization;

/// <summary>
/// Steps a run by unscaled time, as the test ad networks count it (the game may be paused at a time scale of 0),
/// and drives their overlays the way the game's input scripts do.
/// </summary>
internal static class AdTestRun
{
    public static void Run(GameHost host, double seconds)
    {
        double until = host.Runtime.Clock.UnscaledTime + seconds;
        while (host.Runtime.Clock.UnscaledTime + 1e-9 < until) host.Runtime.Frame(GameHost.Frame);
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="maxSeconds"/> of unscaled time.</summary>
    public static void RunUntil(GameHost host, Func<bool> condition, double maxSeconds = 10)
    {
        double until = host.Runtime.Clock.UnscaledTime + maxSeconds;
        while (!condition())
        {
            Assert.True(host.Runtime.Clock.UnscaledTime < until, $"still waiting after {maxSeconds} s of unscaled time");
            host.Runtime.Frame(GameHost.Frame);
        }
    }

    /// <summary>Gives the run an input script that taps the button whose handler is <paramref name="handler"/>, <paramref name="after"/> seconds from now.</summary>
    public static void TapLater(GameHost host, double after, string handler)
    {
        string at = (host.Runtime.Clock.UnscaledTime + after).ToString("R", CultureInfo.InvariantCulture);
        host.Runtime.Script = new ScriptPlayer(host.Runtime, InputScript.Parse([$$"""{"at":{{at}},"tap":"{{handler}}"}"""], "test.jsonl"));
    }

    /// <summary>Whether an active, visible button calls <paramref name="handler"/>.</summary>
    public static bool Offers(GameHost host, string handler) => host.Runtime.Pointer.FindControl(handler, 0) != null;
}
