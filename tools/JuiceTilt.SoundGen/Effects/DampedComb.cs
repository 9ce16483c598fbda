using JuiceTilt.SoundGen.Dsp;

namespace JuiceTilt.SoundGen.Effects;

/// <summary>
/// Feedback comb with a low-pass in its loop: each echo comes back a little duller, the way a
/// room's soft surfaces swallow highs first.
/// </summary>
public sealed class DampedComb(int length, double feedback, double damping)
{
    private readonly DelayLine _line = new(length);
    private double _filtered;

    public double Process(double input)
    {
        var output = _line.Output;
        _filtered = output * (1.0 - damping) + _filtered * damping;
        _line.Push(input + _filtered * feedback);
        return output;
    }
}
