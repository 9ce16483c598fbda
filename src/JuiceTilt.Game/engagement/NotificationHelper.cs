/// <summary>
/// The game's door to the device's local notifications: its one channel, cancelling, sending,
/// the permission request and the notification the game was opened from.
/// </summary>
public sealed class NotificationHelper : Component
{
    public const string channelID = "channel_id";

    public static NotificationHelper? Instance;

    public bool initialized;
    public NotificationPermissionRequest? request;

    static NotificationHelper()
    {
        Runtime.RegisterStaticReset(static () => Instance = null);
    }

    private LocalNotifications Notifications => Runtime.Services.Get<LocalNotifications>();

    protected override void OnCreated() => Instance = this;

    /// <summary>Registers the channel once a run, cancels the game's notifications when asked, and asks for the permission.</summary>
    public void Initialize(bool cancelPendingNotifications)
    {
        if (!initialized)
        {
            initialized = true;
            Notifications.RegisterChannel(new NotificationChannel(channelID, "Default Channel", "Generic notifications", NotificationImportance.High));
        }
        if (cancelPendingNotifications) Notifications.CancelAll();
        StartRoutine(IE_RequestPermission(null));
    }

    public void SendNotification(string title, string text, TimeSpan timeDelayFromNow, string? smallIcon, string? largeIcon, string? customData, TimeSpan? repeatInterval = null)
    {
        // A time past the end of the calendar is its last moment; the caller that asked for it says so.
        DateTime fireTime = CalendarEnd.Add(Runtime.Options.WallClock.GetLocalNow().DateTime, timeDelayFromNow, out _);
        var notification = new LocalNotification(title, text, fireTime) { RepeatInterval = repeatInterval, IntentData = customData };
        if (smallIcon != null) notification = notification with { SmallIcon = smallIcon, LargeIcon = largeIcon };
        Notifications.Send(channelID, notification);
    }

    /// <summary>The data of the notification that opened the game, or null.</summary>
    public string? AppWasOpenFromNotification() => Notifications.OpenedWithIntent;

    public void RequestPermision(Action<NotificationPermission> completeMethod) => StartRoutine(IE_RequestPermission(completeMethod));

    public bool IsPermissionGranted() => request?.Status == NotificationPermission.Allowed;

    private IEnumerator IE_RequestPermission(Action<NotificationPermission>? completeMethod)
    {
        request = Notifications.RequestPermission();
        while (request.Status == NotificationPermission.RequestPending) yield return null;
        completeMethod?.Invoke(request.Status);
    }
}
