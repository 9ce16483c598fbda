using JuiceTilt.SoundGen.Dsp;

namespace JuiceTilt.SoundGen.Music.Voices;

/// <summary>
/// One shake of a shaker: high band-passed noise with a slightly slow rise (the beads take a
/// moment to hit the shell), kept short so sixteenths stay separate.
/// </summary>
public static class ShakerVoice
{
    private static readonly PercussiveEnvelope Envelope = new(0.007, 0.03);

    public static double[] Render(Rng rng)
    {
        return NoiseBurst.Render(rng, Envelope.AudibleSeconds, 5500.0, 1.2, Envelope.Level);
    }
}
