namespace JuiceTilt.CrashHarness;

/// <summary>
/// Compares two snapshots of one data folder, the later taken after a kill or a run: nothing
/// the player had may go back. Stores present stay present, grow-only numbers never drop, sets
/// (unlocked items, keys) only gain, and the analytics log only has lines added to its end.
/// </summary>
public static class GrowthCheck
{
    public static IEnumerable<Failure> Compare(FolderSnapshot before, FolderSnapshot after)
    {
        foreach (string store in before.Present.Where(s => !after.Present.Contains(s)))
            yield return new Failure(Failure.WentBack, $"{store} is gone");
        foreach ((string name, long was) in before.Counts)
        {
            if (!after.Counts.TryGetValue(name, out long now)) yield return new Failure(Failure.WentBack, $"{name} is gone (was {was})");
            else if (now < was) yield return new Failure(Failure.WentBack, $"{name} went from {was} back to {now}");
        }
        foreach ((string name, HashSet<string> had) in before.Sets)
        {
            after.Sets.TryGetValue(name, out HashSet<string>? has);
            string[] lost = [.. had.Where(x => has == null || !has.Contains(x)).Order(StringComparer.Ordinal)];
            if (lost.Length > 0) yield return new Failure(Failure.WentBack, $"{name} lost {string.Join(", ", lost)}");
        }
        if (before.Events is { } older && after.Events is { } newer && !newer.Whole.StartsWith(older.Whole, StringComparison.Ordinal))
            yield return new Failure(Failure.WentBack, "analytics/events.jsonl does not begin with the records it held before");
    }
}
