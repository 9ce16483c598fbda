namespace JuiceTilt.Platform;

/// <summary>A kind of notification the game sends (daily gift, come back and drink, ...), named for the player.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);
