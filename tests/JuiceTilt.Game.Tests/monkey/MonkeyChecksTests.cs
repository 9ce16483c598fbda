/// <summary>The monkey's checks report what they are there to catch, and only that.</summary>
public class MonkeyChecksTests
{
    /// <summary>
    /// Each line starts with its level: E for an error, T for a trace given as category and
    /// message. A null fault means the frame must be clean. The second row shows that two open
    /// requests for one placement are legal when each gets its own completion.
    /// </summary>
    [Theory]
    [InlineData(new[] { "T inters a", "T inters-done a" }, null)]
    [InlineData(new[] { "T inters a", "T inters a", "T inters-done a", "T inters-done a" }, null)]
    [InlineData(new[] { "T inters a", "T inters-done a", "T inters-done a" }, "\"a\" ran with no request of it waiting")]
    [InlineData(new[] { "T inters a", "T inters-done b" }, "\"b\" ran with no request")]
    [InlineData(new[] { "E ===new data", "E Interstitial ad is not ready yet." }, null)]
    [InlineData(new[] { "E NullReferenceException in click handler OnClick_Play: boom" }, "error logged: NullReferenceException in click handler")]
    public void Log_lines_of_a_frame(string[] lines, string? fault)
    {
        using var host = new GameHost(boot: false);
        var checks = new MonkeyChecks(new MonkeyCoverage());
        foreach (string line in lines)
        {
            // For "T inters a" the second space is at index 8, so the category is "inters" and the
            // message "a", which the checks read back as "[inters] a".
            if (line[0] == 'E') host.Runtime.Log.Error(line[2..]);
            else host.Runtime.Log.Trace(line[2..line.IndexOf(' ', 2)], line[(line.IndexOf(' ', 2) + 1)..]);
        }
        checks.AfterFrame(host);
        if (fault == null) Assert.Empty(checks.Faults);
        else Assert.Contains(fault, Assert.Single(checks.Faults), StringComparison.Ordinal);
    }

    [Fact]
    public void A_completion_that_never_runs_is_reported_once_after_the_limit()
    {
        using var host = new GameHost(boot: false);
        var checks = new MonkeyChecks(new MonkeyCoverage());
        host.Runtime.Log.Trace("inters", "drink_done");
        // A request is timed when the checks read its trace, not when it is logged, so this call
        // at 0 s starts the wait.
        checks.AfterFrame(host);
        host.Run(MonkeyChecks.CompletionLimit - 1);
        checks.AfterFrame(host);
        Assert.Empty(checks.Faults);
        // The wait goes from 119 s to 121 s, past the limit of 120. Reporting drops the request,
        // so the second check below adds nothing.
        host.Run(2);
        checks.AfterFrame(host);
        checks.AfterFrame(host);
        Assert.Contains("\"drink_done\" asked at 0.00 s has not run", Assert.Single(checks.Faults), StringComparison.Ordinal);
    }

    [Fact]
    public void A_glass_filled_past_the_pour_and_a_ninth_saved_drink_are_reported()
    {
        using var host = new GameHost();
        GyroscopeMng glass = host.StartFreePlay();
        var checks = new MonkeyChecks(new MonkeyCoverage());
        // A clean pass first shows that the two faults below come only from the changes made here.
        checks.AfterFrame(host);
        Assert.Empty(checks.Faults);
        // The excess of 0.001 is well above the 1e-6 the check allows for rounding.
        glass._juiceBG!.FillAmount = GyroscopeMng.PouredLevel + 0.001f;
        for (int i = 0; i < 9; i++) DiyPlay.Saved.Add(new DataDIY());
        checks.AfterFrame(host);
        Assert.Equal(2, checks.Faults.Count);
        // The order of the faults follows `AfterFrame`, which checks the fill before the saved
        // drinks.
        Assert.Contains("outside 0.333..0.6003", checks.Faults[0], StringComparison.Ordinal);
        Assert.Equal("9 DIY drinks are saved, more than 8", checks.Faults[1]);
    }
}
