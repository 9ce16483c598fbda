using System.Text.Json;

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
}
