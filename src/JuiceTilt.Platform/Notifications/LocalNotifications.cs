using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// The desktop's stand-in for the phone's local notifications. The game registers its channels and sends
/// notifications for a local time; the schedule is read from notifications.json at start and saved at the end of
/// every frame that changed it (so the thirty notifications a start schedules are one write), and when the game
/// quits. While the game runs, at most once a second of wall-clock time, every notification whose time has come
/// is delivered: kept in <see cref="Delivered"/>, logged as "Notification: TITLE — TEXT", shown by the desktop's
/// notifier when the run asks for it, and taken off the schedule or moved on by its repeat interval. A permission
/// request is answered on the next frame with the run's configured answer.
/// </summary>
public sealed class LocalNotifications
{
    private static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(1);
    private readonly TimeProvider _clock;
    private readonly Log _log;
    private readonly NotificationScheduleFile _file;
    private readonly DesktopNotifier? _notifier;
    private readonly NotificationPermission _answer;
    private readonly List<NotificationChannel> _channels;
    private readonly List<ScheduledNotification> _scheduled;
    private readonly List<ScheduledNotification> _delivered = [];
    private readonly List<NotificationPermissionRequest> _asked = [];
    private int _nextId;
    private long _checkedAt = long.MinValue;
    private bool _unsaved;

    public LocalNotifications(Runtime runtime, PlatformSettings settings)
    {
        _clock = runtime.Options.WallClock;
        _log = runtime.Log;
        _file = new NotificationScheduleFile(runtime.DataDir, _log, _clock);
        NotificationSchedule schedule = _file.Read();
        _channels = [.. schedule.Channels];
        _scheduled = [.. schedule.Scheduled];
        _nextId = schedule.NextId;
        if (settings.ShowDesktopNotifications) _notifier = new DesktopNotifier(_log);
        _answer = settings.NotificationPermission;
        OpenedWithIntent = settings.OpenedFromNotification;

        SceneObject ticker = runtime.Create("LocalNotifications", active: false);
        ticker.AddComponent<NotificationClock>().Service = this;
        ticker.KeepAcrossLoads();
        ticker.SetActive(true);
    }

    public IReadOnlyList<NotificationChannel> Channels => _channels;

    /// <summary>The notifications still to come, in send order.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    /// <summary>The notifications shown during this run, as they were when shown.</summary>
    public IReadOnlyList<ScheduledNotification> Delivered => _delivered;

    /// <summary>The data of the notification the game was opened from (--notification), or null.</summary>
    public string? OpenedWithIntent { get; }

    /// <summary>Adds the channel, or updates the one with its id.</summary>
    public void RegisterChannel(NotificationChannel channel)
    {
        if (string.IsNullOrEmpty(channel.Id))
        {
            _log.Error("Notification channel '{0}' not registered: it has no id", channel.Name);
            return;
        }
        int at = _channels.FindIndex(c => c.Id == channel.Id);
        if (at >= 0 && _channels[at] == channel) return;
        if (at >= 0) _channels[at] = channel;
        else _channels.Add(channel);
        Save();
    }

    /// <summary>Takes every scheduled notification of the game off the schedule.</summary>
    public void CancelAll()
    {
        if (_scheduled.Count == 0) return;
        _scheduled.Clear();
        Save();
    }

    /// <summary>Schedules <paramref name="notification"/> on the channel; returns its id, or -1 when it cannot be sent.</summary>
    public int Send(string channelId, LocalNotification notification)
    {
        if (!_channels.Exists(c => c.Id == channelId))
        {
            _log.Error("Notification '{0}' not sent: no channel '{1}' is registered", notification.Title, channelId);
            return -1;
        }
        if (notification.RepeatInterval <= TimeSpan.Zero)
        {
            _log.Error("Notification '{0}' not sent: it repeats every {1}, which is not a positive time", notification.Title, notification.RepeatInterval);
            return -1;
        }
        // The schedule's file takes only ids below its next id, so the last id is never handed out:
        // the next one would not fit, and the schedule written with it could not be read back.
        if (_nextId == int.MaxValue)
        {
            _log.Error("Notification '{0}' not sent: the schedule has given out every id up to {1}", notification.Title, int.MaxValue);
            return -1;
        }
        var scheduled = new ScheduledNotification(_nextId++, channelId, notification with { FireTime = LocalWallTime(notification.FireTime) });
        _scheduled.Add(scheduled);
        Save();
        return scheduled.Id;
    }

    public NotificationPermissionRequest RequestPermission()
    {
        var request = new NotificationPermissionRequest();
        _asked.Add(request);
        return request;
    }

    /// <summary>Answers the permission requests made since the last frame, and delivers what is due at most once a second.</summary>
    internal void Tick()
    {
        foreach (NotificationPermissionRequest request in _asked) request.Answer(_answer);
        _asked.Clear();
        long now = _clock.GetTimestamp();
        if (_checkedAt != long.MinValue && _clock.GetElapsedTime(_checkedAt, now) < CheckInterval) return;
        _checkedAt = now;
        DeliverDue(_clock.GetLocalNow().DateTime);
    }

    private void DeliverDue(DateTime now)
    {
        ScheduledNotification? next;
        bool delivered = false;
        while ((next = EarliestDue(now)) != null)
        {
            Deliver(next);
            delivered = true;
            int at = _scheduled.IndexOf(next);
            DateTime? again = next.Notification.RepeatInterval is TimeSpan repeat ? NextFireTime(next.Notification.FireTime, repeat, now) : null;
            if (again is DateTime fireTime) _scheduled[at] = next with { Notification = next.Notification with { FireTime = fireTime } };
            else _scheduled.RemoveAt(at);
        }
        if (delivered) Save();
    }

    private ScheduledNotification? EarliestDue(DateTime now)
    {
        ScheduledNotification? earliest = null;
        foreach (ScheduledNotification s in _scheduled)
        {
            if (s.Notification.FireTime <= now && (earliest == null || s.Notification.FireTime < earliest.Notification.FireTime)) earliest = s;
        }
        return earliest;
    }

    private void Deliver(ScheduledNotification due)
    {
        _delivered.Add(due);
        _log.Info("Notification: {0} — {1}", due.Notification.Title, due.Notification.Text);
        NotificationImportance importance = _channels.Find(c => c.Id == due.ChannelId)?.Importance ?? NotificationImportance.Default;
        _notifier?.Show(due.Notification, importance);
    }

    /// <summary>The first time after <paramref name="now"/> in the repeat's rhythm, or null when it would fall beyond the calendar.</summary>
    private static DateTime? NextFireTime(DateTime fired, TimeSpan repeat, DateTime now)
    {
        long elapsed = (now - fired).Ticks;
        long passed = elapsed - (elapsed % repeat.Ticks);
        long room = (DateTime.MaxValue - fired).Ticks - passed;
        return repeat.Ticks <= room ? fired.AddTicks(passed + repeat.Ticks) : null;
    }

    /// <summary>A fire time as local wall-clock time of the run's clock; one given in UTC is turned into it.</summary>
    private DateTime LocalWallTime(DateTime time) => DateTime.SpecifyKind(
        time.Kind == DateTimeKind.Utc ? TimeZoneInfo.ConvertTimeFromUtc(time, _clock.LocalTimeZone) : time, DateTimeKind.Unspecified);

    private void Save() => _unsaved = true;

    /// <summary>Writes the schedule when it changed since it was last written; at the end of each frame and at quitting.</summary>
    internal void WriteIfChanged()
    {
        if (!_unsaved) return;
        _unsaved = false;
        _file.Write(new NotificationSchedule(_nextId, _channels, _scheduled));
    }
}
