using JuiceTilt.SoundGen.Audio;

namespace JuiceTilt.SoundGen.Dsp;

/// <summary>
/// Trapezoidal state-variable filter (low/band/high at once). It stays stable and in tune
/// when its cutoff sweeps every sample, which the gulps and the pour rely on.
/// </summary>
public sealed class StateVariableFilter
{
    private readonly double _damping;
    private double _a1;
    private double _a2;
    private double _a3;
    private double _ic1;
    private double _ic2;

    public StateVariableFilter(double cutoffHz, double q)
    {
        _damping = 1.0 / q;
        SetCutoff(cutoffHz);
    }

    public void SetCutoff(double cutoffHz)
    {
        var safeCutoff = Math.Min(cutoffHz, 0.45 * AudioFormat.SampleRate);
        var g = Math.Tan(Math.PI * safeCutoff / AudioFormat.SampleRate);
        _a1 = 1.0 / (1.0 + g * (g + _damping));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <summary>Band-pass output scaled to unity gain at the centre frequency.</summary>
    public double BandPass(double input) => _damping * Step(input).Band;

    public double LowPass(double input) => Step(input).Low;

    private (double Low, double Band) Step(double input)
    {
        var v3 = input - _ic2;
        var v1 = _a1 * _ic1 + _a2 * v3;
        var v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2.0 * v1 - _ic1;
        _ic2 = 2.0 * v2 - _ic2;
        return (v2, v1);
    }
}
