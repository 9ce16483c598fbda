namespace JuiceTilt.SoundGen.Dsp;

/// <summary>
/// A struck sound's envelope: a short smooth rise (so no hit starts on a click) followed by an
/// exponential decay with time constant <see cref="Decay"/>, starting at <see cref="Delay"/>.
/// </summary>
public readonly record struct PercussiveEnvelope(double Attack, double Decay, double Delay = 0.0)
{
    public double Level(double t)
    {
        var local = t - Delay;
        if (local <= 0.0)
        {
            return 0.0;
        }

        if (local < Attack)
        {
            var x = local / Attack;
            return x * x * (3.0 - 2.0 * x);
        }

        return Math.Exp(-(local - Attack) / Decay);
    }

    /// <summary>How long until the decay has fallen by about 60 dB.</summary>
    public double AudibleSeconds => Delay + Attack + 7.0 * Decay;
}
