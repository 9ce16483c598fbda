using System.Numerics;

namespace JuiceTilt.Desktop.Window;

/// <summary>
/// The desktop's stand-in for a vibration: each haptic feedback shakes the whole picture by a few
/// pixels for a moment, a quick wobble that dies away.
/// </summary>
public sealed class HapticNudge
{
    public const float Seconds = 0.15f;
    private const float Pixels = 4f;
    private const float Wobbles = 6f;
    private float _remaining;

    public void Start() => _remaining = Seconds;

    /// <summary>Advances the nudge and returns this frame's shift of the picture in window pixels.</summary>
    public Vector2 Advance(float deltaSeconds)
    {
        if (_remaining <= 0f) return Vector2.Zero;
        _remaining = MathF.Max(0f, _remaining - deltaSeconds);
        float t = 1f - _remaining / Seconds;
        float swing = MathF.Sin(t * Wobbles * MathF.PI) * Pixels * (1f - t);
        return new Vector2(swing, swing * 0.5f);
    }
}
