namespace JuiceTilt.Platform;

/// <summary>Where the player's answer to showing notifications stands.</summary>
public enum NotificationPermission
{
    NotRequested = 0,
    Allowed = 1,
    Denied = 2,
    DeniedAndDontAskAgain = 3,
    RequestPending = 4,
    NotificationsBlocked = 5,
}
