/*
 * Checks the event log by appending records through EventLogFile and then reading the files back
 * from a fresh data folder. The tests cover a torn last line, moving on to new files at a size
 * limit, a disk that fails, and the exact bytes of a record. The byte tests compare against
 * FirstWay, which builds the expected line on its own; both sides read the same fixed Clock, so
 * their timestamps agree. The log has to be disposed before its files are read.
 */
using System.Text;
using System.Text.Json;
using JuiceTilt.Engine.Tests;

public class EventLogFileTests
{
    /// <summary>
    /// The cases are no earlier file (one line afterwards), a complete line ending in a newline,
    /// and a line cut off inside a property name. The last two both end with two lines, so the log
    /// has to end the torn line itself before it writes its record.
    /// </summary>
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
            // The inner using closes the file before it is read back.
            using (var file = new EventLogFile(dir, new Log(), TimeProvider.System)) file.Append("event", "Shake_Play", [], "analytics");
            string[] written = File.ReadAllLines(path);
            Assert.Equal(lines, written.Length);
            using JsonDocument last = JsonDocument.Parse(written[^1]);
            Assert.Equal("Shake_Play", last.RootElement.GetProperty("name").GetString());
            // What stood in the file before is kept, torn or not; only its trailing newline is
            // left out of the comparison.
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
        // The earlier file is 601 bytes, already over the limit of 500, so the first record cannot
        // join it.
        File.WriteAllText(path, new string('x', 600) + "\n");
        try
        {
            using (var file = new EventLogFile(dir, new Log(), TimeProvider.System, rotateAt: 500, p => new FileStream(p, FileMode.Append)))
            {
                // A record here takes 110 bytes with its newline, so four fit in 500 bytes (440)
                // and a fifth (550) does not. Forty records therefore fill ten files, more than
                // are looked for below, and the oldest have to be dropped.
                for (int i = 0; i < 40; i++) file.Append("event", $"Play_cup_{i:00}", [], "analytics");
            }

            // Age 0 is the file being written and higher ages are older. Ages that have no file
            // are left out.
            string[] files = [.. Enumerable.Range(0, 6).Select(age => NumberedFiles.PathOf(path, age)).Where(File.Exists)];
            Assert.Equal(EventLogFile.KeptFiles, files.Length);
            // The 601-byte file has to be gone by now, or its length would fall outside this
            // range.
            Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 1, 500));
            // The files were listed newest first, so they are reversed to read the records in the
            // order they were appended.
            string[] names = [.. files.Reverse().SelectMany(File.ReadAllLines).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!)];
            // The names left must be an unbroken run ending at Play_cup_39: 12 names left, for
            // example, would have to be 28 to 39. A gap, a repeat or a wrong order fails.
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
        // The opener passed below ignores the path and hands out this stream, so the failure comes
        // from writing, from closing or from both, as the case asks.
        var disk = new FailingStream(new IOException("No space left on device"), failWrites, failClose);
        var file = new EventLogFile(GameHost.NewDataDir(), log, TimeProvider.System, EventLogFile.RotateAt, _ => disk);

        file.Append("event", "Play_hone", [], "analytics");
        file.Append("event", "Shake_Play", [], "analytics");
        file.Dispose();
        // Two appends and two disposals give the failure several chances to be reported; a single
        // entry at Warning or above is allowed.
        file.Dispose();

        LogEntry said = Assert.Single(memory.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Contains("No space left on device", said.Message, StringComparison.Ordinal);
        // The folder was made inline, so it is found again from the log's path: two steps up from
        // analytics/events.jsonl.
        GameHost.DeleteDir(Path.GetDirectoryName(Path.GetDirectoryName(file.FilePath)!)!);
    }

    // A quarter to midnight on the last day of the year, in a zone with a quarter-hour offset.
    private static readonly FixedClock Clock = new(new DateTimeOffset(2026, 12, 31, 18, 14, 59, 999, TimeSpan.Zero), new TimeSpan(5, 45, 0));

    /// <summary>
    /// Names and values that are easy to get wrong in JSON: text beyond ASCII, control characters,
    /// quotes and backslashes, the extremes of long and double, minus zero and empty strings. The
    /// last record is longer than the 4000-character one written before it in the test, so a buffer
    /// that is kept must also grow.
    /// </summary>
    public static TheoryData<string, AnalyticsParameter[]> AwkwardRecords => new()
    {
        { "Shake_Play", [] },
        { "naïve ☕ 日本 🍹", [AnalyticsParameter.Of("emoji", "🍹🍋"), AnalyticsParameter.Of("accents", "ÀÉÎõü ß")] },
        { "line\nbreak\ttab\u0001\u001f\u007f\u0085", [AnalyticsParameter.Of("quotes", "\"back\\slash\" <tag> & 'it' +01:00 \u2028")] },
        {
            "numbers",
            [
                AnalyticsParameter.Of("max", long.MaxValue), AnalyticsParameter.Of("min", long.MinValue), AnalyticsParameter.Of("tiny", double.Epsilon),
                AnalyticsParameter.Of("huge", double.MaxValue), AnalyticsParameter.Of("third", 1.0 / 3), AnalyticsParameter.Of("minus_zero", -0.0),
            ]
        },
        { "", [AnalyticsParameter.Of("", ""), AnalyticsParameter.Of("placement", "")] },
        { new string('x', 3000), [AnalyticsParameter.Of("long", new string('y', 5000))] },
    };

    [Theory]
    [MemberData(nameof(AwkwardRecords))]
    public void Each_record_is_written_byte_for_byte_as_it_always_was(string name, AnalyticsParameter[] parameters)
    {
        string dir = GameHost.NewDataDir();
        try
        {
            string path;
            // A long record first: the buffer kept between records must not leak any of it into the next.
            AnalyticsParameter[] before = [AnalyticsParameter.Of("long", new string('z', 4000))];
            using (var file = new EventLogFile(dir, new Log(), Clock))
            {
                path = file.FilePath;
                file.Append("event", "before", before, "analytics");
                file.Append("event", name, parameters, "analytics");
                // The same parameters go out under another kind and source, so a third record
                // follows directly on the awkward one.
                file.Append("attribution", name, parameters, "attribution_tracker");
            }
            byte[] expected = [.. FirstWay("event", "before", before, "analytics"), .. FirstWay("event", name, parameters, "analytics"),
                .. FirstWay("attribution", name, parameters, "attribution_tracker")];
            // Comparing the whole file also shows stray bytes between records and a missing
            // newline, which parsing the lines might hide.
            Assert.Equal(expected, File.ReadAllBytes(path));
        }
        finally
        {
            GameHost.DeleteDir(dir);
        }
    }

    /// <summary>
    /// The limit is the exact size of both records less `over`. At 0 they fill the file to its last
    /// byte and stay together; at 1 the second would pass the limit by one byte, so the first moves
    /// to age 1 and the second starts a new file.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_record_that_just_fits_stays_and_one_a_byte_longer_starts_a_new_file(int over, bool rotates)
    {
        string dir = GameHost.NewDataDir();
        try
        {
            // The text holds characters of several bytes: 日本 is two characters but six bytes in
            // UTF-8. A limit counted in characters would let the second record stay when it is one
            // byte too long.
            AnalyticsParameter[] first = [AnalyticsParameter.Of("text", "日本 🍹")];
            AnalyticsParameter[] second = [AnalyticsParameter.Of("value", 1.0 / 3)];
            byte[] a = FirstWay("event", "first", first, "analytics");
            byte[] b = FirstWay("event", "second", second, "analytics");
            string path;
            using (var file = new EventLogFile(dir, new Log(), Clock, a.Length + b.Length - over, p => new FileStream(p, FileMode.Append)))
            {
                path = file.FilePath;
                file.Append("event", "first", first, "analytics");
                file.Append("event", "second", second, "analytics");
            }
            if (rotates)
            {
                Assert.Equal(a, File.ReadAllBytes(NumberedFiles.PathOf(path, 1)));
                Assert.Equal(b, File.ReadAllBytes(path));
            }
            else
            {
                Assert.Equal([.. a, .. b], File.ReadAllBytes(path));
                Assert.False(File.Exists(NumberedFiles.PathOf(path, 1)));
            }
        }
        finally
        {
            GameHost.DeleteDir(dir);
        }
    }

    /// <summary>A record as the log first wrote it: a fresh writer over a fresh stream, made into text and then into UTF-8 again.</summary>
    private static byte[] FirstWay(string kind, string name, AnalyticsParameter[] parameters, string source)
    {
        using var buffer = new MemoryStream();
        // The writer is disposed before the buffer is read, because it holds back output until it
        // is flushed.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            // 18:14:59.999 UTC with the 5:45 offset gives 2026-12-31T23:59:59.999+05:45, so a
            // rounded millisecond would change every field of the date.
            json.WriteString("time", Clock.GetLocalNow().ToString("yyyy-MM-ddTHH:mm:ss.fffzzz", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("kind", kind);
            json.WriteString("name", name);
            json.WriteStartArray("params");
            foreach (AnalyticsParameter p in parameters)
            {
                json.WriteStartObject();
                json.WriteString("name", p.Name);
                json.WriteString("type", p.Type);
                // Only "long" and "double" are written as JSON numbers; any other type is written
                // as a string from Text.
                if (p.Type == "long") json.WriteNumber("value", p.Whole);
                else if (p.Type == "double") json.WriteNumber("value", p.Real);
                else json.WriteString("value", p.Text);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteString("source", source);
            json.WriteEndObject();
        }
        return new UTF8Encoding(false).GetBytes(Encoding.UTF8.GetString(buffer.ToArray()) + "\n");
    }
}
