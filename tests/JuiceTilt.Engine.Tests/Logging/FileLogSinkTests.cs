/*
 * Checks the log file's line format, its rotation and its behaviour when the disk fails. xUnit
 * makes a new instance for each case, so each has its own folder, log and memory sink. The sink
 * under test reports its own trouble to the same log it is attached to, and the memory sink
 * catches those warnings. A sink is disposed before its file is read, which makes sure its lines
 * are written out.
 */
namespace JuiceTilt.Engine.Tests;

public class FileLogSinkTests : IDisposable
{
    /// <summary>
    /// 00:48:00.123 UTC plus 13 hours gives the 13:48:00.123 in the expected lines, so a sink that
    /// printed UTC would be caught.
    /// </summary>
    private static readonly FixedClock Clock = new(new DateTimeOffset(2026, 12, 23, 0, 48, 0, 123, TimeSpan.Zero), TimeSpan.FromHours(13));
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "juicetilt-tests", Guid.NewGuid().ToString("N"));
    private readonly Log _log = new();
    private readonly MemoryLogSink _memory = new();

    /// <summary>
    /// Attached at Debug, the lowest level used here, so that no warning from the file sink is
    /// missed.
    /// </summary>
    public FileLogSinkTests() => _log.AddSink(_memory, LogLevel.Debug);

    private string LogPath => Path.Combine(_dir, "logs", "juicetilt.log");

    public void Dispose()
    {
        // The folder may be missing, as the test with a failing stream does not create it.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private int Warnings => _memory.Entries.Count(e => e.Level == LogLevel.Warning);

    private static string[] ReadLines(string path)
    {
        // Sharing for read and write lets the file be opened even while a sink still holds it.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>
    /// Seconds keep three decimals and are not split into minutes, so 3725.5 prints as +3725.500
    /// and 0.0004 as +0.000. The line break in the message is written as \n, which keeps one entry
    /// on one line.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Debug, "[scene] GamePlay", 12.34, "2026-12-23 13:48:00.123 +12.340 DEBUG [scene] GamePlay")]
    [InlineData(LogLevel.Info, "Booted", 0.0, "2026-12-23 13:48:00.123 +0.000 INFO Booted")]
    [InlineData(LogLevel.Warning, "two\nlines", 3725.5, "2026-12-23 13:48:00.123 +3725.500 WARNING two\\nlines")]
    [InlineData(LogLevel.Error, "Could not read saves.json", 0.0004, "2026-12-23 13:48:00.123 +0.000 ERROR Could not read saves.json")]
    public void A_line_starts_with_the_local_wall_time_and_the_unscaled_seconds(LogLevel level, string message, double seconds, string expected)
    {
        FileLogSink sink = FileLogSink.Open(_dir, LogPath, Clock, () => seconds, _log)!;
        _log.AddSink(sink, LogLevel.Debug);
        _log.Write(level, message);
        sink.Dispose();

        Assert.Equal([expected], ReadLines(LogPath));
    }

    /// <summary>
    /// Two frames of 0.25 s at half speed make 0.5 s unscaled but 0.25 s of game time, so +0.500
    /// shows which of the two is used. Disposing the runtime closes its log before the file is
    /// read.
    /// </summary>
    [Fact]
    public void The_runtime_stamps_its_lines_with_its_wall_clock_and_unscaled_time()
    {
        using (var runtime = new Runtime(new RuntimeOptions { DataDir = _dir, ConsoleLevel = null, FileLevel = LogLevel.Info, WallClock = Clock }))
        {
            runtime.Clock.TimeScale = 0.5f;
            runtime.Frame(0.25f);
            runtime.Frame(0.25f);
            runtime.Log.Info("Slowed down");
        }

        Assert.Equal(["2026-12-23 13:48:00.123 +0.500 INFO Slowed down"], ReadLines(LogPath));
    }

    /// <summary>
    /// After seven starts the current file holds run 7 and juicetilt.4.log holds run 3, while runs
    /// 1 and 2 are gone.
    /// </summary>
    [Fact]
    public void Each_start_moves_the_older_files_up_and_keeps_five_runs()
    {
        for (int run = 1; run <= 7; run++)
        {
            using FileLogSink sink = FileLogSink.Open(_dir, LogPath, Clock, () => 0, _log)!;
            sink.Write(LogLevel.Info, $"run {run}");
        }

        string[] files = Directory.GetFiles(Path.GetDirectoryName(LogPath)!).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
        Assert.Equal(["juicetilt.1.log", "juicetilt.2.log", "juicetilt.3.log", "juicetilt.4.log", "juicetilt.log"], files);
        for (int age = 0; age < FileLogSink.KeptFiles; age++)
        {
            // Age 0 is the current file, and each step up is one run older: age 4 gives run 7 - 4
            // = 3.
            Assert.EndsWith($"INFO run {7 - age}", Assert.Single(ReadLines(NumberedFiles.PathOf(LogPath, age))));
        }
        Assert.Equal(0, Warnings);
    }

    /// <summary>
    /// A line here takes 45 bytes with its line end, so at most four fit in 200 bytes and five
    /// files hold at most 20 of the 40 entries. Rotation therefore has to discard old files during
    /// the run.
    /// </summary>
    [Fact]
    public void A_long_run_goes_on_in_new_files_at_the_size_limit_and_keeps_the_newest_five()
    {
        using (FileLogSink sink = FileLogSink.Open(_dir, LogPath, Clock, () => 0, _log, rotateAt: 200)!)
        {
            _log.AddSink(sink, LogLevel.Info);
            for (int i = 0; i < 40; i++) _log.Info($"entry {i:00}");
        }

        // Looks one age past the last kept file, so a file too many would show in the count.
        string[] files = [.. Enumerable.Range(0, FileLogSink.KeptFiles + 1).Select(age => NumberedFiles.PathOf(LogPath, age)).Where(File.Exists)];
        Assert.Equal(FileLogSink.KeptFiles, files.Length);
        Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 1, 200));
        // Reversed to read from oldest to newest. The last eight characters of a line are its
        // "entry 07".
        string[] entries = [.. files.Reverse().SelectMany(ReadLines).Select(l => l[^8..])];
        // The surviving entries must be an unbroken run that ends at 39, which shows that none was
        // lost where one file gave way to the next.
        Assert.Equal(Enumerable.Range(40 - entries.Length, entries.Length).Select(i => $"entry {i:00}"), entries);
        Assert.Equal(0, Warnings);
    }

    /// <summary>
    /// A file stands where the log folder should be, so the folder cannot be made. The runtime must
    /// still start, run and log to memory, and must not remove the obstacle.
    /// </summary>
    [Fact]
    public void A_file_named_logs_leaves_the_run_going_with_one_warning()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "logs"), "not a folder");

        using var runtime = new Runtime(new RuntimeOptions { DataDir = _dir, ConsoleLevel = null, FileLevel = LogLevel.Info, KeepLogInMemory = true });
        runtime.Scenes.Register("Test", _ => { });
        runtime.Start("Test");
        runtime.Frame(0.25f);
        runtime.Log.Info("Still running");

        LogEntry warning = Assert.Single(runtime.Memory.Entries, e => e.Level == LogLevel.Warning);
        Assert.StartsWith($"The log file {Path.Combine(_dir, "logs", "juicetilt.log")} cannot be written (", warning.Message);
        Assert.True(runtime.Memory.Contains("Still running"));
        Assert.Equal("not a folder", File.ReadAllText(Path.Combine(_dir, "logs")));
    }

    [Theory]
    [InlineData(typeof(IOException), true, false)]
    [InlineData(typeof(UnauthorizedAccessException), true, false)]
    [InlineData(typeof(IOException), false, true)]
    [InlineData(typeof(UnauthorizedAccessException), false, true)]
    [InlineData(typeof(IOException), true, true)]
    public void A_failing_file_is_left_alone_after_one_warning_and_never_throws(Type fault, bool failWrites, bool failClose)
    {
        var stream = new FailingStream((Exception)Activator.CreateInstance(fault, "No space left on device")!, failWrites, failClose);
        var sink = new FileLogSink(stream, _dir, LogPath, Clock, () => 1, _log);
        _log.AddSink(sink, LogLevel.Debug);

        _log.Info("first");
        int writes = stream.Writes;
        _log.Info("second");
        // Disposed twice, since the second call must neither throw nor warn again. Where writes
        // and closing both fail, the warning for the write has to be the only one.
        sink.Dispose();
        sink.Dispose();
        _log.Info("after the end");

        LogEntry warning = Assert.Single(_memory.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("No space left on device", warning.Message, StringComparison.Ordinal);
        // After a failed write no further attempt is made. If only closing fails, "second" adds
        // one write, and neither the warning about the close nor the line after it may reach the
        // stream.
        Assert.Equal(failWrites ? writes : writes + 1, stream.Writes);
        Assert.Equal(["first", "second", "after the end"], _memory.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Message));
    }
}
