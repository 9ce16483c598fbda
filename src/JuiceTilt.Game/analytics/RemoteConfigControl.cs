/// <summary>
/// The game's remote settings, read synchronously whenever needed: each starts as its saved value
/// from the last successful fetch (or the asset's default), and a successful fetch after the
/// analytics backend is ready replaces them at once and saves them. Lives on the "Services"
/// object for the whole run; subscribed to the backend's ready event while enabled.
/// A fetched value that is not of the setting's type is an error naming the setting, and the
/// setting keeps its value.
/// </summary>
public sealed class RemoteConfigControl : Component
{
    public static RemoteConfigControl? Instance;

    /// <summary>Raised at the end of every fetch result, successful or not.</summary>
    public static event Action? OnFetchDone;

    public RemoteVariableInfoSO? _remoteVariableInfoSO;
    private readonly Dictionary<string, RemoteVariableInfo> _remoteVariables = [];

    static RemoteConfigControl()
    {
        Runtime.RegisterStaticReset(static () =>
        {
            Instance = null;
            OnFetchDone = null;
        });
    }

    protected override void OnCreated()
    {
        Instance = this;
        _remoteVariables.Clear();
        foreach (RemoteVariableInfo info in _remoteVariableInfoSO?.RemoteVariableInfos ?? [])
        {
            info.LoadData(Runtime.Saves, Runtime.Log);
            _remoteVariables.Add(info.Type.ToString(), info);
        }
    }

    protected override void OnEnabled() => AnalyticsBackendManager.OnInitDone += Init;

    protected override void OnDisabled() => AnalyticsBackendManager.OnInitDone -= Init;

    /// <summary>The current value of <paramref name="key"/>; a key the asset does not list is an error and reads as empty.</summary>
    public RemoteValue GetValue(EnumRemoteVarible key)
    {
        if (_remoteVariables.TryGetValue(key.ToString(), out RemoteVariableInfo? info)) return info.GetValue(Runtime.Log);
        Runtime.Log.Error("Remote setting {0} is not in the settings asset", key);
        return new RemoteValue(key, EnumVariable.StringValue, false, 0, 0, "", null);
    }

    /// <summary>The backend is ready: hand it the defaults and fetch.</summary>
    public void Init()
    {
        if (!Runtime.Services.TryGet(out AnalyticsBackend? backend)) return;
        var defaults = new Dictionary<string, object>();
        foreach (RemoteVariableInfo info in _remoteVariableInfoSO?.RemoteVariableInfos ?? []) defaults[info.Type.ToString()] = info.DefaultValue;
        Runtime.Log.Info("RemoteConfig configured and ready!");
        _ = backend.RemoteConfig.SetDefaultsAsync(defaults);
        Fetch(backend.RemoteConfig);
    }

    private async void Fetch(RemoteSettingsService remote)
    {
        Runtime.Log.Info("Fetching data...");
        Task fetch = remote.FetchAsync(TimeSpan.Zero);
        try
        {
            await fetch;
        }
        catch (Exception)
        {
            // The task's state says how it ended; the handler reads it.
        }
        if (IsAlive) OnFetchResult(fetch, remote);
    }

    private void OnFetchResult(Task fetch, RemoteSettingsService remote)
    {
        if (fetch.IsCanceled) Runtime.Log.Info("Fetch canceled.");
        else if (fetch.IsFaulted) Runtime.Log.Info("Fetch encountered an error.");
        else if (fetch.IsCompleted) Runtime.Log.Info("Fetch completed successfully!");
        FetchInfo info = remote.Info;
        switch (info.Status)
        {
            case FetchStatus.Pending:
                Runtime.Log.Info("Latest Fetch call still pending.");
                break;
            case FetchStatus.Failure when info.Failure == FetchFailure.Throttled:
                Runtime.Log.Info("Fetch throttled until " + info.ThrottledUntil.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            case FetchStatus.Failure when info.Failure == FetchFailure.Error:
                Runtime.Log.Info("Fetch failed for unknown reason");
                break;
            case FetchStatus.Success:
                _ = remote.ActivateAsync();
                Runtime.Log.Info("Remote data loaded and ready (last fetch time {0}).", info.FetchTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
                CopyValues(remote);
                break;
        }
        OnFetchDone?.Invoke();
    }

    private void CopyValues(RemoteSettingsService remote)
    {
        foreach (RemoteVariableInfo info in _remoteVariableInfoSO?.RemoteVariableInfos ?? [])
        {
            try
            {
                info.SetValue(remote.GetValue(info.Type.ToString()), Runtime.Log);
            }
            catch (FormatException e)
            {
                Runtime.Log.Error("Remote setting {0}: {1} for a {2}; it keeps its value", info.Type, e.Message, info.TypeVariable);
                continue;
            }
            info.SaveData(Runtime.Saves);
        }
    }
}
