/*
 * Checks that a window placement saved to a JSON file comes back unchanged, and that a missing,
 * torn or partly wrong file still gives a usable window. xUnit builds a new instance of the class
 * for each test case, so the constructor, the temporary folder and Dispose frame one case and
 * cases share no file. The tests write or save the file, load it through Memory(), then look at
 * three things: the placement, the copies kept beside the file, and the warnings gathered in the
 * sink.
 */
using JuiceTilt.Desktop.Window;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Tests.Window;

public sealed class WindowMemoryTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "juicetilt-window-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _sink = new();
    private readonly Log _log = new();

    public WindowMemoryTests()
    {
        Directory.CreateDirectory(_dir);
        _log.AddSink(_sink, LogLevel.Debug);
    }

    private string FilePath => Path.Combine(_dir, WindowMemory.FileName);

    /// <summary>
    /// Builds a new instance at each call, so a value saved by one and loaded by another must have
    /// gone through the file, as between two runs.
    /// </summary>
    private WindowMemory Memory() => new(FilePath, _log, TimeProvider.System);

    [Theory]
    [InlineData(600, 800, 60, 40, false)]
    [InlineData(540, 960, null, null, true)]
    [InlineData(1200, 700, -1500, 20, false)]
    public void APlacementSavedIsThePlacementLoadedNextRun(int width, int height, int? x, int? y, bool fullScreen)
    {
        var placement = new WindowPlacement(width, height, x, y, fullScreen);
        Memory().Save(placement);

        Assert.Equal(placement, Memory().Load());
        // Negative and null positions are ordinary values here, so the round trip must not warn
        // about them.
        Assert.DoesNotContain(_sink.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void NoFileIsTheFirstRunsWindow()
    {
        Assert.Equal(WindowPlacement.Default, Memory().Load());
    }

    [Fact]
    public void AFileThatIsNotJsonIsKeptAsideAndTheFirstRunsWindowUsed()
    {
        File.WriteAllText(FilePath, "{\"width\": 600,");

        Assert.Equal(WindowPlacement.Default, Memory().Load());

        string aside = Assert.Single(Directory.GetFiles(_dir, WindowMemory.FileName + ".unreadable-*"));
        Assert.Equal("{\"width\": 600,", File.ReadAllText(aside));
        Assert.True(_sink.Contains("Could not read"), string.Join("\n", _sink.Entries));
    }

    [Fact]
    public void AValueThatCannotBeUsedIsNamedAndOnlyItTakesItsDefault()
    {
        const string text = """{"width": 600, "height": 50, "x": 10, "y": "top", "fullScreen": 1}""";
        File.WriteAllText(FilePath, text);

        WindowPlacement loaded = Memory().Load();

        // Only width survives. The x of 10 is readable, yet null is expected: a position counts as
        // a pair, so the bad y takes x with it.
        Assert.Equal(new WindowPlacement(600, WindowPlacement.Default.Height, null, null, false), loaded);
        // Three bad values share one warning, which must quote each key with its text as it stands
        // in the file.
        LogEntry warning = Assert.Single(_sink.Entries, e => e.Level == LogLevel.Warning);
        foreach (string key in new[] { "\"height\" (50", "\"y\" (\"top\"", "\"fullScreen\" (1" })
            Assert.Contains(key, warning.Message, StringComparison.Ordinal);
        string copy = Assert.Single(Directory.GetFiles(_dir, WindowMemory.FileName + ".unreadable-*"));
        Assert.Equal(text, File.ReadAllText(copy));
    }

    [Theory]
    [InlineData("""{"width": 1e39, "height": 700, "fullScreen": false}""", "\"width\" (1e39")]
    [InlineData("""{"width": 600, "height": 700, "x": -1e400, "y": 5, "fullScreen": false}""", "\"x\" (-1e400")]
    [InlineData("""{"width": 600, "height": 4294967296, "fullScreen": true}""", "\"height\" (4294967296")]
    public void ANumberBeyondItsFieldIsNamedWithItsRangeAndTheNextSaveReadsBack(string text, string named)
    {
        // The numbers overflow different types: 1e39 is beyond float, -1e400 beyond double, and
        // 4294967296 is 2^32, which an unchecked cast to int would turn into 0.
        File.WriteAllText(FilePath, text);

        WindowPlacement loaded = Memory().Load();

        LogEntry warning = Assert.Single(_sink.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains(named + ", not a whole number from ", warning.Message, StringComparison.Ordinal);
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(_dir, WindowMemory.FileName + ".unreadable-*"))));
        Memory().Save(loaded);
        Assert.Equal(loaded, Memory().Load());
        // Still the one warning from the first load: what was loaded in place of the bad file must
        // itself save and load without complaint.
        Assert.Single(_sink.Entries, e => e.Level == LogLevel.Warning);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
