using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// Plays every tween of the runtime once per frame, after routines. A tween made during a frame
/// counts its time from that frame, so with a fixed frame time it lands on frame boundaries. Its
/// start is noted on both clocks, so it counts from that frame on whichever clock it runs on,
/// chosen before or after it starts playing: a real-time tween started while the game is paused
/// does not jump ahead by the game time it lags behind.
/// </summary>
public sealed class TweenEngine
{
    private readonly GameClock _clock;
    private readonly List<Tween> _active = [];
    private readonly List<Tween> _added = [];

    internal TweenEngine(GameClock clock)
    {
        _clock = clock;
    }

    public int ActiveCount => _active.Count + _added.Count;

    /// <summary>Starts playing a tween made by hand (the helpers below already do this).</summary>
    public T Play<T>(T tween) where T : Tween
    {
        (tween.CreatedAt, tween.CreatedAtUnscaled) = (_clock.Time, _clock.UnscaledTime);
        _added.Add(tween);
        return tween;
    }

    public ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Play(new ValueTween<float>(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t));

    public ValueTween<float> Float(float from, float to, float duration, Action<float> setter) =>
        Play(new ValueTween<float>(from, setter, to, duration, static (a, b, t) => a + (b - a) * t));

    public ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Play(new ValueTween<Vector2>(getter, setter, end, duration, Vector2.Lerp));

    public ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Play(new ValueTween<Vector3>(getter, setter, end, duration, Vector3.Lerp));

    public ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Play(new ValueTween<Color>(getter, setter, end, duration, Color.Lerp));

    public Sequence Sequence() => Play(new Sequence());

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds of game or real time.</summary>
    public Tween DelayedCall(float delay, Action action, bool realTime = false)
    {
        var call = new ValueTween<float>(0f, static _ => { }, 1f, delay, static (a, b, t) => t);
        call.SetEase(Ease.Linear).SetRealTime(realTime).OnComplete(action);
        return Play(call);
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false) => KillIn(_active, target, complete) + KillIn(_added, target, complete);

    public bool IsTweening(object target) => CountIn(_active, target) + CountIn(_added, target) > 0;

    private static int KillIn(List<Tween> list, object target, bool complete)
    {
        int killed = 0;
        for (int i = 0; i < list.Count; i++)
        {
            Tween t = list[i];
            if (!t.IsActive || !Equals(t.Target, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    private static int CountIn(List<Tween> list, object target)
    {
        int count = 0;
        foreach (Tween t in list)
        {
            if (t.IsActive && Equals(t.Target, target)) count++;
        }
        return count;
    }

    public void KillAll(bool complete = false)
    {
        foreach (Tween t in _active) t.Kill(complete);
        foreach (Tween t in _added) t.Kill(complete);
        _active.Clear();
        _added.Clear();
    }

    internal void Update()
    {
        if (_added.Count > 0)
        {
            _active.AddRange(_added);
            _added.Clear();
        }
        int count = _active.Count;
        bool holes = false;
        for (int i = 0; i < count; i++)
        {
            Tween t = _active[i];
            if (t.IsActive && !t.InSequence)
            {
                if (TargetGone(t)) t.Kill(complete: false);
                else t.Goto(t.RealTime ? _clock.UnscaledTime - t.CreatedAtUnscaled : _clock.Time - t.CreatedAt);
            }
            holes |= !t.IsActive || t.InSequence;
        }
        if (holes) _active.RemoveAll(static t => !t.IsActive || t.InSequence);
    }

    /// <summary>
    /// Whether the tween's target was destroyed (its scene unloaded, say): such a tween is killed
    /// without completing, so an endless loop on a gone object does not run, and pile up, for ever.
    /// </summary>
    private static bool TargetGone(Tween t) => t.Target switch
    {
        Transform tr => tr.Owner.IsDestroyed,
        Component c => !c.IsAlive,
        SceneObject o => o.IsDestroyed,
        _ => false,
    };
}
