using JuiceTilt.SoundGen.Audio;

namespace JuiceTilt.SoundGen.Dsp;

/// <summary>
/// Karplus-Strong plucked string: a burst of soft noise circulates through a delay one period
/// long, and the averaging filter in the loop lets high partials die first, as on a real
/// string. A first-order all-pass supplies the fractional part of the period so chords stay in tune.
/// </summary>
public sealed class KarplusStrongString
{
    private readonly DelayLine _line;
    private readonly double _allpassCoefficient;
    private readonly double _loopGain;
    private readonly int _exciteFrames;
    private readonly double[] _excitation;
    private double _previousOut;
    private double _allpassIn;
    private double _allpassOut;
    private int _frame;

    /// <param name="frequencyHz">Pitch of the string.</param>
    /// <param name="ringSeconds">Time for the fundamental to fall by 60 dB.</param>
    /// <param name="pluckBrightnessHz">Cutoff of the pluck noise; lower sounds like a softer finger.</param>
    /// <param name="rng">Source of the pluck noise.</param>
    public KarplusStrongString(double frequencyHz, double ringSeconds, double pluckBrightnessHz, Rng rng)
    {
        var period = AudioFormat.SampleRate / frequencyHz - 0.5;
        var whole = (int)Math.Floor(period - 0.1);
        var fraction = period - whole;
        _line = new DelayLine(whole);
        _allpassCoefficient = (1.0 - fraction) / (1.0 + fraction);
        _loopGain = Math.Pow(10.0, -3.0 / (ringSeconds * frequencyHz));
        _exciteFrames = whole;
        _excitation = SoftNoise(whole, pluckBrightnessHz, rng);
    }

    public double Next()
    {
        var delayed = _line.Output;
        var averaged = 0.5 * (delayed + _previousOut);
        _previousOut = delayed;
        var tuned = _allpassCoefficient * averaged + _allpassIn - _allpassCoefficient * _allpassOut;
        _allpassIn = averaged;
        _allpassOut = tuned;

        var input = _frame < _exciteFrames ? _excitation[_frame] : 0.0;
        _frame++;
        var next = input + _loopGain * tuned;
        _line.Push(next);
        return next;
    }

    // Low-passed (12 dB/octave, so the pluck has no hard click), zero-mean noise: the zero mean keeps the string from carrying a DC offset,
    // which the loop would otherwise preserve for the whole note.
    private static double[] SoftNoise(int length, double cutoffHz, Rng rng)
    {
        var filter = new StateVariableFilter(cutoffHz, Math.Sqrt(0.5));
        var noise = new double[length];
        for (var i = 0; i < length; i++)
        {
            noise[i] = filter.LowPass(rng.NextSigned());
        }

        var mean = noise.Average();
        var peak = noise.Max(value => Math.Abs(value - mean));
        for (var i = 0; i < length; i++)
        {
            noise[i] = (noise[i] - mean) / peak;
        }

        return noise;
    }
}
