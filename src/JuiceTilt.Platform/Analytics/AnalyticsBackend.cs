using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// The desktop's stand-in for the analytics backend SDK: a dependency check (told to fail its
/// first N attempts with --analytics-fail-checks), events with typed parameters and user
/// properties written to the shared analytics log, the default application object, and the
/// remote-configuration service it carries. Events are recorded whether or not the check has
/// passed, as the phone's SDK queues them.
/// </summary>
public sealed class AnalyticsBackend(EventLogFile events, RemoteSettingsService remoteConfig, int failingChecks)
{
    public const string Source = "analytics";
    private int _checks;

    public RemoteSettingsService RemoteConfig => remoteConfig;

    /// <summary>Whether the default application object has been made.</summary>
    public bool HasDefaultApp { get; private set; }

    /// <summary>Checks (and would fix) the backend's dependencies; answers at once.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        _checks++;
        return Task.FromResult(_checks <= failingChecks ? DependencyStatus.UnavailableMissing : DependencyStatus.Available);
    }

    public void CreateDefaultApp() => HasDefaultApp = true;

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters) => events.Append("event", name, parameters, Source);

    public void SetUserProperty(string name, string value) =>
        events.Append("user_property", name, [AnalyticsParameter.Of("value", value)], Source);
}
