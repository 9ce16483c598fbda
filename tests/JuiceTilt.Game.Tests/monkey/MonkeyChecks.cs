using System.Globalization;

/// <summary>
/// What must hold on every frame of a monkey run, read from the game's own surface: the glass
/// fill stays between the empty level and the DIY pour's end level, no more than eight DIY drinks
/// are saved, every interstitial request's completion runs once and only once (paired through the
/// "[inters]" and "[inters-done]" traces, and never left waiting long), the log has no error the
/// game does not mean to write in ordinary play, and no scene holds the run for ever. Reads and
/// then empties the run's in-memory log each frame, so a long run does not grow it.
/// </summary>
internal sealed class MonkeyChecks(MonkeyCoverage coverage)
{
    /// <summary>A loading scene still up after this long is stuck.</summary>
    public const double LoadingLimit = 60;

    /// <summary>Longer than this on any one scene, with the monkey tapping and pressing back all along, is stuck.</summary>
    public const double SceneLimit = 600;

    /// <summary>An interstitial's completion still waiting after this long, with the monkey closing ads, never ran.</summary>
    public const double CompletionLimit = 120;

    /// <summary>
    /// Errors the game writes in ordinary play by design: the first run's new record, ad networks
    /// that did not fill, a bubble pool growing, a camera permission refused.
    /// </summary>
    private static readonly string[] DesignedErrors =
    [
        "===new data",
        "Interstitial ad failed to load an ad with error : ",
        "Interstitial ad is not ready yet.",
        "Rewarded ad failed to load an ad with error : ",
        "Rewarded ad is not ready yet.",
        "App open ad failed to load an ad with error : ",
        "App open ad is not ready yet.",
        "Banner view failed to load an ad with error : ",
        "parent: ",
        "User did not grant camera permissions",
    ];

    private readonly Dictionary<string, Queue<double>> _waiting = [];
    private string _scene = "";
    private double _sceneSince;
    private Scene? _glassScene;
    private GyroscopeMng? _glass;

    public List<string> Faults { get; } = [];

    /// <summary>Checks the frame just run.</summary>
    public void AfterFrame(GameHost host)
    {
        double now = host.Runtime.Clock.UnscaledTime;
        ReadLog(host.Log, now);
        CheckFill(host.Runtime);
        CheckSavedDrinks();
        CheckWaiting(now);
        CheckScene(host.ActiveScene, now);
    }

    /// <summary>A new game on the same data folder: its log and scenes start again, the waits do not carry over.</summary>
    public void Restarted(double now)
    {
        _waiting.Clear();
        _scene = "";
        _sceneSince = now;
        _glassScene = null;
        _glass = null;
    }

    private void ReadLog(MemoryLogSink log, double now)
    {
        foreach (LogEntry e in log.Entries)
        {
            if (e.Level == LogLevel.Error && !DesignedErrors.Any(d => e.Message.StartsWith(d, StringComparison.Ordinal)))
                Fault($"error logged: {e.Message}");
            else if (e.Level == LogLevel.Debug) ReadTrace(e.Message, now);
        }
        log.Clear();
    }

    private void ReadTrace(string trace, double now)
    {
        if (After(trace, "[scene] ") is string scene) coverage.Scene(scene);
        else if (After(trace, "[diy] STEP ") is string step) coverage.Step(step);
        else if (trace == "[drink] finish") coverage.Drank();
        else if (After(trace, "[inters] ") is string asked)
        {
            coverage.Asked();
            if (!_waiting.TryGetValue(asked, out Queue<double>? times)) _waiting[asked] = times = new Queue<double>();
            times.Enqueue(now);
        }
        else if (After(trace, "[inters-done] ") is string done)
        {
            coverage.Done();
            if (_waiting.TryGetValue(done, out Queue<double>? times) && times.Count > 0) times.Dequeue();
            else Fault($"the completion of interstitial \"{done}\" ran with no request of it waiting (it ran twice)");
        }
    }

    private static string? After(string text, string prefix) =>
        text.StartsWith(prefix, StringComparison.Ordinal) ? text[prefix.Length..] : null;

    private void CheckFill(Runtime runtime)
    {
        Scene active = runtime.Scenes.Active;
        if (_glassScene != active || _glass is { SceneObject.IsDestroyed: true })
        {
            _glassScene = active;
            _glass = runtime.FindFirst<GyroscopeMng>();
        }
        if (_glass?._juiceBG is not Image liquid) return;
        float fill = liquid.FillAmount;
        if (fill < GyroscopeMng.EmptyLevel - 1e-6f || fill > GyroscopeMng.PouredLevel + 1e-6f)
            Fault($"the glass fill is {fill.ToString("R", CultureInfo.InvariantCulture)}, outside {GyroscopeMng.EmptyLevel}..{GyroscopeMng.PouredLevel}");
    }

    private void CheckSavedDrinks()
    {
        int saved = DataManager.Instance?.GetData<DataUser>()?.DataSave.DataDIYs.Count ?? 0;
        if (saved > ChooseDIYController._maxMixed) Fault($"{saved} DIY drinks are saved, more than {ChooseDIYController._maxMixed}");
    }

    private void CheckWaiting(double now)
    {
        foreach ((string placement, Queue<double> times) in _waiting)
        {
            if (times.Count > 0 && now - times.Peek() > CompletionLimit)
            {
                Fault($"the completion of interstitial \"{placement}\" asked at {times.Peek():0.00} s has not run {CompletionLimit} s later");
                times.Dequeue();
            }
        }
    }

    private void CheckScene(string scene, double now)
    {
        if (scene != _scene)
        {
            _scene = scene;
            _sceneSince = now;
            return;
        }
        double limit = scene == LoadingSceneBuilder.Name ? LoadingLimit : SceneLimit;
        if (now - _sceneSince <= limit) return;
        Fault($"stuck on the scene {scene} for more than {limit} s");
        _sceneSince = now;
    }

    /// <summary>Keeps a fault; one that goes on frame after frame is kept once.</summary>
    private void Fault(string what)
    {
        if (Faults.Count == 0 || Faults[^1] != what) Faults.Add(what);
    }
}
