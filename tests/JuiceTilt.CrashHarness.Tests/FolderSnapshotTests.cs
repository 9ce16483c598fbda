/*
 * Checks how a data folder is judged after a kill: which stores count as whole, broken or set
 * aside, and which leftovers are tolerated. Each test starts from a fixture folder whose stores
 * are all whole, writes over or beside one file, and reads the folder into a snapshot. Only the
 * analytics log may hold a broken line, and only as its unfinished end or as a tail the caller
 * names.
 */
namespace JuiceTilt.CrashHarness.Tests;

/// <summary>What the harness takes for a store a kill broke, and what it takes for a whole one.</summary>
public sealed class FolderSnapshotTests
{
    [Fact]
    public void A_whole_folder_reads_without_failures_and_with_its_grow_only_values()
    {
        using var folder = new DataFolderFixture().Whole(opened: 4, toppings: "0,3,5", drinks: 2);
        FolderSnapshot s = folder.Read();

        Assert.Empty(s.Failures);
        Assert.Equal(4, s.Counts["prefs.json CountOpenApp"]);
        Assert.Equal(4, s.Counts["saves.json CountOpenGame"]);
        Assert.Equal(2, s.Counts["saved DIY drinks"]);
        Assert.Equal(61, s.Counts["notifications.json nextId"]);
        Assert.Equal(["0", "3", "5"], s.Sets["unlocked toppings"].Order());
        // Both sides are sorted the same way, so this compares which stores are present, not the
        // order they were found in.
        Assert.Equal(FolderSnapshot.Stores.Order(StringComparer.Ordinal), s.Present.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Valid JSON is not enough: an array in place of prefs, or a bare 5 where saves hold a typed
    /// value, must fail too. So must "{}" for remote-config.json, which parses but differs from the
    /// text the fixture hands to Read.
    /// </summary>
    [Theory]
    [InlineData("prefs.json", """{"CountOpenApp":3,"Da""", Failure.Unparsable)]
    [InlineData("prefs.json", """["CountOpenApp"]""", Failure.Unparsable)]
    [InlineData("prefs.json", """{"DataUser":"eyJpc05vQWQiOmZh"}""", Failure.Unparsable)]
    [InlineData("prefs.json", """{"DataUser.unreadable-20261223-192400":"eyJ"}""", Failure.SetAside)]
    [InlineData("saves.json", """{"CountOpenGame":5}""", Failure.Unparsable)]
    [InlineData("saves.json", "", Failure.Unparsable)]
    [InlineData("notifications.json", """{"nextId":61,"chan""", Failure.Unparsable)]
    [InlineData("remote-config.json", "{}", Failure.Unparsable)]
    [InlineData("prefs.json.unreadable-20261223-192400", "{", Failure.SetAside)]
    [InlineData("notifications.json.bad", "{", Failure.SetAside)]
    public void A_broken_or_set_aside_store_is_a_failure_of_its_kind(string file, string content, string kind)
    {
        // A store's own name replaces its whole file, while a set-aside name adds a file beside
        // the whole stores. Either way one thing is wrong, so Single also shows that the other
        // stores raise nothing.
        using var folder = new DataFolderFixture().Whole().Write(file, content);

        Failure failure = Assert.Single(folder.Read().Failures);
        Assert.Equal(kind, failure.Kind);
        // The part before the first dot is the store's name, so
        // "prefs.json.unreadable-20261223-192400" must be reported with "prefs".
        Assert.Contains(file.Split('.')[0], failure.Detail, StringComparison.Ordinal);
    }

    [Fact]
    public void A_torn_last_analytics_line_is_accepted_and_stays_accepted_once_ended_but_no_other_broken_line_is()
    {
        string whole = DataFolderFixture.Event("Play_hone") + "\n";
        // Forty characters end just after the comma behind the time, leaving a record with no name
        // and no closing brace.
        string torn = DataFolderFixture.Event("Shake_Play")[..40];
        using var folder = new DataFolderFixture().Whole();

        FolderSnapshot killed = folder.Write("analytics/events.jsonl", whole + torn).Read();
        Assert.Empty(killed.Failures);
        Assert.True(killed.Events!.TornTail);
        Assert.Equal(whole, killed.Events.Whole);

        FolderSnapshot appended = folder.Write("analytics/events.jsonl", whole + torn + whole).Read();
        Failure glued = Assert.Single(appended.Failures);
        Assert.Contains("line 2", glued.Detail, StringComparison.Ordinal);
        Assert.False(appended.Events!.TornTail);

        // The next start ends the torn tail with a newline before its first record.
        FolderSnapshot ended = folder.Write("analytics/events.jsonl", whole + torn + "\n" + whole).Read(new HashSet<string> { killed.Events.Tail });
        Assert.Empty(ended.Failures);
        // The same file read without the remembered tail fails, so the exemption comes from the
        // caller's set and not from the file.
        Assert.Single(folder.Read().Failures);
    }

    [Fact]
    public void Temporary_files_of_unfinished_writes_are_listed()
    {
        // The cut-off JSON sits in the temporary file while saves.json stays whole, so it is
        // listed and not counted as a failure.
        using var folder = new DataFolderFixture().Whole().Write("saves.json.0123456789abcdef0123456789abcdef.tmp", "{\"Cou");

        FolderSnapshot s = folder.Read();
        Assert.Empty(s.Failures);
        Assert.Equal(["saves.json.0123456789abcdef0123456789abcdef.tmp"], s.Temps);
    }
}
