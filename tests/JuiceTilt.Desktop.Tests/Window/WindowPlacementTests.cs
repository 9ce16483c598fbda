/*
 * Checks the two ways a remembered placement changes before use: WithCommandLine lays the options
 * asked for over it, and KeptOn drops a position that the present monitors no longer show. Both
 * are tried from tables of named cases, and placements are compared by value.
 */
using Microsoft.Xna.Framework;
using JuiceTilt.Desktop.Window;

namespace JuiceTilt.Desktop.Tests.Window;

public sealed class WindowPlacementTests
{
    private static readonly WindowPlacement Remembered = new(600, 800, 60, 40, false);

    public static TheoryData<string, WindowPlacement, (int, int)?, bool, WindowPlacement> CommandLines => new()
    {
        { "nothing asked: as remembered", Remembered, null, false, Remembered },
        { "--windowed: that size where the window was", Remembered, (700, 900), false, new(700, 900, 60, 40, false) },
        { "--windowed leaves a remembered full screen", Remembered with { FullScreen = true }, (700, 900), false, new(700, 900, 60, 40, false) },
        { "--fullscreen: full screen, returning to the remembered window", Remembered, null, true, Remembered with { FullScreen = true } },
        { "both: full screen, returning to the size asked for", Remembered, (700, 900), true, new(700, 900, 60, 40, true) },
    };

    [Theory]
    [MemberData(nameof(CommandLines))]
    public void TheCommandLineOverridesTheRememberedWindow(string name, WindowPlacement remembered, (int, int)? windowed, bool fullScreen, WindowPlacement expected)
    {
        // The name takes no part in the check; it is the failure message that tells which row
        // broke.
        Assert.True(remembered.WithCommandLine(windowed, fullScreen) == expected, name);
    }

    /// <summary>
    /// The window tried is 600 × 800. At y -300 it reaches down to 500 and covers much of the first
    /// monitor, yet it is not kept, because only the top edge counts. At x -500 the 100 pixels left
    /// on screen are enough. At (2000, 1030) the top edge is under the second monitor's 1024 rows
    /// and right of the first monitor's 1920 columns.
    /// </summary>
    public static TheoryData<string, int, int, bool> Positions => new()
    {
        // Two monitors side by side: 1920 × 1080 at the origin and 1280 × 1024 to its right.
        { "on the first monitor", 100, 100, true },
        { "on the second monitor", 2000, 50, true },
        { "hanging off the left edge with its right part on screen", -500, 10, true },
        { "title bar above every monitor", 100, -300, false },
        { "where a third monitor used to be", 4000, 100, false },
        { "below the second monitor", 2000, 1030, false },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void AWindowIsCentredWhenItsTopEdgeIsOnNoMonitor(string name, int x, int y, bool kept)
    {
        Rectangle[] monitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];
        var placement = new WindowPlacement(600, 800, x, y, false);

        WindowPlacement seen = placement.KeptOn(monitors);

        // A dropped position loses X and Y together, while the size stays.
        Assert.True(kept ? seen == placement : seen == placement with { X = null, Y = null }, $"{name}: {seen}");
    }
}
