namespace JuiceTilt.Platform;

/// <summary>How the desktop's device stand-ins behave in a run (from the command line, or a test's choice).</summary>
public sealed record PlatformSettings
{
    /// <summary>Start with the network simulated as lost (--offline).</summary>
    public bool Offline { get; init; }

    /// <summary>Whether a network is up; the machine's interfaces when null (tests pass their own).</summary>
    public Func<bool>? NetworkProbe { get; init; }

    /// <summary>How many of the analytics backend's first dependency checks fail (--analytics-fail-checks).</summary>
    public int AnalyticsFailingChecks { get; init; }

    /// <summary>The advertising id the attribution stand-in reports.</summary>
    public string AdvertisingId { get; init; } = "00000000-0000-0000-0000-000000000000";

    /// <summary>The first-run ad consent answered ahead: "accept", "decline", or null to ask with the dialog (--consent).</summary>
    public string? Consent { get; init; }

    /// <summary>Show delivered notifications with the desktop's notifier (a run with a window); otherwise they are only logged.</summary>
    public bool ShowDesktopNotifications { get; init; }

    /// <summary>The answer the desktop gives when the game asks to show notifications.</summary>
    public NotificationPermission NotificationPermission { get; init; } = NotificationPermission.Allowed;

    /// <summary>The data of the notification the game was opened from (--notification), or null.</summary>
    public string? OpenedFromNotification { get; init; }

    /// <summary>Start the desktop's programs for links and settings (a run with a window); otherwise they are only recorded.</summary>
    public bool LaunchExternal { get; init; }

    /// <summary>Whether a network settings tool counts as opened when no program is launched.</summary>
    public bool NetworkSettingsToolAvailable { get; init; }

    /// <summary>The camera: "auto" (the webcam when there is one), "synthetic" (a moving test picture) or "none" (--camera; tests default to none).</summary>
    public string Camera { get; init; } = "none";

    /// <summary>Whether the camera permission request is granted (--camera-permission).</summary>
    public bool CameraPermission { get; init; } = true;
}
