namespace JuiceTilt.Desktop.Input;

/// <summary>
/// Spots a quick side-to-side shake of the mouse: four or more reversals of horizontal motion,
/// each ending a stroke of at least 40 window pixels, within half a second. Small jitters end a
/// stroke without counting, so resting a hand on the mouse never shakes the glass.
/// </summary>
public sealed class WiggleDetector
{
    public const int Reversals = 4;
    public const float MinStrokePixels = 40f;
    public const double WindowSeconds = 0.5;

    private readonly Queue<double> _reversals = new();
    private float? _lastX;
    private float _strokeStart;
    private int _direction;

    /// <summary>Feeds the mouse's window x at <paramref name="now"/> seconds; true when it makes a wiggle.</summary>
    public bool Update(float x, double now)
    {
        while (_reversals.Count > 0 && now - _reversals.Peek() > WindowSeconds) _reversals.Dequeue();
        if (_lastX is not float last)
        {
            _lastX = _strokeStart = x;
            return false;
        }
        _lastX = x;
        if (x == last) return false;
        int direction = x > last ? 1 : -1;
        if (direction != _direction)
        {
            if (_direction != 0 && MathF.Abs(last - _strokeStart) >= MinStrokePixels) _reversals.Enqueue(now);
            _direction = direction;
            _strokeStart = last;
        }
        if (_reversals.Count < Reversals) return false;
        _reversals.Clear();
        return true;
    }
}
