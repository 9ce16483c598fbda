/*
 * Checks how the harness's arguments become options, and that a bad argument throws an
 * ArgumentException whose message names it.
 */
namespace JuiceTilt.CrashHarness.Tests;

/// <summary>The harness's command line: good values taken, a bad one refused by name.</summary>
public sealed class HarnessOptionsTests
{
    [Fact]
    public void Values_are_taken_and_the_game_defaults_to_the_build_beside_the_harness()
    {
        // The seed may be negative, so "-3" after --seed must be read as its value and not as
        // another option.
        HarnessOptions o = HarnessOptions.Parse(["--trials", "15", "--seed", "-3", "--workers", "2", "--per-folder", "5"]);

        Assert.Equal((15, -3, 2, 5), (o.Trials, o.Seed, o.Workers, o.TrialsPerFolder));
        // No --game was given, so this is the default path.
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "JuiceTilt.Desktop.dll"), o.GamePath);
    }

    [Theory]
    [InlineData("--trials 0", "--trials takes a whole number of at least 1, not '0'")]
    [InlineData("--workers many", "--workers takes a whole number")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--kills 5", "unknown option --kills")]
    [InlineData("--game /nowhere/JuiceTilt.Desktop.dll", "the game is not at /nowhere/JuiceTilt.Desktop.dll")]
    public void A_bad_option_is_refused_by_name(string args, string message)
    {
        // Splitting at spaces turns "--seed" into a single argument, which is the case of an
        // option with no value after it.
        var e = Assert.Throws<ArgumentException>(() => HarnessOptions.Parse(args.Split(' ')));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }
}
