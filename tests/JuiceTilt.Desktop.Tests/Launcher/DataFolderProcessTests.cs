/*
 * Runs the executable with GivesDataDir off, so that the data folder has to come from the
 * variables each test passes in. The Environment helper builds those variables, and the tests then
 * judge the exit code, the output and what was left on disk. Code 0 goes with a folder found
 * through HOME, code 2 with a folder that is refused.
 */
using JuiceTilt.Desktop.Tests.Support;

namespace JuiceTilt.Desktop.Tests.Launcher;

/// <summary>Where the real game puts its files when no --data-dir is given, and how it refuses a folder it cannot use.</summary>
public sealed class DataFolderProcessTests
{
    [Fact]
    public void A_fresh_home_gets_its_standard_folder_and_the_working_directory_stays_empty()
    {
        using var game = new DesktopProcess { GivesDataDir = false };
        string home = game.PathIn("home");
        Directory.CreateDirectory(home);

        game.Run(["--headless", "--exit-after", "1"], Environment(home));

        Assert.True(game.ExitCode == 0, game.Output);
        string folder = Path.Combine(home, ".local", "share", "juicetilt");
        foreach (string file in new[] { "prefs.json", "notifications.json", "juicetilt.lock", "logs/juicetilt.log", "analytics/events.jsonl" })
            Assert.True(File.Exists(Path.Combine(folder, file)), file);
        // The home folder lies inside game.DataDir and is the one entry allowed there, so a file
        // dropped beside it would fail the test.
        Assert.Equal([home], Directory.GetFileSystemEntries(game.DataDir));
        Assert.Equal([Path.Combine(home, ".local")], Directory.GetFileSystemEntries(home));
    }

    [Fact]
    public void Help_says_where_the_folder_is_now_and_by_which_rule()
    {
        using var game = new DesktopProcess { GivesDataDir = false };

        game.Run(["--help"], Environment("/home/player"));

        Assert.True(game.ExitCode == 0, game.Output);
        Assert.Contains("now /home/player/.local/share/juicetilt (from HOME)", game.Output, StringComparison.Ordinal);
        Assert.Contains(DataFolder.Rule, game.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Directories cannot be created under /proc, which makes it an absolute path that resolves but
    /// cannot be used.
    /// </summary>
    [Theory]
    [InlineData(null, null, "ERROR No data folder: HOME is not set")]
    [InlineData("/proc", "HOME", "ERROR The data folder from XDG_DATA_HOME '/proc/juicetilt' cannot be used")]
    [InlineData(null, "/proc", "ERROR The data folder from HOME '/proc/.local/share/juicetilt' cannot be used")]
    public void A_folder_that_cannot_be_had_is_refused_with_code_two_naming_its_setting(string? xdg, string? home, string line)
    {
        using var game = new DesktopProcess { GivesDataDir = false };
        // The word HOME is a marker for a folder under the scratch directory. It is not created
        // here, so the emptiness check at the end also shows that a bad XDG_DATA_HOME does not
        // fall back to HOME.
        Dictionary<string, string?> environment = Environment(home == "HOME" ? game.PathIn("home") : home);
        environment["XDG_DATA_HOME"] = xdg;

        game.Run(["--headless", "--exit-after", "1"], environment);

        Assert.Equal(2, game.ExitCode);
        Assert.Contains(line, game.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("--data-dir '", game.Output, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(game.DataDir));
    }

    /// <summary>
    /// All three variables are listed even when null, so that settings of the machine running the
    /// tests cannot decide the folder.
    /// </summary>
    private static Dictionary<string, string?> Environment(string? home) =>
        new() { ["HOME"] = home, ["XDG_DATA_HOME"] = null, ["JUICETILT_DATA_DIR"] = null };
}
