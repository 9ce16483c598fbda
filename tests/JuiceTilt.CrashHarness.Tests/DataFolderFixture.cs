using System.Text;

namespace JuiceTilt.CrashHarness.Tests;

/// <summary>A data folder written by hand, as a game (or a broken one) could leave it; removed on disposal.</summary>
public sealed class DataFolderFixture : IDisposable
{
    public const string RemoteConfig = """{"inter_ad_capping_time": 9999}""";

    public DataFolderFixture()
    {
        Write("remote-config.json", RemoteConfig);
    }

    public string Dir { get; } = Path.Combine(Path.GetTempPath(), "juicetilt-crash-tests-" + Guid.NewGuid().ToString("N"));

    /// <summary>A player record as the game stores it: Base64 of its JSON.</summary>
    public static string Player(string toppings, string backgrounds, int drinks) => Convert.ToBase64String(Encoding.UTF8.GetBytes(
        $$"""{"isNoAd":false,"bgID":1,"listToppingUnlock":[{{toppings}}],"listBgUnlock":[{{backgrounds}}],"dataSetting":{},"DataDIYs":[{{string.Join(",", Enumerable.Repeat("""{"IDJuice":3,"IsLock":true,"ItemToppings":[1]}""", drinks))}}]}"""));

    public static string Event(string name) =>
        $$"""{"time":"2026-12-23T14:00:00.000+00:00","kind":"event","name":"{{name}}","params":[],"source":"analytics"}""";

    public DataFolderFixture Write(string name, string content)
    {
        string path = Path.Combine(Dir, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
        return this;
    }

    /// <summary>A folder whose every store is whole, with <paramref name="opened"/> starts behind it.</summary>
    public DataFolderFixture Whole(int opened = 3, string toppings = "0,3", int drinks = 2, int events = 2) =>
        Write("prefs.json", $$"""{"CountOpenApp":{{opened}},"DataUser":"{{Player(toppings, "1", drinks)}}"}""")
            .Write("saves.json", $$$"""{"CountOpenGame":{"type":"int","value":{{{opened}}}},"lastTimePlay":{"type":"date","value":"2026-12-23T19:24:17"}}""")
            .Write("notifications.json", """{"nextId":61,"channels":[],"scheduled":[]}""")
            .Write("analytics/events.jsonl", string.Concat(Enumerable.Range(1, events).Select(i => Event($"e{i}") + "\n")));

    public FolderSnapshot Read(IReadOnlySet<string>? endedTails = null) => FolderSnapshot.Read(Dir, RemoteConfig, endedTails);

    public void Dispose() => Directory.Delete(Dir, recursive: true);
}
