using System.Globalization;
using Tindle.Rate;

/// <summary>Home's Rate us and the rating sheet it opens, reached the way a player reaches them: by taps through the pointer.</summary>
internal static class RateSheetHost
{
    public static TindleRate RateUs(GameHost host) => host.Runtime.FindFirst<Home>()!.rateUs!;

    /// <summary>The sheet that is up, or null.</summary>
    public static RateManager? Sheet(GameHost host) => RateUs(host).canvasTrans!.Owner.GetComponentInChildren<RateManager>();

    /// <summary>Taps Rate us and returns the sheet it brought up.</summary>
    public static RateManager Open(GameHost host)
    {
        Tap(host, "CallRatePopup");
        return Sheet(host) ?? throw new Xunit.Sdk.XunitException("Rate us brought up no sheet");
    }

    /// <summary>Boots to home, taps Rate us and lets the sheet come all the way up.</summary>
    public static RateManager SheetUp(GameHost host)
    {
        host.RunToHome();
        RateManager sheet = Open(host);
        host.Run(sheet.effectTime);
        return sheet;
    }

    /// <summary>Taps the <paramref name="index"/>-th visible button calling <paramref name="handler"/>, and lets the tap land.</summary>
    public static void Tap(GameHost host, string handler, int index = 0) =>
        Play(host, $$"""{"at":{{Now(host)}},"tap":"{{handler}}","index":{{index}}}""", 3);

    /// <summary>Taps the reference-canvas point (<paramref name="x"/>, <paramref name="y"/>), and lets the tap land.</summary>
    public static void TapAt(GameHost host, float x, float y) => Play(host, $$"""{"at":{{Now(host)}},"tap":[{{x}},{{y}}]}""", 3);

    /// <summary>Holds the pointer down at a reference-canvas point for <paramref name="seconds"/>; returns once it is down.</summary>
    public static void Press(GameHost host, Vector2 at, double seconds) =>
        Play(host, $$"""{"at":{{Now(host)}},"hold":[{{at.X}},{{at.Y}}],"for":{{seconds}}}""", 1);

    private static void Play(GameHost host, string line, int frames)
    {
        host.Runtime.Script = new ScriptPlayer(host.Runtime, InputScript.Parse([line], "test.jsonl"));
        AdTestRun.Run(host, frames * GameHost.Frame);
    }

    private static string Now(GameHost host) => host.Runtime.Clock.UnscaledTime.ToString("R", CultureInfo.InvariantCulture);
}
