using JuiceTilt.SoundGen.Dsp;

namespace JuiceTilt.SoundGen.Music.Voices;

/// <summary>
/// A light clap: three very short noise bursts about 11 ms apart (several hands never meet at
/// once) and a short diffuse tail, band-passed around 1.3 kHz to keep it soft.
/// </summary>
public static class ClapVoice
{
    private static readonly PercussiveEnvelope[] Slaps =
    [
        new(0.0006, 0.005, 0.000),
        new(0.0006, 0.005, 0.011),
        new(0.0006, 0.005, 0.022),
    ];

    private static readonly PercussiveEnvelope Tail = new(0.001, 0.07, 0.03);

    public static double[] Render(Rng rng)
    {
        return NoiseBurst.Render(rng, Tail.AudibleSeconds, 1300.0, 1.0, Level);
    }

    private static double Level(double t) => Slaps.Sum(slap => slap.Level(t)) + 0.7 * Tail.Level(t);
}
