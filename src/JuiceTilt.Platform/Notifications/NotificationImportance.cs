namespace JuiceTilt.Platform;

/// <summary>How much a channel's notifications may interrupt the player; None keeps them off the desktop.</summary>
public enum NotificationImportance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}
