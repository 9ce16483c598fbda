namespace JuiceTilt.Engine;

/// <summary>A tween of one value read and written through delegates, from its value at start (or a given one) to an end.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly T _end;
    private readonly bool _hasFrom;
    private T _start;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _lerp = lerp;
        _start = default!;
        Duration = duration;
    }

    internal ValueTween(T from, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : this(() => from, setter, end, duration, lerp)
    {
        _start = from;
        _hasFrom = true;
    }

    public T EndValue => _end;

    protected override void Begin()
    {
        if (!_hasFrom) _start = _getter();
    }

    protected override void Apply(float eased) => _setter(eased == 1f ? _end : _lerp(_start, _end, eased));
}
