/*
 * Covers the ordinary and the broken life of both JSON stores over real files: round trips,
 * skipped writes, unreadable or oversized files, interrupted saves and paths that cannot be
 * written. Preferences are written out with Flush, while SaveStore is used without one, and a
 * second store opened on the same path shows what reached the disk. Both log to a memory sink,
 * from which the tests read save traces and messages. AtomicFile supplies the temporary names used
 * to imitate saves cut short.
 */
namespace JuiceTilt.Engine.Tests;

public class StoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "juicetilt-tests", Guid.NewGuid().ToString("N"));
    private readonly Log _log = new();
    private readonly MemoryLogSink _memory = new();

    public StoreTests()
    {
        Directory.CreateDirectory(_dir);
        _log.AddSink(_memory, LogLevel.Debug);
    }

    private string PrefsPath => Path.Combine(_dir, "prefs.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Preferences_survive_a_flush_and_reload_with_their_types()
    {
        var prefs = new PreferenceStore(PrefsPath, _log, TimeProvider.System);
        prefs.SetString("name", "Orange \"juice\"");
        prefs.SetInt("count", 3);
        prefs.SetFloat("volume", 1f);
        prefs.Flush();
        // Sorting makes the check independent of the order in which the keys are traced.
        Assert.Equal(["count", "name", "volume"], _memory.Traces("save").Order());

        var again = new PreferenceStore(PrefsPath, _log, TimeProvider.System);
        Assert.Equal("Orange \"juice\"", again.GetString("name"));
        Assert.Equal(3, again.GetInt("count"));
        Assert.Equal(1f, again.GetFloat("volume"));
        // The file has to keep 1f apart from the int 1: read as an int, the stored float gives the
        // default 0.
        Assert.Equal(0, again.GetInt("volume"));
        Assert.Equal(9, again.GetInt("absent", 9));
    }

    [Fact]
    public void A_value_stored_again_unchanged_writes_nothing_unless_the_file_has_gone()
    {
        var prefs = new PreferenceStore(PrefsPath, _log, TimeProvider.System);
        var saves = new SaveStore(Path.Combine(_dir, "saves.json"), _log, TimeProvider.System);
        prefs.SetInt("IsDrinkOneTime", 1);
        prefs.Flush();
        saves.Save("RateManager_IsCallShowRate", 1);
        var longAgo = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // Backdating the files makes a rewrite visible, since writing would move the time to the
        // present however coarse the file system's clock is.
        File.SetLastWriteTimeUtc(PrefsPath, longAgo);
        File.SetLastWriteTimeUtc(Path.Combine(_dir, "saves.json"), longAgo);

        prefs.SetInt("IsDrinkOneTime", 1);
        prefs.Flush();
        saves.Save("RateManager_IsCallShowRate", 1);
        Assert.Equal(longAgo, File.GetLastWriteTimeUtc(PrefsPath));
        Assert.Equal(longAgo, File.GetLastWriteTimeUtc(Path.Combine(_dir, "saves.json")));

        File.Delete(PrefsPath);
        File.Delete(Path.Combine(_dir, "saves.json"));
        // Nothing was set since the last flush, so the missing file is the only reason to write,
        // and the content has to come from memory.
        prefs.Flush();
        saves.Save("RateManager_IsCallShowRate", 1);
        Assert.Equal(1, new PreferenceStore(PrefsPath, _log, TimeProvider.System).GetInt("IsDrinkOneTime"));
        Assert.Equal(1, new SaveStore(Path.Combine(_dir, "saves.json"), _log, TimeProvider.System).Load("RateManager_IsCallShowRate", 0));
    }

    /// <summary>
    /// The first value of a row only labels it in the test output. The texts fail in different
    /// ways: the last is valid JSON, but its root is an array.
    /// </summary>
    [Theory]
    [InlineData("garbage", "this is not json")]
    [InlineData("empty", "")]
    [InlineData("truncated", "{\"CountOpenApp\":3,\"DataUser\":\"eyJpc05")]
    [InlineData("not an object", "[1,2]")]
    public void An_unreadable_file_is_kept_aside_and_the_store_starts_empty(string _, string content)
    {
        File.WriteAllText(PrefsPath, content);
        var prefs = new PreferenceStore(PrefsPath, _log, TimeProvider.System);

        Assert.False(prefs.HasKey("CountOpenApp"));
        string[] aside = Directory.GetFiles(_dir, "prefs.json.unreadable-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        // One error has to name both the store's path and the place its old content went.
        Assert.Contains(_memory.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(PrefsPath) && e.Message.Contains(aside[0]));

        prefs.SetInt("CountOpenApp", 1);
        prefs.Flush();
        // Saving the fresh store must leave the copy as it was.
        Assert.Equal(content, File.ReadAllText(aside[0]));
    }

    [Fact]
    public void A_valid_store_grown_past_its_size_limit_is_kept_aside_unread_and_not_rewritten()
    {
        // The padding alone is as long as the limit, so the text around it pushes the file over
        // while it stays valid JSON. All characters are ASCII, which makes huge.Length the size in
        // bytes as well.
        string huge = "{\"CountOpenApp\":3,\"Pad\":\"" + new string('x', (int)SizedFile.StoreLimit) + "\"}";
        File.WriteAllText(PrefsPath, huge);
        var prefs = new PreferenceStore(PrefsPath, _log, TimeProvider.System);

        Assert.False(prefs.HasKey("CountOpenApp"));
        string aside = Assert.Single(Directory.GetFiles(_dir, "prefs.json.unreadable-*"));
        Assert.Equal(huge.Length, new FileInfo(aside).Length);
        Assert.Contains(_memory.Entries, e => e.Level == LogLevel.Error && e.Message.Contains($"the file is {huge.Length:N0} bytes, larger than the 4,194,304 bytes"));
        prefs.SetInt("CountOpenApp", 1);
        prefs.Flush();
        // A file this small shows that none of the padding came along and that the store started
        // again from nothing.
        Assert.True(new FileInfo(PrefsPath).Length < 100);
    }

    [Fact]
    public void A_save_interrupted_before_the_rename_leaves_the_previous_file_intact()
    {
        var prefs = new PreferenceStore(PrefsPath, _log, TimeProvider.System);
        prefs.SetInt("CountOpenApp", 1);
        prefs.Flush();
        // What a crash between writing the temporary file and renaming it leaves behind.
        File.WriteAllText(AtomicFile.TempPathFor(PrefsPath), "{\"CountOpenApp\":2,\"Data");

        var again = new PreferenceStore(PrefsPath, _log, TimeProvider.System);
        Assert.Equal(1, again.GetInt("CountOpenApp"));
        // The half-written text would not parse, so the absence of an error shows that the store
        // did not take the temporary file for its own.
        Assert.DoesNotContain(_memory.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Leftovers_of_unfinished_saves_are_removed_and_no_other_file()
    {
        File.WriteAllText(PrefsPath, "{\"CountOpenApp\":1}");
        // The two calls for PrefsPath must give different names, or only two files would be
        // written and the count of 3 would fail.
        string[] leftovers = [AtomicFile.TempPathFor(PrefsPath), AtomicFile.TempPathFor(PrefsPath), AtomicFile.TempPathFor(Path.Combine(_dir, "saves.json"))];
        // Near misses that must stay: the store itself, two names ending in .tmp that are not of
        // the expected form, a temporary name with more text after it, and a genuine one in a
        // subfolder, which the clean-up does not enter.
        string[] kept = [PrefsPath, Path.Combine(_dir, "notes.tmp"), PrefsPath + ".1234.tmp", AtomicFile.TempPathFor(PrefsPath) + ".old",
            AtomicFile.TempPathFor(Path.Combine(_dir, "analytics", "events.jsonl"))];
        Directory.CreateDirectory(Path.Combine(_dir, "analytics"));
        // PrefsPath is skipped because it already holds sound content that is read back at the
        // end. The analytics folder has to exist before this loop writes into it.
        foreach (string file in leftovers.Concat(kept.Skip(1))) File.WriteAllText(file, "{\"CountOpenApp\":2,\"Da");

        Assert.Equal(3, AtomicFile.RemoveLeftovers(_dir));

        Assert.All(leftovers, f => Assert.False(File.Exists(f), f));
        Assert.All(kept, f => Assert.True(File.Exists(f), f));
        Assert.Equal(1, new PreferenceStore(PrefsPath, _log, TimeProvider.System).GetInt("CountOpenApp"));
    }

    [Fact]
    public void Typed_saves_round_trip_and_a_wrong_type_gives_the_default()
    {
        string path = Path.Combine(_dir, "saves.json");
        var saves = new SaveStore(path, _log, TimeProvider.System);
        var when = new DateTime(2026, 12, 23, 10, 30, 0, DateTimeKind.Utc);
        saves.Save("flag", true);
        saves.Save("count", 5);
        // Above the int maximum of 2147483647, so narrowing on the way to the file or back would
        // show.
        saves.Save("big", 5_000_000_000L);
        saves.Save("ratio", 0.25);
        saves.Save("text", "hi");
        saves.Save("when", when);

        var again = new SaveStore(path, _log, TimeProvider.System);
        Assert.True(again.Load("flag", false));
        Assert.Equal(5, again.Load("count", 0));
        Assert.Equal(5_000_000_000L, again.Load("big", 0L));
        Assert.Equal(0.25, again.Load("ratio", 0.0));
        Assert.Equal("hi", again.Load("text", ""));
        Assert.Equal(when, again.Load("when", DateTime.MinValue));
        // The entry exists but holds a string, so the caller's default comes back, just as for a
        // missing key.
        Assert.Equal(-1, again.Load("text", -1));
        Assert.Equal(7, again.Load("missing", 7));
        Assert.Contains("when", _memory.Traces("save"));
    }

    [Fact]
    public void A_planted_link_at_the_old_temporary_name_is_never_followed_and_leaves_no_temporary_file()
    {
        string target = Path.Combine(_dir, "victim.txt");
        File.WriteAllText(target, "keep me");
        // If a save wrote to prefs.json.tmp, its text would go through this link and replace the
        // content of victim.txt.
        File.CreateSymbolicLink(PrefsPath + ".tmp", target);
        var prefs = new PreferenceStore(PrefsPath, _log, TimeProvider.System);
        prefs.SetInt("CountOpenApp", 1);
        prefs.Flush();
        prefs.Flush();
        Assert.Equal("keep me", File.ReadAllText(target));
        Assert.Equal(1, new PreferenceStore(PrefsPath, _log, TimeProvider.System).GetInt("CountOpenApp"));
        // The planted link stays where it was, and the flushes add no other .tmp beside it.
        Assert.Equal([PrefsPath + ".tmp"], Directory.GetFiles(_dir).Where(f => f.EndsWith(".tmp", StringComparison.Ordinal)));
    }

    [Fact]
    public void Values_of_the_wrong_kind_are_dropped_with_a_warning_and_the_file_is_kept_as_it_was()
    {
        // An array is valid JSON but not a preference value. Only that key is lost, with a
        // warning, whereas text that does not parse empties the store and logs an error.
        const string content = "{\"CountOpenApp\":[7],\"name\":\"x\"}";
        File.WriteAllText(PrefsPath, content);
        var prefs = new PreferenceStore(PrefsPath, _log, TimeProvider.System);
        Assert.Equal("x", prefs.GetString("name"));
        prefs.Flush();
        string[] copies = Directory.GetFiles(_dir, "prefs.json.unreadable-*");
        Assert.Equal(content, File.ReadAllText(Assert.Single(copies)));
        Assert.Contains(_memory.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("CountOpenApp", StringComparison.Ordinal));
    }

    [Fact]
    public void A_store_that_cannot_be_written_says_so_once_and_a_folder_in_its_place_is_left_alone()
    {
        // A regular file stands where the parent folder should be, so the folder cannot be created
        // and the flushes fail.
        string blocked = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(blocked, "");
        var prefs = new PreferenceStore(Path.Combine(blocked, "prefs.json"), _log, TimeProvider.System);
        for (int i = 0; i < 3; i++)
        {
            // The value changes on each pass, so each flush has something to write, and three
            // failures must still give a single error.
            prefs.SetInt("CountOpenApp", i);
            prefs.Flush();
        }
        Assert.Single(_memory.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("progress is not saved", StringComparison.Ordinal));

        // Now the store's own path is a folder. The log still holds the earlier error, so the last
        // check looks for the words "is a folder".
        Directory.CreateDirectory(PrefsPath);
        var saves = new SaveStore(PrefsPath, _log, TimeProvider.System);
        saves.Save("IsRemoveAds", true);
        Assert.True(Directory.Exists(PrefsPath));
        Assert.Contains(_memory.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("is a folder", StringComparison.Ordinal));
    }
}
