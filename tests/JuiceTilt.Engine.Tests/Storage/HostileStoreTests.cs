/*
 * Drives PreferenceStore and SaveStore over real files, mostly along one path: write hostile text,
 * open a store on it, check the warning and the copy, save something, then open a second store on
 * the same file. Other tests go the opposite way and hand a store values it must refuse before
 * they reach the file. The stores of one test share a log and its memory sink, so warnings add up
 * until Clear is called, and the order of the checks matters.
 */
namespace JuiceTilt.Engine.Tests;

/// <summary>
/// Store files holding values the stores cannot give back: each is dropped with one warning that
/// names its key, after the file is kept as a copy, and the next save writes a file that reads
/// back without a word.
/// </summary>
public sealed class HostileStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance for each test case, so each row gets its own folder and its own
    /// empty log.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "juicetilt-tests", Guid.NewGuid().ToString("N"));
    private readonly Log _log = new();
    private readonly MemoryLogSink _memory = new();

    public HostileStoreTests()
    {
        Directory.CreateDirectory(_dir);
        _log.AddSink(_memory, LogLevel.Debug);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string PathOf(string file) => Path.Combine(_dir, file);

    /// <summary>
    /// The query is lazy and runs again at each use, so it shows the entries as they are at that
    /// moment. Levels above Warning count too, which makes an empty result rule out errors as well.
    /// </summary>
    private IEnumerable<LogEntry> Warnings => _memory.Entries.Where(e => e.Level >= LogLevel.Warning);

    /// <summary>
    /// Ties everything to one log entry: it must be the only one at Warning or above, and must name
    /// the key, the store file and the copy. The copy must hold the text as it was before the store
    /// touched it.
    /// </summary>
    private void AssertDroppedOnceWithACopy(string file, string content, string key)
    {
        LogEntry warning = Assert.Single(Warnings);
        Assert.Contains($"'{key}'", warning.Message, StringComparison.Ordinal);
        Assert.Contains(PathOf(file), warning.Message, StringComparison.Ordinal);
        string copy = Assert.Single(Directory.GetFiles(_dir, file + ".unreadable-*"));
        Assert.Contains(copy, warning.Message, StringComparison.Ordinal);
        Assert.Equal(content, File.ReadAllText(copy));
    }

    [Theory]
    [InlineData("{\"Volume\":-1e39,\"Name\":\"kept\"}", "Volume")]
    [InlineData("{\"Name\":\"kept\",\"Speed\":1e309}", "Speed")]
    [InlineData("{\"Name\":\"kept\",\"Ceiling\":3.5e38}", "Ceiling")]
    [InlineData("{\"Title\":\"\\udfff tail\",\"Name\":\"kept\"}", "Title")]
    [InlineData("{\"Name\":\"kept\",\"Flags\":{\"a\":1}}", "Flags")]
    public void A_preference_it_cannot_hold_is_dropped_and_the_next_save_reads_back_clean(string content, string key)
    {
        File.WriteAllText(PathOf("prefs.json"), content);

        var prefs = new PreferenceStore(PathOf("prefs.json"), _log, TimeProvider.System);

        AssertDroppedOnceWithACopy("prefs.json", content, key);
        Assert.False(prefs.HasKey(key));
        prefs.SetInt("CountOpenApp", 2);
        prefs.Flush();
        Assert.Contains("CountOpenApp", _memory.Traces("save"));
        // Forgets the first store's warning, so the empty check at the end speaks for the second
        // store alone.
        _memory.Clear();
        var again = new PreferenceStore(PathOf("prefs.json"), _log, TimeProvider.System);
        Assert.Equal("kept", again.GetString("Name"));
        Assert.Equal(2, again.GetInt("CountOpenApp"));
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// These values load without complaint, and the mismatch shows only when they are read as
    /// another kind. 4.0 is not taken as an int although it is whole, and 4294967296 is past the
    /// int maximum of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("{\"Level\":4.0}", "Level", "int")]
    [InlineData("{\"Level\":4294967296}", "Level", "int")]
    [InlineData("{\"Record\":12}", "Record", "string")]
    [InlineData("{\"Gain\":\"loud\"}", "Gain", "float")]
    public void A_preference_read_as_another_kind_gives_the_default_once_with_a_warning_and_a_copy(string content, string key, string kind)
    {
        File.WriteAllText(PathOf("prefs.json"), content);
        var prefs = new PreferenceStore(PathOf("prefs.json"), _log, TimeProvider.System);
        Assert.Empty(Warnings);

        // Repeated reads must keep giving the default, but may add neither a second warning nor a
        // second copy.
        for (int i = 0; i < 3; i++)
        {
            object read = kind switch
            {
                "int" => prefs.GetInt(key, -7),
                "string" => prefs.GetString(key, "none"),
                _ => prefs.GetFloat(key, -7f),
            };
            // The cast to object keeps -7 a boxed int. Without it the int and float branches would
            // both become float, and a boxed float does not equal the boxed int that was read.
            Assert.Equal(kind == "string" ? "none" : kind == "int" ? -7 : (object)-7f, read);
        }

        AssertDroppedOnceWithACopy("prefs.json", content, key);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_that_could_not_be_read_back_is_refused_and_the_save_goes_on(float value)
    {
        var prefs = new PreferenceStore(PathOf("prefs.json"), _log, TimeProvider.System);
        prefs.SetFloat("Sensitivity", 0.5f);
        // The refused value must leave the earlier 0.5 in place rather than clear the key.
        prefs.SetFloat("Sensitivity", value);
        prefs.SetString("Label", "half \ud83c");
        prefs.Flush();

        Assert.Equal(2, Warnings.Count(w => w.Message.Contains("'Sensitivity'") || w.Message.Contains("'Label'")));
        var again = new PreferenceStore(PathOf("prefs.json"), _log, TimeProvider.System);
        Assert.Equal(0.5f, again.GetFloat("Sensitivity"));
        Assert.False(again.HasKey("Label"));
        // Still the same two warnings, so the second store found nothing to complain about in the
        // file.
        Assert.Equal(2, Warnings.Count());
    }

    /// <summary>
    /// The values miss their declared type in different ways: 4294967296 is too large for int, 3.0
    /// is not accepted as one, -1e400 is beyond double and 1e39 beyond long. In the "odd" row the
    /// type is itself a number, and the last row holds its lone surrogate inside an array.
    /// </summary>
    [Theory]
    [InlineData("{\"days_played\":{\"type\":\"int\",\"value\":4294967296}}", "days_played")]
    [InlineData("{\"days_played\":{\"type\":\"int\",\"value\":3.0}}", "days_played")]
    [InlineData("{\"ratio\":{\"type\":\"double\",\"value\":-1e400}}", "ratio")]
    [InlineData("{\"high_level\":{\"type\":\"long\",\"value\":1e39}}", "high_level")]
    [InlineData("{\"firstTimePlay\":{\"type\":\"date\",\"value\":\"the day before\"}}", "firstTimePlay")]
    [InlineData("{\"IsRemoveAds\":{\"type\":\"bool\",\"value\":\"yes\"}}", "IsRemoveAds")]
    [InlineData("{\"note\":{\"type\":\"string\",\"value\":\"\\ud800\"}}", "note")]
    [InlineData("{\"odd\":{\"type\":3,\"value\":1}}", "odd")]
    [InlineData("{\"later\":{\"type\":\"future\",\"value\":[\"\\udc00\"]}}", "later")]
    public void A_saved_value_that_does_not_fit_its_type_is_dropped_and_the_next_save_reads_back_clean(string hostile, string key)
    {
        // Cuts the closing brace and appends a sound entry, so {"odd":{…}} becomes
        // {"odd":{…},"CountOpenGame":{…}}. That entry must outlive the bad one.
        string content = hostile[..^1] + ",\"CountOpenGame\":{\"type\":\"int\",\"value\":4}}";
        File.WriteAllText(PathOf("saves.json"), content);

        var saves = new SaveStore(PathOf("saves.json"), _log, TimeProvider.System);

        AssertDroppedOnceWithACopy("saves.json", content, key);
        Assert.False(saves.HasKey(key));
        // SaveStore gets no Flush here: the value must be in the file by the time the second store
        // opens it.
        saves.Save("Count_inter_showed", 1);
        Assert.Contains("Count_inter_showed", _memory.Traces("save"));
        _memory.Clear();
        var again = new SaveStore(PathOf("saves.json"), _log, TimeProvider.System);
        Assert.Equal(4, again.Load("CountOpenGame", 0));
        Assert.Equal(1, again.Load("Count_inter_showed", 0));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_saved_value_read_as_another_type_is_kept_as_a_copy_before_it_is_written_over()
    {
        const string content = "{\"CountOpenGame\":{\"type\":\"string\",\"value\":\"four\"}}";
        File.WriteAllText(PathOf("saves.json"), content);
        var saves = new SaveStore(PathOf("saves.json"), _log, TimeProvider.System);

        Assert.Equal(0, saves.Load("CountOpenGame", 0));
        Assert.Equal(0, saves.Load("CountOpenGame", 0));
        // The copy must hold "four", so it has to be taken before this Save replaces the entry.
        saves.Save("CountOpenGame", 1);

        AssertDroppedOnceWithACopy("saves.json", content, "CountOpenGame");
    }

    [Fact]
    public void A_double_or_text_that_could_not_be_read_back_is_refused_and_later_saves_go_on()
    {
        var saves = new SaveStore(PathOf("saves.json"), _log, TimeProvider.System);
        saves.Save("ratio", 0.25);
        saves.Save("ratio", double.NaN);
        saves.Save("ratio", double.NegativeInfinity);
        saves.Save("note", "\udc00");
        saves.Save("count", 3);

        // Two refusals for ratio and one for note: refused writes warn each time, not once per
        // key.
        Assert.Equal(3, Warnings.Count());
        var again = new SaveStore(PathOf("saves.json"), _log, TimeProvider.System);
        Assert.Equal(0.25, again.Load("ratio", 0.0));
        Assert.Equal(3, again.Load("count", 0));
        Assert.False(again.HasKey("note"));
        Assert.Equal(3, Warnings.Count());
    }
}
