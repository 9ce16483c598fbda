using JuiceTilt.SoundGen.Audio;

namespace JuiceTilt.SoundGen.Dsp;

/// <summary>
/// A gentle 6 dB/octave low-pass: enough to take the edge off noise and bright partials
/// without the ringing of a resonant filter.
/// </summary>
public sealed class OnePoleLowPass(double cutoffHz)
{
    private readonly double _coefficient = 1.0 - Math.Exp(-2.0 * Math.PI * cutoffHz / AudioFormat.SampleRate);
    private double _state;

    public double Process(double input)
    {
        _state += _coefficient * (input - _state);
        return _state;
    }
}
