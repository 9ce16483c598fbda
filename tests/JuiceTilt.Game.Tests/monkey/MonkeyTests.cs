/*
 * Plays seeded runs of the game through MonkeyRun.Play and fails when a result lists faults. One
 * test plays four fixed seeds briefly; the other takes its frame count and seeds from environment
 * variables and sums the coverage of its runs.
 */
using Xunit.Abstractions;

/// <summary>
/// The seeded monkey: random taps, holds, tilts, shakes, back presses, pauses, network losses
/// and restarts over the whole game, with the game's invariants checked on every frame.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const long ShortFrames = 15000;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_short_seeded_run_finds_no_fault(int seed)
    {
        MonkeyResult result = MonkeyRun.Play(seed, ShortFrames);
        output.WriteLine(result.ToString());
        output.WriteLine(result.Coverage.ToString());
        Assert.True(result.Faults.Count == 0, result.ToString());
        // A run that stopped early without listing a fault is caught here.
        Assert.Equal(ShortFrames, result.Frames);
    }

    [MonkeyLongRunFact]
    public void A_long_run_of_the_seeds_asked_for_finds_no_fault()
    {
        long frames = long.Parse(Environment.GetEnvironmentVariable(MonkeyLongRunFactAttribute.FramesVariable)!, System.Globalization.CultureInfo.InvariantCulture);
        string seeds = Environment.GetEnvironmentVariable(MonkeyLongRunFactAttribute.SeedsVariable) ?? "1";
        var total = new MonkeyCoverage();
        var faults = new List<string>();
        foreach (int seed in seeds.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(int.Parse))
        {
            MonkeyResult result = MonkeyRun.Play(seed, frames);
            output.WriteLine(result.ToString());
            // Faults are gathered and asserted after the loop, so a failing seed does not keep the
            // later ones from being played.
            faults.AddRange(result.Faults);
            // The first result's own coverage object becomes the total, and later results are
            // added into it.
            if (total.Frames == 0) total = result.Coverage;
            else total.Add(result.Coverage);
        }
        output.WriteLine(total.ToString());
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
