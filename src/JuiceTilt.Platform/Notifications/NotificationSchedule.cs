namespace JuiceTilt.Platform;

/// <summary>What notifications.json holds: the channels, the scheduled notifications in send order, and the id the next one gets.</summary>
internal sealed record NotificationSchedule(int NextId, IReadOnlyList<NotificationChannel> Channels, IReadOnlyList<ScheduledNotification> Scheduled)
{
    public static NotificationSchedule Empty { get; } = new(1, [], []);

    /// <summary>What is wrong with the schedule as read, or null when every entry is sound.</summary>
    public string? Problem()
    {
        var channels = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < Channels.Count; i++)
        {
            NotificationChannel? c = Channels[i];
            if (c == null || string.IsNullOrEmpty(c.Id)) return $"channel {i + 1} has no id";
            if (!channels.Add(c.Id)) return $"channel '{c.Id}' is listed twice";
            if (!Enum.IsDefined(c.Importance)) return $"channel '{c.Id}' has the unknown importance {(int)c.Importance}";
        }
        var ids = new HashSet<int>();
        for (int i = 0; i < Scheduled.Count; i++)
        {
            ScheduledNotification? s = Scheduled[i];
            if (s == null) return $"scheduled notification {i + 1} is empty";
            if (s.Id <= 0 || s.Id >= NextId || !ids.Add(s.Id)) return $"scheduled notification {i + 1} has the id {s.Id}, which is not below nextId {NextId} or not unique";
            if (!channels.Contains(s.ChannelId)) return $"scheduled notification {s.Id} is on the unknown channel '{s.ChannelId}'";
            if (s.Notification.RepeatInterval <= TimeSpan.Zero) return $"scheduled notification {s.Id} repeats every {s.Notification.RepeatInterval}, which is not a positive time";
        }
        return null;
    }
}
