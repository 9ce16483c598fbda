/*
 * Gathers the numbers of a crash run and writes the closing report. Harness.Run gets one instance
 * per folder from the parallel workers, then folds them one after another into a fresh total
 * through Add, and Program calls Print on that total. Nothing here locks, so an instance must not
 * be changed by two threads at once. Program also takes its exit code from Failures: 0 when the
 * list is empty, otherwise 1.
 */
namespace JuiceTilt.CrashHarness;

/// <summary>What a harness run counted: per folder while it runs, then summed for the report.</summary>
public sealed class HarnessFigures
{
    public int Trials { get; set; }
    public int Kills { get; set; }

    /// <summary>Runs that reached their normal exit before the planned kill came.</summary>
    public int EndedBeforeKill { get; set; }

    /// <summary>Kills that left a store's temporary file behind: they landed inside a write.</summary>
    public int KillsDuringWrite { get; set; }

    public int TornLogTails { get; set; }
    public int CleanRestarts { get; set; }
    public Dictionary<KillMoment, int> KillsByMoment { get; } = [];

    /// <summary>Kills during a write, by the store being written.</summary>
    public Dictionary<string, int> WritesHit { get; } = [];

    public List<(int Trial, Failure Failure)> Failures { get; } = [];
    public List<string> KeptFolders { get; } = [];

    /// <summary>
    /// Adds the other figures into this instance and leaves the other unchanged. A key not yet seen
    /// here counts from 0, so 3 StoreWrite kills added to none give 3, and 2 more give 5.
    /// Harness.Run adds in folder order, so the joined lists keep that order whichever worker
    /// finished first.
    /// </summary>
    public void Add(HarnessFigures other)
    {
        Trials += other.Trials;
        Kills += other.Kills;
        EndedBeforeKill += other.EndedBeforeKill;
        KillsDuringWrite += other.KillsDuringWrite;
        TornLogTails += other.TornLogTails;
        CleanRestarts += other.CleanRestarts;
        foreach ((KillMoment m, int n) in other.KillsByMoment) KillsByMoment[m] = KillsByMoment.GetValueOrDefault(m) + n;
        foreach ((string s, int n) in other.WritesHit) WritesHit[s] = WritesHit.GetValueOrDefault(s) + n;
        Failures.AddRange(other.Failures);
        KeptFolders.AddRange(other.KeptFolders);
    }

    public void Print(TextWriter o, TimeSpan elapsed)
    {
        o.WriteLine($"trials: {Trials}");
        o.WriteLine($"kills: {Kills} ({EndedBeforeKill} runs ended before their kill came)");
        foreach ((KillMoment m, int n) in KillsByMoment.OrderBy(kv => kv.Key)) o.WriteLine($"  aimed {Aim(m)}: {n}");
        o.WriteLine($"kills that landed during a store write (its temporary file left behind): {KillsDuringWrite}");
        // Equal counts fall back to ordinal name order, which keeps the report's lines stable
        // between runs.
        foreach ((string s, int n) in WritesHit.OrderByDescending(kv => kv.Value).ThenBy(kv => kv.Key, StringComparer.Ordinal)) o.WriteLine($"  {s}: {n}");
        o.WriteLine($"torn last lines of the analytics log: {TornLogTails}");
        o.WriteLine($"next starts that ran to a normal exit: {CleanRestarts}");
        o.WriteLine($"failures: {Failures.Count}");
        foreach (IGrouping<string, (int Trial, Failure Failure)> kind in Failures.GroupBy(f => f.Failure.Kind))
        {
            o.WriteLine($"  {kind.Key}: {kind.Count()}");
            // Only the first five of a kind are detailed, while the count above covers them all.
            foreach ((int trial, Failure f) in kind.Take(5)) o.WriteLine($"    trial {trial}: {f.Detail}");
        }
        foreach (string dir in KeptFolders) o.WriteLine($"kept for a look: {dir}");
        // This is wall-clock time shared out over the trials, not one trial's length: 100 s for
        // 1000 trials prints 100 ms even when four ran at once. The floor of 1 keeps the division
        // finite with no trials.
        o.WriteLine($"time: {elapsed.TotalSeconds:0} s ({elapsed.TotalMilliseconds / Math.Max(1, Trials):0} ms a trial)");
    }

    private static string Aim(KillMoment m) => m switch
    {
        KillMoment.StoreWrite => "at a store write",
        KillMoment.LogAppend => "at an analytics append",
        _ => "at a random moment",
    };
}
