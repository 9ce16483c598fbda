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
}
