namespace JuiceTilt.Engine;

/// <summary>
/// Turns frame time into whole fixed steps: 0.05 s at a 0.02 s step gives two steps and carries
/// 0.01 s into the next frame. The clock already clamps long stalls, so catch-up stays bounded.
/// </summary>
public sealed class FixedStepper
{
    private const double Epsilon = 1e-7;
    private double _accumulated;
    private double _fixedTime;

    public int StepsFor(double scaledDelta, double step)
    {
        _accumulated += scaledDelta;
        int steps = (int)Math.Floor((_accumulated + Epsilon) / step);
        _accumulated = Math.Max(0, _accumulated - steps * step);
        return steps;
    }

    internal double NextFixedTime(double step) => _fixedTime += step;
}
