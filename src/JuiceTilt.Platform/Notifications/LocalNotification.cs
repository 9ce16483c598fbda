namespace JuiceTilt.Platform;

/// <summary>A notification the game asks to show at <paramref name="FireTime"/>, a local wall-clock time.</summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime)
{
    /// <summary>When set, the notification comes again this long after each showing.</summary>
    public TimeSpan? RepeatInterval { get; init; }

    public string? SmallIcon { get; init; }

    public string? LargeIcon { get; init; }

    /// <summary>What the game is told it was opened with when the player taps the notification.</summary>
    public string? IntentData { get; init; }
}
