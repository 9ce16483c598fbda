using JuiceTilt.Desktop.Tests.Support;

namespace JuiceTilt.Desktop.Tests.Rendering;

/// <summary>The window hands the C heap's free pages back once pictures have left the GPU.</summary>
public sealed class HeapGiveBackTests
{
    [WindowFact]
    public void HalfASecondAfterTheLoadingScreensPicturesLeaveTheGpuTheHeapGivesItsFreePagesBack()
    {
        using var game = new DesktopProcess();
        File.WriteAllText(game.PathIn("ads.json"), """{"fillRate":0}""");
        game.Run(["--exit-after", "14", "--log-level", "debug", "--consent", "accept"]);

        Assert.True(game.ExitCode == 0, game.Output);
        string[] lines = game.Output.Split('\n');
        int dropped = Array.FindIndex(lines, l => l.Contains("[pictures] dropped", StringComparison.Ordinal));
        Assert.True(dropped >= 0, game.Output);
        // On a slow machine the ten-second one may come first; one must follow the drop.
        Assert.True(Array.FindIndex(lines, dropped + 1, l => l.Contains("[memory] the C heap gave", StringComparison.Ordinal)) > dropped, game.Output);
        // Now and then, not every frame: after a drop, and ten seconds after the last time.
        Assert.InRange(lines.Count(l => l.Contains("[memory]", StringComparison.Ordinal)), 1, 2);
    }
}
