using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// Shows delivered notifications on the desktop with notify-send (Linux), its urgency after the channel's
/// importance; a channel of importance None stays in the log. Without notify-send, or on another desktop,
/// the log line is all there is, which is said once.
/// </summary>
internal sealed class DesktopNotifier(Log log)
{
    private const string Program = "notify-send";
    private string? _path;
    private bool _looked;

    public void Show(LocalNotification notification, NotificationImportance importance)
    {
        if (importance == NotificationImportance.None || Find() is not string path) return;
        string[] arguments = ["--app-name=JuiceTilt", "--urgency=" + Urgency(importance), "--", notification.Title, notification.Text];
        if (!ExternalProgram.TryStart(path, arguments, out string? error))
            log.Warning("Could not show the notification '{0}' with {1}: {2}", notification.Title, path, error);
    }

    private string? Find()
    {
        if (_looked) return _path;
        _looked = true;
        _path = OperatingSystem.IsLinux() ? ExternalProgram.Find(Program) : null;
        if (_path == null) log.Info("Notifications are shown in the log only: {0}", OperatingSystem.IsLinux() ? $"{Program} is not on PATH" : "this desktop has no notifier the game uses");
        return _path;
    }

    private static string Urgency(NotificationImportance importance) => importance switch
    {
        NotificationImportance.High => "critical",
        NotificationImportance.Low => "low",
        _ => "normal",
    };
}
