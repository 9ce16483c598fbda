using System.Diagnostics;

namespace JuiceTilt.CrashHarness;

/// <summary>
/// Runs the trials of <see cref="HarnessOptions"/> as series on separate data folders, a few
/// folders at a time, and sums their figures. Each folder's kills are drawn from its own seeded
/// random numbers, so a run's plan does not depend on which worker takes which folder.
/// </summary>
public static class Harness
{
    public static HarnessFigures Run(HarnessOptions options, TextWriter progress)
    {
        Directory.CreateDirectory(options.WorkDir);
        int folders = (options.Trials + options.TrialsPerFolder - 1) / options.TrialsPerFolder;
        var results = new HarnessFigures[folders];
        var clock = Stopwatch.StartNew();
        Parallel.For(0, folders, new ParallelOptions { MaxDegreeOfParallelism = options.Workers }, f =>
        {
            int first = f * options.TrialsPerFolder;
            int count = Math.Min(options.TrialsPerFolder, options.Trials - first);
            results[f] = new FolderRun(options, f, first + 1, count).Play();
            lock (progress)
            {
                progress.WriteLine($"folder {f + 1}/{folders}: {results[f].Trials} trials, {results[f].KillsDuringWrite} kills during a write, " +
                    $"{results[f].Failures.Count} failures ({clock.Elapsed.TotalSeconds:0} s)");
            }
        });
        var total = new HarnessFigures();
        foreach (HarnessFigures r in results) total.Add(r);
        return total;
    }
}
