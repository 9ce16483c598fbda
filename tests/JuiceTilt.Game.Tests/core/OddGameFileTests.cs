using JuiceTilt.Engine.Tests;

/// <summary>Something other than a regular file where the game keeps one of its files: said once, and the game plays on.</summary>
public class OddGameFileTests
{
    private static readonly string[] Files = ["prefs.json", "saves.json", "ads.json", "remote-config.json", "notifications.json", "analytics/events.jsonl"];

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (string file in Files)
        {
            foreach (string kind in new[] { OddFiles.Pipe, OddFiles.Zero, OddFiles.Folder }) cases.Add(file, kind);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_reaches_home_with_one_line_naming_the_file_and_what_it_is(string file, string kind)
    {
        string dir = GameHost.NewDataDir();
        string path = Path.Combine(dir, file);
        OddFiles.Make(path, kind);

        using GameHost host = OddFiles.Within(() =>
        {
            var started = new GameHost(dir, ownsDir: true);
            started.RunToHome();
            started.Run(3);
            return started;
        });

        LogEntry said = Assert.Single(host.Log.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains(path, StringComparison.Ordinal));
        // The analytics log is appended to, so a link in its place is refused as a link before anything looks at what it leads to.
        string expected = file.StartsWith("analytics/", StringComparison.Ordinal) && kind == OddFiles.Zero ? "is a link" : OddFiles.Said(kind);
        Assert.Contains(expected, said.Message, StringComparison.Ordinal);
        Assert.Equal(Constant.Home_Scene, host.ActiveScene);
    }
}
