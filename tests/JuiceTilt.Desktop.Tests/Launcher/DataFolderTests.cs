using JuiceTilt.Desktop;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Tests.Launcher;

/// <summary>Which --data-dir values a run refuses before starting, and which it takes (creating the folder).</summary>
public sealed class DataFolderTests
{
    [Theory]
    [InlineData("", "is empty")]
    [InlineData("   ", "is empty")]
    [InlineData("/dev/null", "is a file")]
    [InlineData("FILE", "is a file")]
    [InlineData("FILE/saves", "cannot be used")]
    public void An_unusable_folder_is_refused_with_a_reason(string dir, string reason)
    {
        // FILE stands for a regular file made for the test.
        string file = Path.GetTempFileName();
        string? problem = DataFolder.Problem(dir.Replace("FILE", file, StringComparison.Ordinal));
        File.Delete(file);
        Assert.NotNull(problem);
        Assert.Contains(reason, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void An_over_long_path_is_refused_and_a_missing_folder_is_made()
    {
        Assert.Contains("cannot be used", DataFolder.Problem(Path.Combine(Path.GetTempPath(), new string('x', 5000))), StringComparison.Ordinal);
        string fresh = Path.Combine(Path.GetTempPath(), "juicetilt-desktop-tests-" + Guid.NewGuid().ToString("N"), "inner");
        Assert.Null(DataFolder.Problem(fresh));
        Assert.True(Directory.Exists(fresh));
        Directory.Delete(Path.GetDirectoryName(fresh)!, recursive: true);
    }

    [Fact]
    public void A_folder_is_claimed_by_one_game_at_a_time_and_free_again_when_it_ends()
    {
        string dir = Path.Combine(Path.GetTempPath(), "juicetilt-desktop-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        using (FileStream? first = DataFolder.Claim(dir, out bool busy))
        {
            Assert.NotNull(first);
            Assert.False(busy);
            Assert.Null(DataFolder.Claim(dir, out bool second));
            Assert.True(second);
        }
        using (FileStream? again = DataFolder.Claim(dir, out bool busy)) Assert.NotNull(again);
        Assert.Null(DataFolder.Claim("/proc/self", out bool proc));
        Assert.False(proc);
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void A_killed_games_folder_is_claimed_again_and_only_then_its_unfinished_saves_are_removed()
    {
        string dir = Path.Combine(Path.GetTempPath(), "juicetilt-desktop-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // A killed game leaves its lock file (no longer held) and the temporary file of a save it never renamed.
        File.WriteAllText(Path.Combine(dir, "juicetilt.lock"), "");
        string killed = AtomicFile.TempPathFor(Path.Combine(dir, "prefs.json"));
        File.WriteAllText(killed, "{\"CountOpenApp\":");
        using (FileStream? claim = DataFolder.Claim(dir, out bool busy))
        {
            Assert.NotNull(claim);
            Assert.False(busy);
            Assert.False(File.Exists(killed));

            // A start refused because the folder is in use leaves the running game's writes alone.
            string running = AtomicFile.TempPathFor(Path.Combine(dir, "saves.json"));
            File.WriteAllText(running, "{");
            Assert.Null(DataFolder.Claim(dir, out bool refused));
            Assert.True(refused);
            Assert.True(File.Exists(running));
        }
        Directory.Delete(dir, recursive: true);
    }
}
