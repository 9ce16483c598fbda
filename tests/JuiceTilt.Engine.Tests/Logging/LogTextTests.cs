/*
 * Checks how control characters in a message are made visible, both in LogText.Escape alone and
 * through a Log with two sinks. Keeping each message on one line stops text from outside, such as
 * a key in a settings file, from posing as an entry of its own.
 */
namespace JuiceTilt.Engine.Tests;

public class LogTextTests
{
    [Theory]
    [InlineData("Remote settings: unknown setting 'banner_ad_on_off' is ignored", "Remote settings: unknown setting 'banner_ad_on_off' is ignored")]
    [InlineData("key 'x\nERROR forged'", "key 'x\\nERROR forged'")]
    [InlineData("a\r\nb\tc", "a\\r\\nb\\tc")]
    [InlineData("\u001b[31mred\u001b[0m", "\\u001b[31mred\\u001b[0m")]
    [InlineData("nul\0 del\u007f csi\u009b", "nul\\u0000 del\\u007f csi\\u009b")]
    [InlineData("Thirsty? ¿Sed? — 🍹", "Thirsty? ¿Sed? — 🍹")]
    public void Control_characters_are_written_out_and_everything_else_stays(string message, string printed)
    {
        Assert.Equal(printed, LogText.Escape(message));
    }

    [Fact]
    public void Every_sink_gets_the_escaped_line_the_file_as_the_memory()
    {
        string dir = Path.Combine(Path.GetTempPath(), "juicetilt-tests", Guid.NewGuid().ToString("N"));
        var log = new Log();
        var memory = new MemoryLogSink();
        log.AddSink(memory, LogLevel.Debug);
        FileLogSink file = FileLogSink.Open(dir, Path.Combine(dir, "juicetilt.log"), TimeProvider.System, () => 0, log)!;
        log.AddSink(file, LogLevel.Debug);

        // The line break arrives through a format argument, so escaping has to cover the finished
        // text and not just the template.
        log.Warning("Ad settings: unknown key '{0}' is ignored", "x\nERROR forged");
        // Closes the file so that its text is complete and it can be opened for reading.
        file.Dispose();

        string printed = "Ad settings: unknown key 'x\\nERROR forged' is ignored";
        Assert.Equal(printed, Assert.Single(memory.Entries).Message);
        Assert.EndsWith($"WARNING {printed}\n", File.ReadAllText(Path.Combine(dir, "juicetilt.log")), StringComparison.Ordinal);
        Directory.Delete(dir, recursive: true);
    }
}
