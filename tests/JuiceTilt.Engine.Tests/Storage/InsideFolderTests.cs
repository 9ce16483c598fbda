/*
 * Tries InsideFolder on a real tree holding a data folder and, beside it, an outside folder with
 * secret.txt. Each layout opens a file for appending: without a link the byte must land under the
 * data folder, and with one the call must throw and name the linked entry. The constructor builds
 * the tree anew for each case, so the closing look at the outside folder starts from a known
 * state.
 */
namespace JuiceTilt.Engine.Tests;

/// <summary>Which paths of a data folder are refused for a link on the way, and that nothing outside is touched when one is.</summary>
public class InsideFolderTests : IDisposable
{
    private readonly string _top = Path.Combine(Path.GetTempPath(), "juicetilt-tests", Guid.NewGuid().ToString("N"));

    public InsideFolderTests()
    {
        // The analytics folder exists beforehand but logs does not. That leaves the name free for
        // the folder link, and makes Open create the missing folders in the logs/deeper row
        // without a link.
        Directory.CreateDirectory(Path.Combine(Data, "analytics"));
        Directory.CreateDirectory(Outside);
        File.WriteAllText(Path.Combine(Outside, "secret.txt"), "outside");
    }

    private string Data => Path.Combine(_top, "data");
    private string Outside => Path.Combine(_top, "outside");

    public void Dispose() => Directory.Delete(_top, recursive: true);

    // Each layout plants one link (or none) and names the entry that must be refused.
    [Theory]
    [InlineData("none", "analytics/events.jsonl", null)]
    [InlineData("none", "logs/deeper/juicetilt.log", null)]
    [InlineData("file", "analytics/events.jsonl", "analytics/events.jsonl")]
    [InlineData("dangling", "analytics/events.jsonl", "analytics/events.jsonl")]
    [InlineData("folder", "logs/juicetilt.log", "logs")]
    [InlineData("folder", "logs/deeper/juicetilt.log", "logs")]
    public void A_link_anywhere_on_the_way_is_refused_and_nothing_outside_changes(string link, string file, string? refused)
    {
        switch (link)
        {
            case "file": File.CreateSymbolicLink(Path.Combine(Data, "analytics", "events.jsonl"), Path.Combine(Outside, "secret.txt")); break;
            // The target does not exist, so following this link in Append mode would create
            // created.txt outside, and the listing at the end would show it.
            case "dangling": File.CreateSymbolicLink(Path.Combine(Data, "analytics", "events.jsonl"), Path.Combine(Outside, "created.txt")); break;
            // The link stands for logs itself, so logs is the entry named even when the file lies
            // a folder deeper.
            case "folder": Directory.CreateSymbolicLink(Path.Combine(Data, "logs"), Outside); break;
        }
        string path = Path.Combine(Data, file);

        if (refused == null)
        {
            // The stream is closed before the file is read back, so the byte has been written by
            // then.
            using (FileStream stream = InsideFolder.Open(Data, path, FileMode.Append, FileAccess.Write, FileShare.Read)) stream.WriteByte((byte)'x');
            Assert.Equal("x", File.ReadAllText(path));
        }
        else
        {
            var e = Assert.Throws<LinkedEntryException>(() => InsideFolder.Open(Data, path, FileMode.Append, FileAccess.Write, FileShare.Read));
            Assert.Equal(Path.Combine(Data, refused), e.Entry);
            Assert.StartsWith($"{Path.Combine(Data, refused)} is a link", e.Message, StringComparison.Ordinal);
        }
        Assert.Equal(["secret.txt"], Directory.GetFileSystemEntries(Outside).Select(Path.GetFileName));
        Assert.Equal("outside", File.ReadAllText(Path.Combine(Outside, "secret.txt")));
    }

    [Fact]
    public void The_data_folder_itself_may_be_a_link_of_the_players_choosing()
    {
        string chosen = Path.Combine(_top, "chosen");
        Directory.CreateSymbolicLink(chosen, Data);

        // Only entries below the root count, so a root that is itself a link gives null. A path
        // outside the root is a caller's mistake and throws.
        Assert.Null(InsideFolder.FirstLink(chosen, Path.Combine(chosen, "analytics", "events.jsonl")));
        Assert.Throws<ArgumentException>(() => InsideFolder.FirstLink(Data, Path.Combine(Outside, "secret.txt")));
    }
}
