using JuiceTilt.SoundGen.Audio;

namespace JuiceTilt.SoundGen.Dsp;

/// <summary>
/// Attack-decay-sustain-release envelope for held notes (bass, pad). The gate is how long the
/// note is held; after it the level falls to silence over the release time.
/// </summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    public double TotalSeconds(double gate) => gate + Release;

    /// <summary>Shapes a rendered tone in place as a note held for <paramref name="gate"/> seconds.</summary>
    public double[] Apply(double[] tone, double gate)
    {
        for (var i = 0; i < tone.Length; i++)
        {
            tone[i] *= Level(AudioFormat.Seconds(i), gate);
        }

        return tone;
    }

    public double Level(double t, double gate)
    {
        if (t < gate)
        {
            return Held(t);
        }

        var r = (t - gate) / Release;
        return r >= 1.0 ? 0.0 : Held(gate) * (1.0 - r) * (1.0 - r);
    }

    private double Held(double t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        var d = Math.Min((t - Attack) / Decay, 1.0);
        return 1.0 - (1.0 - Sustain) * (1.0 - (1.0 - d) * (1.0 - d));
    }
}
