/// <summary>Local notifications: the schedule kept in notifications.json, delivery on the wall clock, bad data, permission and the opening notification.</summary>
public class NotificationsTests
{
    /// <summary>
    /// The two channels are shared by the tests and compared by value, so a channel read back from
    /// the file equals the one registered.
    /// </summary>
    private static readonly NotificationChannel Daily = new("daily", "Daily juice", "A new juice every day", NotificationImportance.Default);
    private static readonly NotificationChannel Gifts = new("gifts", "Gifts", "Toppings waiting for you", NotificationImportance.High);

    /// <summary>
    /// Starts a host on a hand-moved wall clock. Runs that share a folder pass the same clock and
    /// dir, and those followed by another run pass ownsDir as false so that the schedule is still
    /// there for it.
    /// </summary>
    private static GameHost Start(ManualClock clock, string? dir = null, PlatformSettings? settings = null, bool ownsDir = true) =>
        new(dataDir: dir, boot: false, wallClock: clock, platform: settings ?? new PlatformSettings(), ownsDir: ownsDir);

    private static LocalNotifications Notifications(GameHost host) => host.Runtime.Services.Get<LocalNotifications>();

    private static string ScheduleFile(string dir) => Path.Combine(dir, "notifications.json");

    /// <summary>
    /// Fire times are local wall-clock times without an offset, so they are taken from the clock's
    /// local time.
    /// </summary>
    private static DateTime In(ManualClock clock, TimeSpan after) => clock.GetLocalNow().DateTime + after;

    [Fact]
    public void The_schedule_is_read_back_by_the_next_run_and_cancelling_leaves_only_what_is_sent_after()
    {
        var clock = new ManualClock();
        string dir = GameHost.NewDataDir();
        var gift = new LocalNotification("A gift!", "Your topping is ready", In(clock, TimeSpan.FromHours(3)))
        {
            RepeatInterval = TimeSpan.FromDays(1),
            SmallIcon = "icon_small",
            LargeIcon = "icon_large",
            IntentData = "gift=mint",
        };
        ScheduledNotification[] sent;
        using (GameHost first = Start(clock, dir, ownsDir: false))
        {
            LocalNotifications notifications = Notifications(first);
            // Daily is registered under another name first and with its real values last. The
            // later registration replaces the earlier one but keeps its place, which gives Daily
            // before Gifts.
            notifications.RegisterChannel(Daily with { Name = "Daily" });
            notifications.RegisterChannel(Gifts);
            notifications.RegisterChannel(Daily);
            Assert.Equal([Daily, Gifts], notifications.Channels);
            int a = notifications.Send("daily", new LocalNotification("Thirsty?", "A fresh glass is waiting", In(clock, TimeSpan.FromHours(1))));
            int b = notifications.Send("gifts", gift);
            Assert.True(b > a);
            // Copied into an array, since the next run is compared with it after this host is
            // gone.
            sent = [.. notifications.Scheduled];
            Assert.Equal([a, b], sent.Select(s => s.Id));
            Assert.Equal(gift, sent[1].Notification);
            // This run ends after a single frame, while the second ends by Quit with no frame run.
            // Both ways have to leave the schedule in the file, as the run after each one reads
            // it.
            first.Run(GameHost.Frame);
        }

        using (GameHost second = Start(clock, dir, ownsDir: false))
        {
            LocalNotifications notifications = Notifications(second);
            Assert.Equal([Daily, Gifts], notifications.Channels);
            // Ids, channels and every optional field of the gift have to survive the file, because
            // the records are compared whole.
            Assert.Equal(sent, notifications.Scheduled);
            notifications.CancelAll();
            int c = notifications.Send("daily", new LocalNotification("Come back", "Your glass misses you", In(clock, TimeSpan.FromDays(2))));
            // Ids go on rising across runs and after CancelAll, so a cancelled notification's id
            // is not given to a new one.
            Assert.True(c > sent[^1].Id);
            Assert.Equal([c], notifications.Scheduled.Select(s => s.Id));
            second.Runtime.Quit();
        }

        using GameHost third = Start(clock, dir);
        Assert.Equal(["Come back"], Notifications(third).Scheduled.Select(s => s.Notification.Title));
        Assert.DoesNotContain(third.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_notification_is_delivered_once_its_time_has_come_checked_at_most_once_a_second_and_a_repeat_moves_on()
    {
        var clock = new ManualClock();
        string dir = GameHost.NewDataDir();
        using (GameHost host = Start(clock, dir, ownsDir: false))
        {
            LocalNotifications notifications = Notifications(host);
            notifications.RegisterChannel(Daily);
            // This frame makes the first look at the schedule, at time 0, before anything is sent.
            // The one-second spacing of the looks counts from here.
            host.Run(GameHost.Frame);
            int once = notifications.Send("daily", new LocalNotification("Thirsty?", "A fresh glass is waiting", In(clock, TimeSpan.FromSeconds(10))));
            int daily = notifications.Send("daily", new LocalNotification("Daily juice", "Today's juice is here", In(clock, TimeSpan.FromSeconds(10.5)))
            {
                RepeatInterval = TimeSpan.FromDays(1),
            });
            // Kept now, because delivery replaces the scheduled entry with one that has a later
            // time. The daily one was sent second, hence index 1.
            DateTime dailyFirst = notifications.Scheduled[1].Notification.FireTime;

            // At 9.5 s a look is allowed but nothing is due, as the two fire at 10 s and 10.5 s.
            // This look also starts the next one-second wait.
            clock.Advance(TimeSpan.FromSeconds(9.5));
            host.Run(0.1);
            Assert.Empty(notifications.Delivered);

            // The first is due now, but the last look was only 0.5 s of wall-clock time ago.
            clock.Advance(TimeSpan.FromSeconds(0.5));
            host.Run(0.1);
            Assert.Empty(notifications.Delivered);

            // At 10.5 s a full second has passed since the last look. Both are due, the daily one
            // at exactly this moment, and they are delivered in order of their times.
            clock.Advance(TimeSpan.FromSeconds(0.5));
            host.Run(0.1);
            Assert.Equal([once, daily], notifications.Delivered.Select(d => d.Id));
            Assert.Equal(1, host.Log.Count("Notification: Thirsty? — A fresh glass is waiting"));
            // The single notification has left the schedule; the repeating one stays under its old
            // id, moved on by one interval.
            ScheduledNotification moved = Assert.Single(notifications.Scheduled);
            Assert.Equal(daily, moved.Id);
            Assert.Equal(dailyFirst.AddDays(1), moved.Notification.FireTime);

            // An hour later the moved notification is not yet due, so the count stays at two.
            clock.Advance(TimeSpan.FromHours(1));
            host.Run(0.1);
            Assert.Equal(2, notifications.Delivered.Count);
        }

        // Closed for three and a half days: the daily one comes once, and next on its own hour after now.
        clock.Advance(TimeSpan.FromDays(3.5));
        using GameHost later = Start(clock, dir);
        // The clock now stands 3 days, 13 hours and 10.5 s after the start. The daily one was due
        // at 1, 2 and 3 days plus 10.5 s, but it is delivered once for all three. Its next time is
        // 4 days plus 10.5 s, 11 hours ahead.
        LocalNotifications next = Notifications(later);
        later.Run(GameHost.Frame);
        Assert.Equal(["Daily juice"], next.Delivered.Select(d => d.Notification.Title));
        DateTime fire = Assert.Single(next.Scheduled).Notification.FireTime;
        Assert.InRange(fire - clock.GetLocalNow().DateTime, TimeSpan.Zero, TimeSpan.FromDays(1));
        // The gap between the delivered time and the next one must be whole days, so the repeat
        // keeps its time of day and does not shift to the moment the game was opened.
        Assert.Equal(TimeSpan.Zero, TimeSpan.FromTicks((fire - next.Delivered[0].Notification.FireTime).Ticks % TimeSpan.TicksPerDay));
    }

    /// <summary>
    /// Each case breaks one rule: the channel has to be registered, and a repeat interval, when
    /// there is one, has to be longer than zero.
    /// </summary>
    public static TheoryData<string, string, TimeSpan?> Unsendable => new()
    {
        // case, channel, repeat interval
        { "an unknown channel", "weekly", null },
        { "a zero repeat", "daily", TimeSpan.Zero },
        { "a negative repeat", "daily", TimeSpan.FromHours(-1) },
    };

    [Theory]
    [MemberData(nameof(Unsendable))]
    public void A_notification_that_cannot_be_sent_is_logged_as_an_error_and_nothing_is_scheduled(string name, string channel, TimeSpan? repeat)
    {
        var clock = new ManualClock();
        using GameHost host = Start(clock);
        LocalNotifications notifications = Notifications(host);
        notifications.RegisterChannel(Daily);
        int id = notifications.Send(channel, new LocalNotification("Lost", "Never shown", In(clock, TimeSpan.FromMinutes(1))) { RepeatInterval = repeat });
        // The case name is given as the message, so a failure says which rule was let through.
        Assert.True(id == -1, name);
        Assert.Empty(notifications.Scheduled);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("'Lost' not sent", StringComparison.Ordinal));
        host.Run(0.1);
        // A refusal must leave the service usable: the next valid notification still gets a
        // positive id.
        Assert.True(notifications.Send("daily", new LocalNotification("Kept", "Shown", In(clock, TimeSpan.FromMinutes(1)))) > 0);
    }

    /// <summary>
    /// The first two cases fail on the shape of the file. The rest are well-formed JSON that breaks
    /// one rule, such as an id used twice, an id that is not below nextId, or a field name that is
    /// not known.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        // case, notifications.json
        { "not JSON", """{"nextId": 2, "channels": [""" },
        { "not an object", """[1, 2]""" },
        { "a notification without a title", """{"nextId":2,"channels":[{"id":"daily","name":"D","description":"","importance":"Default"}],"scheduled":[{"id":1,"channelId":"daily","notification":{"text":"t","fireTime":"2026-12-24T09:00:00"}}]}""" },
        { "an unknown channel", """{"nextId":2,"channels":[],"scheduled":[{"id":1,"channelId":"weekly","notification":{"title":"T","text":"t","fireTime":"2026-12-24T09:00:00"}}]}""" },
        { "a bad fire time", """{"nextId":2,"channels":[{"id":"daily","name":"D","description":"","importance":"Default"}],"scheduled":[{"id":1,"channelId":"daily","notification":{"title":"T","text":"t","fireTime":"tomorrow"}}]}""" },
        { "a negative repeat", """{"nextId":2,"channels":[{"id":"daily","name":"D","description":"","importance":"Default"}],"scheduled":[{"id":1,"channelId":"daily","notification":{"title":"T","text":"t","fireTime":"2026-12-24T09:00:00","repeatInterval":"-01:00:00"}}]}""" },
        { "an unknown importance", """{"nextId":1,"channels":[{"id":"daily","name":"D","description":"","importance":"Loud"}],"scheduled":[]}""" },
        { "a numeric importance", """{"nextId":1,"channels":[{"id":"daily","name":"D","description":"","importance":7}],"scheduled":[]}""" },
        { "an id used twice", """{"nextId":3,"channels":[{"id":"daily","name":"D","description":"","importance":"Low"}],"scheduled":[{"id":1,"channelId":"daily","notification":{"title":"T","text":"t","fireTime":"2026-12-24T09:00:00"}},{"id":1,"channelId":"daily","notification":{"title":"U","text":"u","fireTime":"2026-12-24T10:00:00"}}]}""" },
        { "an id not below the next", """{"nextId":1,"channels":[{"id":"daily","name":"D","description":"","importance":"Low"}],"scheduled":[{"id":1,"channelId":"daily","notification":{"title":"T","text":"t","fireTime":"2026-12-24T09:00:00"}}]}""" },
        { "a misspelt field", """{"nextId":2,"channels":[{"id":"daily","name":"D","description":"","importance":"Low"}],"scheduled":[{"id":1,"channelId":"daily","notification":{"title":"T","text":"t","fireTime":"2026-12-24T09:00:00","repeatEvery":"1.00:00:00"}}]}""" },
    };

    /// <summary>
    /// One bad entry costs the whole file. The misspelt field, for instance, sits beside a valid
    /// channel, and yet no channel is left after loading.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void An_unreadable_schedule_is_kept_aside_with_a_warning_and_the_game_goes_on_with_an_empty_one(string name, string json)
    {
        string dir = GameHost.NewDataDir();
        Directory.CreateDirectory(dir);
        File.WriteAllText(ScheduleFile(dir), json);
        var clock = new ManualClock();
        using GameHost host = Start(clock, dir);
        LocalNotifications notifications = Notifications(host);

        // The warning has to name both the rejected file and the copy, so a reader of the log can
        // find the data again.
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(ScheduleFile(dir) + " (", StringComparison.Ordinal) && e.Message.Contains(".bad", StringComparison.Ordinal));
        Assert.Equal(json, File.ReadAllText(ScheduleFile(dir) + ".bad"));
        Assert.True(notifications.Channels.Count == 0 && notifications.Scheduled.Count == 0, name);
        host.Run(0.1);
        notifications.RegisterChannel(Daily);
        // Numbering starts again at 1 even where the rejected file gave a nextId of 2 or 3, as
        // nothing is taken over from it.
        Assert.Equal(1, notifications.Send("daily", new LocalNotification("Fresh", "Start", In(clock, TimeSpan.FromHours(1)))));
        host.Run(GameHost.Frame);
        Assert.Contains("\"Fresh\"", File.ReadAllText(ScheduleFile(dir)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_unreadable_schedule_does_not_overwrite_the_copy_kept_before()
    {
        string dir = GameHost.NewDataDir();
        Directory.CreateDirectory(dir);
        // The usual name for the copy is taken beforehand, so the second broken file has to go
        // under a name of its own, beginning with notifications.json.bad-.
        File.WriteAllText(ScheduleFile(dir) + ".bad", "the first broken schedule");
        File.WriteAllText(ScheduleFile(dir), "the second broken schedule");
        using GameHost host = Start(new ManualClock(), dir);
        Assert.Equal("the first broken schedule", File.ReadAllText(ScheduleFile(dir) + ".bad"));
        string kept = Assert.Single(Directory.GetFiles(dir, "notifications.json.bad-*"));
        Assert.Equal("the second broken schedule", File.ReadAllText(kept));
        // The warning must give the name really used, not the usual one.
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(kept, StringComparison.Ordinal));
    }

    /// <summary>
    /// Null means that the run sets no answer, and the platform settings' own default, Allowed,
    /// applies.
    /// </summary>
    [Theory]
    [InlineData(null, NotificationPermission.Allowed)]
    [InlineData(NotificationPermission.Denied, NotificationPermission.Denied)]
    [InlineData(NotificationPermission.DeniedAndDontAskAgain, NotificationPermission.DeniedAndDontAskAgain)]
    public void A_permission_request_is_pending_until_the_next_frame_then_answered_as_the_run_is_configured(NotificationPermission? configured, NotificationPermission answer)
    {
        // The property is set only when the case has a value, so the null case tests the default
        // itself.
        PlatformSettings settings = configured is NotificationPermission p ? new PlatformSettings { NotificationPermission = p } : new PlatformSettings();
        using GameHost host = Start(new ManualClock(), settings: settings);
        NotificationPermissionRequest request = Notifications(host).RequestPermission();
        // Even a run that is set to refuse starts as pending, so a caller has to look at the same
        // request again after a frame.
        Assert.Equal(NotificationPermission.RequestPending, request.Status);
        host.Run(GameHost.Frame);
        Assert.Equal(answer, request.Status);
    }

    /// <summary>
    /// Null stands for a run that was not opened from a notification. No frame is run, so the data
    /// has to be there as soon as the host has started.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("gift=mint")]
    public void The_game_knows_the_notification_it_was_opened_from(string? data)
    {
        using GameHost host = Start(new ManualClock(), settings: new PlatformSettings { OpenedFromNotification = data });
        Assert.Equal(data, Notifications(host).OpenedWithIntent);
    }
}
