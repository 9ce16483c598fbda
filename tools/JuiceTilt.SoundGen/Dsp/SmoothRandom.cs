using JuiceTilt.SoundGen.Audio;

namespace JuiceTilt.SoundGen.Dsp;

/// <summary>
/// A slowly wandering value in [-1, 1]: random targets a fixed interval apart, joined by cosine
/// curves. It gives the pouring stream its uneven, living turbulence.
/// </summary>
public sealed class SmoothRandom
{
    private readonly Rng _rng;
    private readonly int _framesPerStep;
    private double _from;
    private double _to;
    private int _frame;

    public SmoothRandom(Rng rng, double changesPerSecond)
    {
        _rng = rng;
        _framesPerStep = Math.Max(1, AudioFormat.Frames(1.0 / changesPerSecond));
        _from = rng.NextSigned();
        _to = rng.NextSigned();
    }

    public double Next()
    {
        if (_frame == _framesPerStep)
        {
            _frame = 0;
            _from = _to;
            _to = _rng.NextSigned();
        }

        var x = _frame++ / (double)_framesPerStep;
        var blend = 0.5 - 0.5 * Math.Cos(Math.PI * x);
        return _from + (_to - _from) * blend;
    }
}
