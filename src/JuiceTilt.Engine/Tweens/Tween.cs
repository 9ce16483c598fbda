namespace JuiceTilt.Engine;

/// <summary>
/// An animation defined as a function of elapsed time since it was created: after its delay it
/// captures its start value, then applies the eased progress each frame, and lands exactly on the
/// end value when its duration has elapsed. Killing it stops it, optionally jumping to the end and
/// running its completion.
/// </summary>
public abstract class Tween
{
    private const double Epsilon = 1e-6;
    private bool _begun;
    private int _lastLap;

    public object? Target { get; private set; }
    public float Duration { get; protected set; }
    public float StartDelay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public int Loops { get; private set; } = 1;
    public LoopKind LoopKind { get; private set; }
    public bool RealTime { get; private set; }
    public bool IsActive { get; private set; } = true;
    public bool IsComplete { get; private set; }
    internal bool InSequence { get; set; }

    /// <summary>When it started playing, in game time.</summary>
    internal double CreatedAt { get; set; }

    /// <summary>When it started playing, in unscaled time, which a real-time tween counts from.</summary>
    internal double CreatedAtUnscaled { get; set; }

    private Action? _onComplete;
    private Action? _onUpdate;
    private Action? _onStepComplete;

    /// <summary>Full length including delay and every loop; infinite loops count one lap.</summary>
    public double TotalDuration => StartDelay + Duration * Math.Max(1, Loops);

    public Tween SetTarget(object? target) { Target = target; return this; }
    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { StartDelay = seconds; return this; }
    public Tween SetLoops(int loops, LoopKind kind = LoopKind.Restart) { Loops = loops; LoopKind = kind; return this; }
    public Tween SetRealTime(bool realTime = true) { RealTime = realTime; return this; }
    public Tween OnComplete(Action action) { _onComplete += action; return this; }
    public Tween OnUpdate(Action action) { _onUpdate += action; return this; }
    public Tween OnStepComplete(Action action) { _onStepComplete += action; return this; }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            Goto(TotalDuration);
            if (IsActive) Complete();
        }
        IsActive = false;
    }

    /// <summary>Places the tween at <paramref name="elapsed"/> seconds since it was created.</summary>
    internal void Goto(double elapsed)
    {
        if (!IsActive) return;
        double local = elapsed - StartDelay;
        if (local < 0) return;
        if (!_begun)
        {
            _begun = true;
            Begin();
        }

        bool infinite = Loops < 0;
        double length = Duration * (infinite ? 1 : Math.Max(1, Loops));
        bool finished = !infinite && local + Epsilon >= length;
        int lap;
        float t;
        if (Duration <= 0f)
        {
            lap = 0;
            t = 1f;
            finished = !infinite;
        }
        else if (finished)
        {
            lap = Math.Max(1, Loops) - 1;
            t = 1f;
        }
        else
        {
            lap = (int)Math.Floor((local + Epsilon) / Duration);
            t = (float)Math.Clamp((local - lap * (double)Duration) / Duration, 0, 1);
        }
        while (_lastLap < lap)
        {
            _lastLap++;
            _onStepComplete?.Invoke();
            if (LoopKind == LoopKind.Restart) Apply(1f);
            if (!IsActive) return;
        }
        bool backwards = LoopKind == LoopKind.Yoyo && lap % 2 == 1;
        float eased = Easing.Evaluate(Ease, backwards ? 1f - t : t);
        Apply(eased);
        _onUpdate?.Invoke();
        if (finished && IsActive) Complete();
    }

    private void Complete()
    {
        IsComplete = true;
        IsActive = false;
        _onComplete?.Invoke();
    }

    /// <summary>Captures the start value; called once, when the delay is over.</summary>
    protected abstract void Begin();

    /// <summary>Applies eased progress, 0 at the start value and 1 exactly at the end value.</summary>
    protected abstract void Apply(float eased);
}
