/// <summary>Values read from the player's files never print as lines of their own in the log.</summary>
public class ForgedLogLineTests
{
    [Fact]
    public void A_newline_or_escape_in_a_settings_key_is_written_out_in_the_line_that_names_it()
    {
        string dir = GameHost.NewDataDir();
        Directory.CreateDirectory(dir);
        // The raw string keeps the backslash, so it is the JSON reader that turns \n into a real
        // line break inside the key.
        File.WriteAllText(Path.Combine(dir, "remote-config.json"), """{"x\nERROR forged": 1}""");
        File.WriteAllText(Path.Combine(dir, "ads.json"), """{"fillRate": 0, "y\u001b[2J": 1}""");

        using var host = new GameHost(dir, ownsDir: true);
        host.RunToHome();

        Assert.DoesNotContain(host.Log.Entries, e => e.Message.Any(char.IsControl));
        // In the log the break must be spelled out as a backslash and an n, which keeps "ERROR
        // forged" in the middle of its line.
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'x\\nERROR forged'", StringComparison.Ordinal));
        Assert.Contains(host.Log.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains("y\\u001b[2J", StringComparison.Ordinal));
    }
}
