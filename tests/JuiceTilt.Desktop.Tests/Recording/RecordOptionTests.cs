/*
 * Each case runs the program through a fresh DesktopProcess and judges it by exit code, printed
 * output and the files left behind. Files are set up with PathIn before Run, because the arguments
 * point at them.
 */
using JuiceTilt.Desktop.Tests.Support;

namespace JuiceTilt.Desktop.Tests.Recording;

/// <summary>How the executable takes --record and a recording's seed, without opening a window.</summary>
public sealed class RecordOptionTests
{
    /// <summary>
    /// Where the expected text holds {0}, the full path is put in before the comparison; the other
    /// texts pass through the formatting unchanged.
    /// </summary>
    [Theory]
    [InlineData("old.jsonl", "--exit-after 1", "Cannot record to '{0}': it already exists")]
    [InlineData("missing/new.jsonl", "--exit-after 1", "Cannot record to '{0}': ")]
    [InlineData("new.jsonl", "--headless", "--record records a session in the window; it cannot be combined with --headless")]
    [InlineData("new.jsonl", "--bench-draw", "cannot be combined with --headless, --script or --bench-draw")]
    public void ARecordingThatCannotBeMadeIsRefusedWithCodeTwo(string file, string others, string expected)
    {
        using var game = new DesktopProcess();
        // Written for every case, so the check that it keeps its content holds whichever option is
        // refused.
        File.WriteAllText(game.PathIn("old.jsonl"), "an earlier recording");
        string path = game.PathIn(file);

        game.Run(["--record", path, .. others.Split(' ')]);

        Assert.Equal(2, game.ExitCode);
        Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, expected, path), game.Output, StringComparison.Ordinal);
        Assert.Equal("an earlier recording", File.ReadAllText(game.PathIn("old.jsonl")));
        // For the two new.jsonl cases this shows that the refusal leaves no empty recording
        // behind.
        Assert.False(File.Exists(game.PathIn("new.jsonl")));
    }

    [Fact]
    public void ASeedOtherThanTheRecordedOneIsPlayedWithAWarning()
    {
        using var game = new DesktopProcess();
        // The header's seed 99 differs from --seed 5; exit code 0 then shows that the mismatch
        // only warns.
        File.WriteAllLines(game.PathIn("rec.jsonl"), ["""{"seed":99}""", """{"at":0,"frames":[0.02,0.02]}"""]);

        game.Run(["--headless", "--script", game.PathIn("rec.jsonl"), "--seed", "5"]);

        Assert.True(game.ExitCode == 0, game.Output);
        Assert.Contains("The script was recorded with seed 99 and plays with --seed 5", game.Output, StringComparison.Ordinal);
    }
}
