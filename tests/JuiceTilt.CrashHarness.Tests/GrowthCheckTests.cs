/*
 * Compares two snapshots of player data, an earlier and a later one, and expects a failure
 * wherever a value shrank or vanished. Each test builds two separate folders that stand for the
 * same folder at two moments, so the order of the arguments to Compare matters.
 */
namespace JuiceTilt.CrashHarness.Tests;

/// <summary>Which changes between two looks at a folder count as the player losing something.</summary>
public sealed class GrowthCheckTests
{
    [Fact]
    public void A_folder_that_only_grew_passes()
    {
        using var before = new DataFolderFixture().Whole(opened: 3, toppings: "0,3", drinks: 2, events: 2);
        using var after = new DataFolderFixture().Whole(opened: 4, toppings: "0,3,6", drinks: 3, events: 5);

        Assert.Empty(GrowthCheck.Compare(before.Read(), after.Read()));
    }

    [Theory]
    [InlineData("opened", "prefs.json CountOpenApp went from 3 back to 2")]
    [InlineData("toppings", "unlocked toppings lost 3")]
    [InlineData("drinks", "saved DIY drinks went from 2 back to 1")]
    [InlineData("events", "does not begin with the records it held before")]
    [InlineData("gone", "saves.json is gone")]
    public void A_value_that_went_back_is_named(string change, string expected)
    {
        using var before = new DataFolderFixture().Whole(opened: 3, toppings: "0,3", drinks: 2, events: 2);
        // Everything matches the earlier folder except the one thing the case names.
        using var after = new DataFolderFixture().Whole(
            opened: change == "opened" ? 2 : 3,
            toppings: change == "toppings" ? "0" : "0,3",
            drinks: change == "drinks" ? 1 : 2,
            events: 2);
        // One record named "other" replaces e1 and e2, so the earlier text no longer starts the
        // log.
        if (change == "events") after.Write("analytics/events.jsonl", DataFolderFixture.Event("other") + "\n");
        if (change == "gone") File.Delete(Path.Combine(after.Dir, "saves.json"));

        Failure[] failures = [.. GrowthCheck.Compare(before.Read(), after.Read())];

        // Contains, not Single, because one change can lower two values: opened feeds both
        // CountOpenApp and CountOpenGame.
        Assert.Contains(failures, f => f.Kind == Failure.WentBack && f.Detail.Contains(expected, StringComparison.Ordinal));
    }
}
