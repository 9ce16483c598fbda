/*
 * Checks that SizedFile reads regular files up to a byte limit and says in words why it refuses
 * others, then that PreferenceStore recovers from the same odd files. OddFiles plants the pipes,
 * device links and folders, and its Within bounds the wait, because opening a pipe without a
 * writer can block and an endless device never finishes.
 */
namespace JuiceTilt.Engine.Tests;

public class SizedFileTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "juicetilt-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The rows that only call Sizes never create the folder, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Theory]
    [MemberData(nameof(OddFiles.Kinds), MemberType = typeof(OddFiles))]
    public void Only_a_regular_file_is_read_and_anything_else_is_refused_at_once_saying_what_it_is(string kind)
    {
        string path = Path.Combine(_dir, "ads.json");
        OddFiles.Make(path, kind);

        var refused = OddFiles.Within(() => Record.Exception(() => SizedFile.ReadAllText(path, SizedFile.SettingsLimit)));

        Assert.Equal($"it {OddFiles.Said(kind)}", Assert.IsType<NotAFileException>(refused).Message);
    }

    /// <summary>
    /// The limit is inclusive: 1024 passes and 1025 does not. An empty refusal marks a row that
    /// must be read.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1024, "")]
    [InlineData(1025, "the file is 1,025 bytes, larger than the 1,024 bytes a file of its kind may be")]
    public void The_ceiling_holds_to_the_byte(int size, string refusal)
    {
        string path = Path.Combine(_dir, "prefs.json");
        Directory.CreateDirectory(_dir);
        // WriteAllText writes UTF-8 without a byte order mark, so each x is one byte and the file
        // is exactly size bytes long.
        File.WriteAllText(path, new string('x', size));

        Exception? e = Record.Exception(() => SizedFile.ReadAllText(path, 1024));

        if (refusal.Length == 0) Assert.Equal(size, SizedFile.ReadAllText(path, 1024).Length);
        else Assert.Equal(refusal, Assert.IsType<FileTooLargeException>(e).Message);
    }

    /// <summary>
    /// Units are binary: 4404020 / 1048576 is about 4.2 and 4250000 / 1048576 about 4.053, shown as
    /// 4.05. When the two differ by a single byte, both are given in bytes.
    /// </summary>
    [Theory]
    [InlineData(4404020, 4194304, "4.2 MB", "4 MB")]
    [InlineData(9 << 20, 4 << 20, "9 MB", "4 MB")]
    [InlineData(4250000, 4194304, "4.05 MB", "4 MB")]
    [InlineData(4194305, 4194304, "4,194,305 bytes", "4,194,304 bytes")]
    [InlineData(1536, 1024, "1.5 KB", "1 KB")]
    public void Sizes_have_just_enough_decimals_to_differ(long size, long limit, string said, string ceiling)
    {
        Assert.Equal((said, ceiling), SizedFile.Sizes(size, limit));
    }

    [Theory]
    [MemberData(nameof(OddFiles.Kinds), MemberType = typeof(OddFiles))]
    public void A_store_in_place_of_an_odd_file_starts_empty_and_keeps_the_odd_one(string kind)
    {
        string path = Path.Combine(_dir, "prefs.json");
        OddFiles.Make(path, kind);
        var log = new Log();
        var memory = new MemoryLogSink();
        log.AddSink(memory, LogLevel.Debug);

        PreferenceStore prefs = OddFiles.Within(() => new PreferenceStore(path, log, TimeProvider.System));
        prefs.SetInt("CountOpenApp", 1);
        prefs.Flush();

        LogEntry error = Assert.Single(memory.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains(path, error.Message, StringComparison.Ordinal);
        Assert.Contains(OddFiles.Said(kind), error.Message, StringComparison.Ordinal);
        // A folder stays where it is and is never written over; the others are moved aside, whole.
        if (kind == OddFiles.Folder)
        {
            Assert.True(Directory.Exists(path));
            return;
        }
        Assert.Single(Directory.GetFileSystemEntries(_dir, "prefs.json.unreadable-*"));
        // Moving the odd entry aside frees the path, so the flush could put a regular file there
        // for this new store to read.
        Assert.Equal(1, new PreferenceStore(path, log, TimeProvider.System).GetInt("CountOpenApp"));
    }
}
