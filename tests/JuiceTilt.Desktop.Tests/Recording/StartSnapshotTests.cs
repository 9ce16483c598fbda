/*
 * Builds a data folder with one plain file and one symbolic link, takes a snapshot of it, then
 * checks both the copied files and the log. Everything lives under one temporary folder, which
 * Dispose removes.
 */
using JuiceTilt.Desktop.Recording;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Tests.Recording;

/// <summary>What a recording keeps of the data folder's starting state.</summary>
public sealed class StartSnapshotTests : IDisposable
{
    private readonly string _top = Path.Combine(Path.GetTempPath(), "juicetilt-desktop-tests-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_linked_file_of_the_folder_is_named_and_left_out_never_copied_by_content()
    {
        string data = Path.Combine(_top, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{}");
        File.WriteAllText(Path.Combine(_top, "passwd"), "root:x:0:0");
        // The target lies beside the data folder, not in it, so following the link would bring
        // outside content into the snapshot.
        File.CreateSymbolicLink(Path.Combine(data, "saves.json"), Path.Combine(_top, "passwd"));
        var log = new Log();
        var memory = new MemoryLogSink();
        log.AddSink(memory, LogLevel.Debug);
        string recording = Path.Combine(_top, "session.jsonl");

        StartSnapshot.Take(data, recording, log);

        string kept = StartSnapshot.FolderFor(recording);
        Assert.Equal(["prefs.json"], Directory.GetFiles(kept).Select(Path.GetFileName));
        // The sink listens from Debug up, so a single entry also means that copying prefs.json
        // logs nothing.
        LogEntry warning = Assert.Single(memory.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains($"{Path.Combine(data, "saves.json")} is a link", warning.Message, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_top, recursive: true);
}
