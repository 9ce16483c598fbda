using System.Text.Json;
using JuiceTilt.Engine.Tests;

public class EventLogFileTests
{
    [Theory]
    [InlineData("", 1)]
    [InlineData("{\"time\":\"2026-12-23T10:00:00.000+00:00\",\"kind\":\"event\",\"name\":\"Play_hone\",\"params\":[],\"source\":\"analytics\"}\n", 2)]
    [InlineData("{\"time\":\"2026-12-23T10:00:00.000+00:00\",\"kind\":\"event\",\"na", 2)]
    public void A_new_record_always_starts_on_a_line_of_its_own_even_after_a_torn_last_line(string before, int lines)
    {
        string dir = GameHost.NewDataDir();
        string path = Path.Combine(dir, "analytics", "events.jsonl");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (before.Length > 0) File.WriteAllText(path, before);
        try
        {
            using (var file = new EventLogFile(dir, new Log(), TimeProvider.System)) file.Append("event", "Shake_Play", [], "analytics");
            string[] written = File.ReadAllLines(path);
            Assert.Equal(lines, written.Length);
            using JsonDocument last = JsonDocument.Parse(written[^1]);
            Assert.Equal("Shake_Play", last.RootElement.GetProperty("name").GetString());
            Assert.StartsWith(before.TrimEnd('\n'), File.ReadAllText(path), StringComparison.Ordinal);
        }
        finally
        {
            GameHost.DeleteDir(dir);
        }
    }

    [Fact]
    public void A_long_run_goes_on_in_new_files_at_the_size_limit_and_keeps_the_newest()
    {
        string dir = GameHost.NewDataDir();
        string path = Path.Combine(dir, "analytics", "events.jsonl");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, new string('x', 600) + "\n");
        try
        {
            using (var file = new EventLogFile(dir, new Log(), TimeProvider.System, rotateAt: 500, p => new FileStream(p, FileMode.Append)))
            {
                for (int i = 0; i < 40; i++) file.Append("event", $"Play_cup_{i:00}", [], "analytics");
            }

            string[] files = [.. Enumerable.Range(0, 6).Select(age => NumberedFiles.PathOf(path, age)).Where(File.Exists)];
            Assert.Equal(EventLogFile.KeptFiles, files.Length);
            Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 1, 500));
            string[] names = [.. files.Reverse().SelectMany(File.ReadAllLines).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!)];
            Assert.Equal(Enumerable.Range(40 - names.Length, names.Length).Select(i => $"Play_cup_{i:00}"), names);
        }
        finally
        {
            GameHost.DeleteDir(dir);
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_full_disk_is_said_once_and_neither_writing_nor_closing_throws(bool failWrites, bool failClose)
    {
        var log = new Log();
        var memory = new MemoryLogSink();
        log.AddSink(memory, LogLevel.Debug);
        var disk = new FailingStream(new IOException("No space left on device"), failWrites, failClose);
        var file = new EventLogFile(GameHost.NewDataDir(), log, TimeProvider.System, EventLogFile.RotateAt, _ => disk);

        file.Append("event", "Play_hone", [], "analytics");
        file.Append("event", "Shake_Play", [], "analytics");
        file.Dispose();
        file.Dispose();

        LogEntry said = Assert.Single(memory.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Contains("No space left on device", said.Message, StringComparison.Ordinal);
        GameHost.DeleteDir(Path.GetDirectoryName(Path.GetDirectoryName(file.FilePath)!)!);
    }
}
