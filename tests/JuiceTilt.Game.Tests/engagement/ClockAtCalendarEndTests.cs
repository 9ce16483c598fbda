/// <summary>A machine whose clock reads the last day the calendar holds.</summary>
public class ClockAtCalendarEndTests
{
    [Fact]
    public void Times_past_the_end_of_the_calendar_are_its_last_moment_and_said_once_each()
    {
        string dir = GameHost.NewDataDir();
        Directory.CreateDirectory(dir);
        // Ads load in 0.1 s, well within the run below, so the app open ad gets its turn to meet
        // the clock.
        File.WriteAllText(Path.Combine(dir, "ads.json"), """{"fillRate": 1, "loadSeconds": 0.1, "adSeconds": 0.5}""");
        // One hour is left before DateTime can go no further, so a time set a day ahead does not
        // fit.
        var clock = new ManualClock(new DateTimeOffset(9999, 12, 31, 23, 0, 0, TimeSpan.Zero));

        using var host = new GameHost(dir, wallClock: clock, ownsDir: true);
        host.RunToHome();
        host.Run(5);

        string[] said = [.. host.Log.Entries.Where(e => e.Level >= LogLevel.Warning && e.Message.StartsWith("The clock reads 9999-12-31 23:00", StringComparison.Ordinal)).Select(e => e.Message)];
        // Exactly two warnings are expected, the notifications' first and the app open ad's
        // second. Thirty notifications overflow, yet they share one message.
        Assert.Equal(2, said.Length);
        Assert.Contains("daily notifications", said[0], StringComparison.Ordinal);
        Assert.Contains("app open ad", said[1], StringComparison.Ordinal);
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.Contains("OutOfRange", StringComparison.Ordinal));
        // Each fire time past the end is held at DateTime.MaxValue, so the notifications are still
        // scheduled rather than dropped.
        Assert.All(host.Runtime.Services.Get<LocalNotifications>().Scheduled, s => Assert.Equal(DateTime.MaxValue, s.Notification.FireTime));
    }
}
