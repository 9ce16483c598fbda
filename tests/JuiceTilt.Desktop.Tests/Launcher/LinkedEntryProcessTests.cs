/*
 * Plants a symbolic link where the game writes its log or its analytics, runs the executable
 * headless and checks that the run still ends with code 0. The links lead to a separate folder
 * holding one file of known content. Comparing that folder's listing and the file's text
 * afterwards reveals both a new file and a changed one.
 */
using JuiceTilt.Desktop.Tests.Support;

namespace JuiceTilt.Desktop.Tests.Launcher;

/// <summary>Links planted in the data folder never take the real game's writes outside it: each is named once and the game plays on.</summary>
public sealed class LinkedEntryProcessTests : IDisposable
{
    private readonly string _outside = Path.Combine(Path.GetTempPath(), "juicetilt-desktop-tests-" + Guid.NewGuid().ToString("N") + ".outside");

    public LinkedEntryProcessTests()
    {
        Directory.CreateDirectory(_outside);
        File.WriteAllText(Path.Combine(_outside, "passwd"), "root:x:0:0");
    }

    /// <summary>
    /// An empty target links the whole directory; otherwise the link leads to a file. The passwd
    /// target exists, while created.jsonl does not, so writing through that link would create it.
    /// </summary>
    [Theory]
    [InlineData("analytics/events.jsonl", "passwd", "Cannot write the analytics log")]
    [InlineData("analytics/events.jsonl", "created.jsonl", "Cannot write the analytics log")]
    [InlineData("analytics", "", "Cannot write the analytics log")]
    [InlineData("logs", "", "The log file")]
    [InlineData("logs/juicetilt.log", "passwd", "The log file")]
    public void A_linked_log_is_refused_in_one_line_and_nothing_outside_is_written(string entry, string target, string line)
    {
        using var game = new DesktopProcess();
        string planted = game.PathIn(entry);
        Directory.CreateDirectory(Path.GetDirectoryName(planted)!);
        if (target.Length == 0) Directory.CreateSymbolicLink(planted, _outside);
        else File.CreateSymbolicLink(planted, Path.Combine(_outside, target));

        game.Run(["--headless", "--exit-after", "2"]);

        Assert.True(game.ExitCode == 0, game.Output);
        // Assert.Single fails on a second matching line as well as on none, so a refusal repeated
        // during the run would be caught.
        string refusal = Assert.Single(game.Output.Split('\n'), l => l.Contains($"{planted} is a link", StringComparison.Ordinal));
        Assert.Contains(line, refusal, StringComparison.Ordinal);
        Assert.Equal(["passwd"], Directory.GetFileSystemEntries(_outside).Select(Path.GetFileName));
        Assert.Equal("root:x:0:0", File.ReadAllText(Path.Combine(_outside, "passwd")));
    }

    public void Dispose() => Directory.Delete(_outside, recursive: true);
}
