/// <summary>Schedules holding numbers too large for their fields, and a schedule that has handed out its last id.</summary>
public class NotificationScheduleValuesTests
{
    /// <summary>
    /// A valid channel, joined into the JSON of the cases so that the number under test is the only
    /// thing wrong with them.
    /// </summary>
    private const string Channel = """{"id":"daily","name":"D","description":"","importance":"Low"}""";

    private static GameHost Start(ManualClock clock, string dir) =>
        new(dir, platform: new PlatformSettings { Consent = "accept" }, wallClock: clock, ownsDir: true);

    private static string ScheduleFile(string dir) => Path.Combine(dir, "notifications.json");

    /// <summary>
    /// The first two numbers lie outside the range of an int; 2.5 lies inside it but is not whole.
    /// The expected text gives the path of the field and repeats the number as the file spells it,
    /// as with -1e39.
    /// </summary>
    [Theory]
    [InlineData("""{"nextId":1099511627776,"channels":[],"scheduled":[]}""", "$.nextId holds 1099511627776")]
    [InlineData("""{"nextId":9,"channels":[""" + Channel + """],"scheduled":[{"id":-1e39,"channelId":"daily","notification":{"title":"T","text":"t","fireTime":"2026-12-24T09:00:00"}}]}""", "$.scheduled[0].id holds -1e39")]
    [InlineData("""{"nextId":2.5,"channels":[],"scheduled":[]}""", "$.nextId holds 2.5")]
    public void A_number_that_does_not_fit_its_field_is_named_with_its_range_and_the_schedule_kept_aside(string json, string named)
    {
        string dir = GameHost.NewDataDir();
        Directory.CreateDirectory(dir);
        // The file has to exist before the host starts, because the schedule is read during the
        // start: the warning is checked before any frame has run.
        File.WriteAllText(ScheduleFile(dir), json);
        var clock = new ManualClock();
        using GameHost host = Start(clock, dir);

        LogEntry warning = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(ScheduleFile(dir), StringComparison.Ordinal));
        Assert.Contains(named + ", which is not a whole number from -2147483648 to 2147483647", warning.Message, StringComparison.Ordinal);
        Assert.Equal(json, File.ReadAllText(ScheduleFile(dir) + ".bad"));
        host.Run(0.5);
        // After half a second of play a new schedule stands in place of the rejected one.
        Assert.Contains("\"nextId\"", File.ReadAllText(ScheduleFile(dir)), StringComparison.Ordinal);
    }

    [Fact]
    public void The_last_id_is_never_handed_out_so_the_schedule_written_always_reads_back()
    {
        string dir = GameHost.NewDataDir();
        Directory.CreateDirectory(dir);
        // The next id is one below the largest int. The first Send takes 2147483646 and leaves
        // 2147483647 as the next; handing that out as well would need a next id of 2147483648,
        // which the field cannot hold. The second Send therefore returns -1 and logs an error.
        File.WriteAllText(ScheduleFile(dir), """{"nextId":2147483646,"channels":[""" + Channel + """],"scheduled":[]}""");
        var clock = new ManualClock();
        using (GameHost host = Start(clock, dir))
        {
            LocalNotifications notifications = host.Runtime.Services.Get<LocalNotifications>();
            // Cancelling does not start the ids again, as the next Send still gets the id from the
            // file.
            notifications.CancelAll();
            var note = new LocalNotification("Fresh", "Start", clock.GetLocalNow().DateTime.AddHours(1));
            Assert.Equal(2147483646, notifications.Send("daily", note));
            Assert.Equal(-1, notifications.Send("daily", note));
            Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("every id up to 2147483647", StringComparison.Ordinal));
            host.Runtime.Quit();
        }
        using var again = Start(new ManualClock(), dir);
        Assert.False(File.Exists(ScheduleFile(dir) + ".bad"));
    }
}
