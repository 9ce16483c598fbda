/// <summary>
/// Starts the analytics backend: once a second, up to 60 times, it asks the backend to check its
/// dependencies; the first answer that they are available marks it ready, makes the default
/// application object and raises <see cref="OnInitDone"/> (an answer arriving after a later
/// attempt started raises it again). Lives on the "Services" object for the whole run.
/// </summary>
public sealed class AnalyticsBackendManager : Component
{
    private const int MaxAttempts = 60;

    public static AnalyticsBackendManager? Instance;

    /// <summary>Raised when the backend reports itself ready.</summary>
    public static event Action? OnInitDone;

    public float _timeInit;
    private bool _isInitialized;

    static AnalyticsBackendManager()
    {
        Runtime.RegisterStaticReset(static () =>
        {
            Instance = null;
            OnInitDone = null;
        });
    }

    public bool IsInitialized => _isInitialized;

    protected override void OnCreated() => Instance = this;

    protected override void OnStarted() => StartRoutine(I_Initiate());

    private IEnumerator I_Initiate()
    {
        while (!_isInitialized && _timeInit < MaxAttempts)
        {
            _timeInit += 1f;
            Attempt();
            yield return Wait.Seconds(1);
        }
    }

    private async void Attempt()
    {
        DependencyStatus status;
        try
        {
            if (!Runtime.Services.TryGet(out AnalyticsBackend? backend)) return;
            status = await backend.CheckAndFixDependenciesAsync();
            if (!IsAlive) return;
            if (status != DependencyStatus.Available)
            {
                Runtime.Log.Info("Could not resolve all analytics backend dependencies: {0}", status);
                return;
            }
            Runtime.Log.Info("Analytics backend is ready");
            _isInitialized = true;
            backend.CreateDefaultApp();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A check that cannot even start counts as a failed attempt; the next second tries again.
            return;
        }
        OnInitDone?.Invoke();
    }
}
