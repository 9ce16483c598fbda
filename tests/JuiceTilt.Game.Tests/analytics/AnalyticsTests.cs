/// <summary>What the game reports: its events in order, the day counters, the ad funnel's parameters, revenue, and a backend that never starts.</summary>
public class AnalyticsTests
{
    /// <summary>
    /// Reads the log file anew on each call, so the result is what has been written up to then and
    /// does not grow with later events.
    /// </summary>
    private static List<LoggedEvent> Events(GameHost host, string kind = "event") =>
        LoggedEvent.ReadAll(host.DataDir).Where(e => e.Kind == kind).ToList();

    /// <summary>The game's own events, without the ad funnel's.</summary>
    private static List<LoggedEvent> GameEvents(GameHost host) =>
        Events(host).Where(e => !e.Name.StartsWith("inters_", StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_free_play_run_reports_play_the_cup_a_topping_and_the_shake_in_order()
    {
        // Times are in seconds of the run. The juice is chosen at 11 and a glass takes 10 s to
        // fill, so the topping panel is opened at 21.5; the tilt from 24 to 29 empties the glass,
        // which makes room for the shake at 30.
        string[] script =
        [
            """{"at":10,"tap":"OnClick_Play"}""",
            """{"at":10.5,"tap":"OnClick_Next"}""",
            """{"at":11,"tap":"OnClick_Choose"}""",
            """{"at":21.5,"tap":"OnClick_Topping"}""",
            """{"at":22.5,"tap":"OnClick_Item","index":0}""",
            """{"at":24,"tilt":120}""",
            """{"at":29,"tilt":0}""",
            """{"at":30,"shake":true}""",
        ];
        using var host = new GameHost(script: script);
        host.Run(31);

        List<string> names = GameEvents(host).Select(e => e.Name).ToList();
        Assert.Equal(["Play_hone", "Play_cup_1"], names.Take(2));
        // Only the prefix is checked, so the rest of the topping's event name may change without
        // breaking the test.
        Assert.StartsWith("Topping_", names[2], StringComparison.Ordinal);
        Assert.Equal("Shake_Play", names[3]);
        Assert.Equal(4, names.Count);
        Assert.All(GameEvents(host), e => Assert.Equal(("analytics", 0), (e.Source, e.Params.Count)));
        // Compares the unfiltered events, ad funnel included, with the log's traces: both must
        // hold the same names in the same order.
        Assert.Equal(Events(host).Select(e => e.Name), host.Log.Traces("event"));
    }

    /// <summary>
    /// Each row is placement, error and the expected parameters. A placement sends both, even with
    /// an empty error; with both empty only the placement goes out; an error without a placement
    /// sends no parameters at all.
    /// </summary>
    public static TheoryData<string, string, string[]> Funnel => new()
    {
        { "start_game", "", ["placement:string=start_game", "error:string="] },
        { "", "", ["placement:string="] },
        { "", "no fill", [] },
    };

    [Theory]
    [MemberData(nameof(Funnel))]
    public void An_ad_funnel_event_carries_placement_and_error_only_when_there_is_a_placement(string placement, string error, string[] expected)
    {
        using var host = new GameHost();
        host.Run(0.5);
        AnalyticsManager.Instance!.LogAdsEvent("inters_call_show", placement, error);
        LoggedEvent sent = Events(host).Single(e => e.Name == "inters_call_show");
        Assert.Equal(expected, sent.Params);
    }

    [Fact]
    public void A_paid_ad_of_the_second_sdk_is_reported_three_ways_with_its_parameters_in_order()
    {
        using var host = new GameHost();
        host.Run(0.5);
        // The amount is in millionths of the currency unit: 1,250,000 is reported as 1.25 in the
        // events below.
        AnalyticsManager.Instance!.LogAdImpressionBackfill("BANNER", new PaidAmount(1_250_000, "USD", "ESTIMATED"), new AdResponseInfo("src-7", "Test network", "TestAdapter"));

        List<LoggedEvent> all = LoggedEvent.ReadAll(host.DataDir);
        LoggedEvent impression = all.Single(e => e.Name == "ad_impression_admob");
        Assert.Equal(["ad_platform:string=Admob", "ad_source_id:string=src-7", "ad_source_name:string=Test network", "value:double=1.25",
            "precision:string=ESTIMATED", "currency:string=USD", "ad_format:string=BANNER", "level:string=", "play_mode:string="], impression.Params);
        LoggedEvent revenue = all.Single(e => e.Name == "ad_revenue_sdk");
        Assert.Equal(["value:double=1.25", "currency:string=USD", "ad_format:string=BANNER", "level:string=", "play_mode:string=", "ad_network:string=TestAdapter"], revenue.Params);
        LoggedEvent attributed = all.Single(e => e.Kind == "ad_revenue");
        Assert.Equal((AttributionTracker.Source, "revenue_source:string=admob_sdk"), (attributed.Source, attributed.Params[0]));
        // IndexOf finds the very entries picked above, because the record's equality compares the
        // parameter lists by reference. Their places in the file give the order of sending.
        Assert.True(all.IndexOf(impression) < all.IndexOf(revenue) && all.IndexOf(revenue) < all.IndexOf(attributed));
    }

    [Fact]
    public void The_play_days_count_changes_of_the_day_of_the_month_only()
    {
        string dir = GameHost.NewDataDir();
        var clock = new ManualClock(new DateTimeOffset(2026, 11, 23, 18, 0, 0, TimeSpan.Zero));
        // One call is one start of the game on the same folder and clock. Saves carry over and the
        // event log keeps growing, so the result holds the values of earlier starts too and later
        // checks read the last one.
        string[] DaysPlayed()
        {
            using var host = new GameHost(dir, wallClock: clock);
            host.Run(1.5);
            return Events(host, "user_property").Where(e => e.Name == "days_played").Select(e => e.Params[0]).ToArray();
        }
        try
        {
            string[] first = DaysPlayed();
            Assert.Equal(["value:string=1"], first);
            List<LoggedEvent> properties = LoggedEvent.ReadAll(dir).Where(e => e.Kind == "user_property").ToList();
            Assert.Equal(["level", "retent_type", "days_played"], properties.Select(p => p.Name));
            Assert.Equal("value:string=0", properties[1].Params[0]);

            clock.Advance(TimeSpan.FromDays(1));
            Assert.Equal("value:string=2", DaysPlayed()[^1]);

            // Exactly a month later, on the same day of the month: the same day as far as the count goes.
            clock.Set(new DateTimeOffset(2026, 12, 24, 18, 0, 0, TimeSpan.Zero));
            // A start on an unchanged day of the month reports 1, yet the running count is kept:
            // the start a day later reports 3, one more than the 2 of November 24.
            Assert.Equal("value:string=1", DaysPlayed()[^1]);
            clock.Advance(TimeSpan.FromDays(1));
            Assert.Equal("value:string=3", DaysPlayed()[^1]);
        }
        finally
        {
            // The folder has to outlive each host, so it is deleted here, also when an assertion
            // fails.
            GameHost.DeleteDir(dir);
        }
    }

    [Fact]
    public void A_backend_that_never_starts_sets_no_user_properties_but_events_still_go_and_the_game_plays_on()
    {
        // The tap comes at 62 s, after the 60 failing checks, and the run of 63 s covers both. It
        // shows that the game still answers once the backend has given up.
        using var host = new GameHost(platform: new PlatformSettings { AnalyticsFailingChecks = 60, Consent = "accept" },
            script: ["""{"at":62,"tap":"OnClick_Play"}"""]);
        host.Run(63);
        Assert.Equal(60, host.Log.Entries.Count(e => e.Message.StartsWith("Could not resolve all analytics backend dependencies", StringComparison.Ordinal)));
        Assert.False(AnalyticsBackendManager.Instance!.IsInitialized);
        // User properties depend on the backend having started, while the Play_hone event checked
        // next is recorded without it.
        Assert.Empty(Events(host, "user_property"));
        Assert.Equal(["Play_hone"], GameEvents(host).Select(e => e.Name));
        Assert.Equal(Constant.ChooseJuice_Scene, host.ActiveScene);
    }
}
