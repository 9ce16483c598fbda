namespace JuiceTilt.CrashHarness;

/// <summary>When a trial kills the game.</summary>
public enum KillMoment
{
    /// <summary>As the game creates its N-th temporary file of a store write (before the rename).</summary>
    StoreWrite,

    /// <summary>As the game appends to the analytics log for the N-th time.</summary>
    LogAppend,

    /// <summary>After a random wall-clock delay from the start.</summary>
    Anytime,
}

/// <summary>
/// A trial's kill, drawn from the harness's seeded random numbers. Most kills are aimed at
/// saves: the harness watches the data folder and kills as a store's temporary file appears,
/// so the kill lands while the game writes, flushes or renames it; the rest are spread over the
/// whole run, start-up included.
/// </summary>
public sealed record KillPlan(KillMoment Moment, int Nth, TimeSpan Delay)
{
    // A first scripted run writes its stores about 35 times (saves.json 25, prefs.json 9, the
    // notification schedule once), appends about 50 analytics lines, and lasts about a second and
    // a half from launch to exit; later runs a little less.
    private const int StoreWrites = 35;
    private const int LogAppends = 50;
    private const double LatestSeconds = 1.5;

    public static KillPlan Draw(Random random)
    {
        double roll = random.NextDouble();
        if (roll < 0.55) return new KillPlan(KillMoment.StoreWrite, random.Next(1, StoreWrites + 1), TimeSpan.Zero);
        if (roll < 0.7) return new KillPlan(KillMoment.LogAppend, random.Next(1, LogAppends + 1), TimeSpan.Zero);
        return new KillPlan(KillMoment.Anytime, 0, TimeSpan.FromSeconds(0.1 + random.NextDouble() * LatestSeconds));
    }

    public override string ToString() => Moment switch
    {
        KillMoment.StoreWrite => $"at store write {Nth}",
        KillMoment.LogAppend => $"at log append {Nth}",
        _ => $"after {Delay.TotalSeconds:0.000} s",
    };
}
