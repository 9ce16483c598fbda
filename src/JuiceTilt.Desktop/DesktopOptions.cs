using JuiceTilt.Engine;

namespace JuiceTilt.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public string DataDir { get; init; } = RuntimeOptions.DefaultDataDir();
    public ulong? Seed { get; init; }
    public bool Offline { get; init; }
    public int AnalyticsFailingChecks { get; init; }
    public string? Consent { get; init; }
    public string? Notification { get; init; }

    /// <summary>"auto" (the webcam when there is one), "synthetic" (a moving test picture) or "none".</summary>
    public string Camera { get; init; } = "auto";

    public bool CameraPermission { get; init; } = true;
    public LiquidMode Liquid { get; init; } = LiquidMode.Level;
    public (int Width, int Height) Windowed { get; init; } = (540, 960);
    public bool Fullscreen { get; init; }
    public bool Headless { get; init; }
    public string? ScriptFile { get; init; }
    public double? ExitAfter { get; init; }
    public string? Screenshot { get; init; }
    public bool BenchDraw { get; init; }
    public bool FrameRates { get; init; }
    public LogLevel LogLevel { get; init; } = LogLevel.Info;
}
