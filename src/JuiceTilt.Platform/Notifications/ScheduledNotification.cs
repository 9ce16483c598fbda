namespace JuiceTilt.Platform;

/// <summary>A notification on the schedule, with the id its sending returned and the channel it was sent on.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, LocalNotification Notification);
