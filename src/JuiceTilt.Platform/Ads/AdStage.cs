using System.Numerics;
using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// Where the test ad networks and the consent dialog live in a run: one screen canvas drawn above everything
/// (created on first need and kept across scene loads) for their overlays, and the timers of their loads and
/// countdowns. Timers run on unscaled time from the canvas's per-frame callback, so a paused game does not
/// stop them, and what they call runs on the main thread. It also knows how much of the window's bottom edge
/// the banners and medium rectangles on show take, so the game can keep its controls clear of them.
/// </summary>
public sealed class AdStage
{
    /// <summary>The overlays' canvas sort order, above every canvas of the game.</summary>
    public const int SortOrder = 1000;

    private readonly Runtime _runtime;
    private readonly List<(double Due, Action Action)> _timers = [];
    private List<(double Due, Action Action)> _due = [];
    private List<(double Due, Action Action)> _running = [];
    private readonly List<TestAdView> _views = [];
    private SceneObject? _canvas;

    private AdStage(Runtime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>The stage of <paramref name="runtime"/>; the first ask makes it and keeps it among the run's services.</summary>
    public static AdStage Of(Runtime runtime)
    {
        if (runtime.Services.TryGet(out AdStage? known)) return known;
        var stage = new AdStage(runtime);
        runtime.Services.Add(stage);
        return stage;
    }

    /// <summary>Seconds of unscaled game time since the start of the run.</summary>
    public double Now => _runtime.Clock.UnscaledTime;

    /// <summary>The overlays' canvas, made on first need.</summary>
    public Transform Root
    {
        get
        {
            if (_canvas == null || _canvas.IsDestroyed) _canvas = CreateCanvas();
            return _canvas.Transform;
        }
    }

    /// <summary>
    /// How far up from the bottom edge of the reference canvas (pixels) the ad views on show reach, counting
    /// only those that lie on that edge, as a banner does; 0 when none does.
    /// </summary>
    public float BottomCover
    {
        get
        {
            float cover = 0f;
            foreach (TestAdView view in _views)
            {
                if (view.Visible && view.Bottom >= Canvas.ReferenceHeight - 1f) cover = MathF.Max(cover, Canvas.ReferenceHeight - view.Top);
            }
            return cover;
        }
    }

    internal void Add(TestAdView view) => _views.Add(view);

    internal void Remove(TestAdView view) => _views.Remove(view);

    /// <summary>Calls <paramref name="action"/> from the first frame at least <paramref name="seconds"/> of unscaled time from now.</summary>
    public void After(double seconds, Action action)
    {
        _ = Root;
        _timers.Add((Now + seconds, action));
    }

    /// <summary>Runs the timers that are due, earliest first (in the order they were set among equals).</summary>
    internal void Tick()
    {
        double now = Now;
        for (int i = 0; i < _timers.Count;)
        {
            if (_timers[i].Due > now)
            {
                i++;
                continue;
            }
            _due.Add(_timers[i]);
            _timers.RemoveAt(i);
        }
        if (_due.Count == 0) return;
        SortByDue(_due);
        // A timer's action may set new timers; they wait in the other list until a later tick.
        (_due, _running) = (_running, _due);
        foreach ((double _, Action action) in _running) action();
        _running.Clear();
    }

    /// <summary>Earliest first, keeping the order timers were set in among equals (an insertion sort: a tick has a few at most).</summary>
    private static void SortByDue(List<(double Due, Action Action)> timers)
    {
        for (int i = 1; i < timers.Count; i++)
        {
            (double Due, Action Action) timer = timers[i];
            int j = i - 1;
            for (; j >= 0 && timers[j].Due > timer.Due; j--) timers[j + 1] = timers[j];
            timers[j + 1] = timer;
        }
    }

    private SceneObject CreateCanvas()
    {
        SceneObject o = _runtime.CreateUI("TestAdOverlays", active: false);
        o.AddComponent<Canvas>().SortOrder = SortOrder;
        o.RectTransform!.SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        o.AddComponent<AdStageClock>().Stage = this;
        o.KeepAcrossLoads();
        o.SetActive(true);
        return o;
    }
}
