namespace JuiceTilt.Platform;

/// <summary>One ask for the notification permission: pending until the player's answer comes.</summary>
public sealed class NotificationPermissionRequest
{
    public NotificationPermission Status { get; private set; } = NotificationPermission.RequestPending;

    internal void Answer(NotificationPermission answer) => Status = answer;
}
