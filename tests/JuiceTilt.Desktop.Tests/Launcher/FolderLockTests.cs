/*
 * Exercises FolderLock.Take on a temporary folder made anew for each test case. Take returns a
 * claim that holds the folder until it is disposed, or null. With null, busy tells that another
 * claim holds the folder, while a problem text tells that the lock file itself cannot be used.
 * Taking a folder also clears unfinished saves, which is why a refused claim must leave the files
 * alone.
 */
using JuiceTilt.Desktop;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Tests.Launcher;

/// <summary>How a data folder is kept to one running game, whatever is found at or done to its lock file's name.</summary>
public sealed class FolderLockTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "juicetilt-desktop-tests-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Lies beside the data folder, not in it, as the target for planted links.
    /// </summary>
    private readonly string _outside = Path.Combine(Path.GetTempPath(), "juicetilt-desktop-tests-" + Guid.NewGuid().ToString("N") + ".outside");

    public FolderLockTests() => Directory.CreateDirectory(_dir);

    private string LockPath => Path.Combine(_dir, FolderLock.FileName);

    [Fact]
    public void A_folder_is_claimed_by_one_game_at_a_time_and_free_again_when_it_ends()
    {
        using (FolderLock? first = FolderLock.Take(_dir, out bool busy, out string? problem))
        {
            Assert.NotNull(first);
            Assert.False(busy);
            Assert.Null(problem);
            // The second attempt comes from the same process, so the lock has to exclude claims
            // within one process too.
            Assert.Null(FolderLock.Take(_dir, out bool second, out _));
            Assert.True(second);
        }
        using (FolderLock? again = FolderLock.Take(_dir, out _, out _)) Assert.NotNull(again);
    }

    /// <summary>
    /// After "removed" and "renamed" nothing is left at the lock's name, and "replaced" puts a new
    /// file there that nobody holds. A lock resting only on the file now at that name would let a
    /// second game in.
    /// </summary>
    [Theory]
    [InlineData("removed")]
    [InlineData("renamed")]
    [InlineData("replaced")]
    public void The_running_game_keeps_the_folder_whatever_happens_to_its_lock_files_name(string change)
    {
        using FolderLock? first = FolderLock.Take(_dir, out _, out _);
        Assert.NotNull(first);
        if (change == "removed") File.Delete(LockPath);
        else File.Move(LockPath, LockPath + ".old");
        if (change == "replaced") File.WriteAllText(LockPath, "");

        Assert.Null(FolderLock.Take(_dir, out bool busy, out _));
        Assert.True(busy);
    }

    [Theory]
    [InlineData("folder", "is a folder, not a lock file")]
    [InlineData("link", "is a link")]
    [InlineData("dangling link", "is a link")]
    [InlineData("unusable folder", "cannot be opened")]
    public void A_lock_that_cannot_be_taken_refuses_the_start_naming_the_file(string found, string reason)
    {
        File.WriteAllText(_outside, "outside the data folder");
        string dir = _dir;
        switch (found)
        {
            case "folder": Directory.CreateDirectory(LockPath); break;
            case "link": File.CreateSymbolicLink(LockPath, _outside); break;
            // Opening a dangling link in a creating mode would make its target, so the target is
            // deleted first and must still be missing at the end.
            case "dangling link": File.Delete(_outside); File.CreateSymbolicLink(LockPath, _outside); break;
            // /proc/self is an existing directory in which no file can be created.
            default: dir = "/proc/self"; break;
        }

        Assert.Null(FolderLock.Take(dir, out bool busy, out string? problem));
        // None of these cases means that another game is running, so busy has to stay false and
        // the reason goes into the problem text.
        Assert.False(busy);
        Assert.StartsWith(Path.Combine(dir, FolderLock.FileName) + " ", problem, StringComparison.Ordinal);
        Assert.Contains(reason, problem, StringComparison.Ordinal);
        if (found == "link") Assert.Equal("outside the data folder", File.ReadAllText(_outside));
        if (found == "dangling link") Assert.False(File.Exists(_outside));
    }

    [Fact]
    public void A_killed_games_folder_is_claimed_again_and_only_then_its_unfinished_saves_are_removed()
    {
        // A killed game leaves its lock file (no longer held) and the temporary file of a save it never renamed.
        File.WriteAllText(LockPath, "");
        // The name comes from AtomicFile itself, so the leftover matches what the clean-up looks
        // for.
        string killed = AtomicFile.TempPathFor(Path.Combine(_dir, "prefs.json"));
        File.WriteAllText(killed, "{\"CountOpenApp\":");
        using (FolderLock? claim = FolderLock.Take(_dir, out bool busy, out _))
        {
            Assert.NotNull(claim);
            Assert.False(busy);
            // The leftover is gone as soon as Take returns, so the clean-up is part of claiming.
            Assert.False(File.Exists(killed));

            // A start refused because the folder is in use leaves the running game's writes alone.
            string running = AtomicFile.TempPathFor(Path.Combine(_dir, "saves.json"));
            File.WriteAllText(running, "{");
            Assert.Null(FolderLock.Take(_dir, out bool refused, out _));
            Assert.True(refused);
            Assert.True(File.Exists(running));
        }
    }

    public void Dispose()
    {
        // The tests dispose their claims before this runs. Deleting the outside file does nothing
        // where it was never made.
        Directory.Delete(_dir, recursive: true);
        File.Delete(_outside);
    }
}
