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
        game.Run(["--exit-after", "12", "--log-level", "debug", "--consent", "accept"]);

        Assert.True(game.ExitCode == 0, game.Output);
        string[] lines = game.Output.Split('\n');
        int dropped = Array.FindIndex(lines, l => l.Contains("[pictures] dropped", StringComparison.Ordinal));
        int gaveBack = Array.FindIndex(lines, l => l.Contains("[memory] the C heap gave", StringComparison.Ordinal));
        Assert.True(dropped >= 0, game.Output);
        Assert.True(gaveBack > dropped, game.Output);
        // Now and then, not every frame: after a drop, and ten seconds after the last time.
        Assert.InRange(lines.Count(l => l.Contains("[memory]", StringComparison.Ordinal)), 1, 2);
    }
}
