namespace JuiceTilt.Engine;

/// <summary>
/// Tweens and callbacks laid out on one timeline: <see cref="Append"/> starts after everything so
/// far, <see cref="Join"/> starts with the last appended item, <see cref="Insert"/> at a given time.
/// Each child captures its start value when its slot begins.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(double At, Tween Tween)> _items = [];
    private readonly List<(double At, Action Callback)> _callbacks = [];
    private double _lastStart;
    private double _end;
    private double _position = -1;

    public Sequence()
    {
        SetEase(Ease.Linear);
    }

    public Sequence Append(Tween tween) => Place(_end, tween);

    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    public Sequence Insert(double at, Tween tween) => Place(at, tween);

    public Sequence AppendInterval(double seconds)
    {
        _end += seconds;
        _lastStart = _end;
        Duration = (float)_end;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        _callbacks.Add((_end, callback));
        return this;
    }

    private Sequence Place(double at, Tween tween)
    {
        tween.InSequence = true;
        _items.Add((at, tween));
        _lastStart = at;
        _end = Math.Max(_end, at + tween.TotalDuration);
        Duration = (float)_end;
        return this;
    }

    protected override void Begin()
    {
    }

    protected override void Apply(float eased)
    {
        // Children run on the sequence's own clock: its progress is linear in time.
        double time = eased * _end;
        double previous = _position;
        _position = time;
        foreach ((double at, Tween tween) in _items)
        {
            if (time >= at) tween.Goto(time - at);
        }
        foreach ((double at, Action callback) in _callbacks)
        {
            if (at > previous && at <= time + 1e-9) callback();
        }
    }
}
