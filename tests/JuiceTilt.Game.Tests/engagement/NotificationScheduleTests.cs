/// <summary>The daily notifications scheduled at each start, and the report of the one that opened the game.</summary>
public class NotificationScheduleTests
{
    /// <summary>
    /// Starts the game on a clock set to the given moment. Leave ownsDir false when a second host
    /// is to use the same directory.
    /// </summary>
    private static GameHost Start(string dir, DateTimeOffset at, string? openedWith = null, int failingChecks = 0, bool ownsDir = false) =>
        new(dir, wallClock: new ManualClock(at), ownsDir: ownsDir,
            platform: new PlatformSettings { Consent = "accept", OpenedFromNotification = openedWith, AnalyticsFailingChecks = failingChecks });

    [Fact]
    public void A_second_start_on_the_same_day_leaves_thirty_notifications_timed_from_it()
    {
        // Both hosts share this directory, so neither owns it and the test deletes it itself.
        string dir = GameHost.NewDataDir();
        try
        {
            using (GameHost first = Start(dir, new DateTimeOffset(2026, 12, 23, 0, 20, 0, TimeSpan.Zero)))
            {
                first.Run(0.5);
                List<DateTime> times = first.Runtime.Services.Get<LocalNotifications>().Scheduled.Select(n => n.Notification.FireTime).ToList();
                Assert.Equal(30, times.Count);
                // Times are built from the start's whole hour, here 0, plus offsets of 1, -1, 2
                // and -2 hours. Day 2 is therefore midnight on the 25th less one hour, which falls
                // on the 24th at 23:00.
                Assert.Equal(new DateTime(2026, 12, 24, 1, 0, 0), times[0]);
                Assert.Equal(new DateTime(2026, 12, 24, 23, 0, 0), times[1]);
                Assert.Equal(new DateTime(2026, 12, 26, 2, 0, 0), times[2]);
                Assert.Equal(new DateTime(2026, 12, 26, 22, 0, 0), times[3]);
            }
            using GameHost second = Start(dir, new DateTimeOffset(2026, 12, 23, 14, 35, 0, TimeSpan.Zero));
            second.Run(0.5);
            LocalNotifications notifications = second.Runtime.Services.Get<LocalNotifications>();
            // Still thirty and not sixty: the second start replaces what the first one scheduled.
            Assert.Equal(30, notifications.Scheduled.Count);
            int[] offsets = [1, -1, 2, -2];
            for (int day = 1; day <= 30; day++)
            {
                LocalNotification n = notifications.Scheduled[day - 1].Notification;
                // With a start at 14:35 the minutes are dropped and the hours run 15, 13, 16, 12
                // and then repeat. Day 5 is back at 15:00.
                Assert.Equal(new DateTime(2026, 12, 23).AddDays(day).AddHours(14 + offsets[(day - 1) % 4]), n.FireTime);
                // The intent data carries a number from 0 to 11 as text. It is the same kind of
                // value that a later start receives as the notification it was opened from.
                int text = int.Parse(n.IntentData!, System.Globalization.CultureInfo.InvariantCulture);
                Assert.InRange(text, 0, 11);
                Assert.Equal(NotificationHelper.channelID, notifications.Scheduled[day - 1].ChannelId);
            }
            Assert.Equal(new NotificationChannel("channel_id", "Default Channel", "Generic notifications", NotificationImportance.High), Assert.Single(notifications.Channels));
            Assert.True(NotificationHelper.Instance!.IsPermissionGranted());
        }
        finally
        {
            // The second host is disposed when the try block ends, so both are closed before their
            // directory goes.
            GameHost.DeleteDir(dir);
        }
    }

    [Fact]
    public void Opened_from_notification_3_the_game_reports_it_once_the_analytics_backend_is_up()
    {
        string dir = GameHost.NewDataDir();
        using GameHost host = Start(dir, new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero), openedWith: "3", failingChecks: 2, ownsDir: true);
        host.Run(0.5);
        // Two failing checks keep the backend down at this point, which shows that the event is
        // held back and not lost or sent early.
        Assert.False(AnalyticsBackendManager.Instance!.IsInitialized);
        Assert.DoesNotContain(LoggedEvent.ReadAll(dir), e => e.Name == "open_by_notice");
        host.RunUntil(() => AnalyticsBackendManager.Instance.IsInitialized, 30);
        // The short run after initialisation gives the waiting report time to be written.
        host.Run(0.2);
        LoggedEvent opened = Assert.Single(LoggedEvent.ReadAll(dir), e => e.Name == "open_by_notice");
        // Logged parameters read as name:type=value, so the notification's number is reported as a
        // string.
        Assert.Equal(["notice:string=3"], opened.Params);
    }

    [Fact]
    public void Opened_normally_the_game_reports_nothing()
    {
        using var host = new GameHost();
        host.RunToHome();
        host.Run(2);
        // The backend must be up first. Without this check, a missing event could simply mean that
        // nothing had been reported yet.
        Assert.True(AnalyticsBackendManager.Instance!.IsInitialized);
        Assert.DoesNotContain(LoggedEvent.ReadAll(host.DataDir), e => e.Name == "open_by_notice");
    }
}
