using JuiceTilt.Engine;

namespace JuiceTilt.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    /// <summary>The player's folder and the setting it came from.</summary>
    public required DataFolderChoice DataFolder { get; init; }
    public ulong? Seed { get; init; }
    public bool Offline { get; init; }
    public int AnalyticsFailingChecks { get; init; }
    public string? Consent { get; init; }
    public string? Notification { get; init; }

    /// <summary>"auto" (the webcam when there is one), "synthetic" (a moving test picture) or "none".</summary>
    public string Camera { get; init; } = "auto";

    public bool CameraPermission { get; init; } = true;
    public LiquidMode Liquid { get; init; } = LiquidMode.Level;

    /// <summary>The window size asked for with --windowed, or null to open the window as it was last left.</summary>
    public (int Width, int Height)? Windowed { get; init; }

    public bool Fullscreen { get; init; }
    public bool Headless { get; init; }
    public string? ScriptFile { get; init; }

    /// <summary>Where to record the session in the window as an input script, or null.</summary>
    public string? RecordFile { get; init; }
    public double? ExitAfter { get; init; }
    public string? Screenshot { get; init; }
    public bool BenchDraw { get; init; }
    public bool FrameRates { get; init; }
    public LogLevel LogLevel { get; init; } = LogLevel.Info;
}
