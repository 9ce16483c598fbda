/*
 * Runs the whole harness once with a fixed seed and checks its figures, using a work folder of its
 * own that is removed afterwards.
 */
namespace JuiceTilt.CrashHarness.Tests;

/// <summary>A short harness run against the real build: a dozen kills, mostly during saves, and nothing lost.</summary>
public sealed class HarnessRunTests : IDisposable
{
    private readonly string _work = Path.Combine(Path.GetTempPath(), "juicetilt-crash-tests-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_dozen_kills_leave_every_store_whole_and_every_next_start_normal()
    {
        var options = new HarnessOptions { Trials = 12, Seed = 20261223, Workers = 3, TrialsPerFolder = 4, WorkDir = _work };
        var report = new StringWriter();

        HarnessFigures figures = Harness.Run(options, report);
        figures.Print(report, TimeSpan.Zero);

        // The report is the assertion's message, so a failing run shows what was lost.
        Assert.True(figures.Failures.Count == 0, report.ToString());
        Assert.Equal(12, figures.Trials);
        Assert.Equal(12, figures.CleanRestarts);
        Assert.True(figures.Kills > 0, report.ToString());
        // Checked before Dispose, so it is the run itself that must have removed its trial
        // folders.
        Assert.Empty(Directory.EnumerateDirectories(_work));
    }

    public void Dispose()
    {
        // Deleting a missing folder throws, which would hide the error of a run that failed before
        // creating it.
        if (Directory.Exists(_work)) Directory.Delete(_work, recursive: true);
    }
}
