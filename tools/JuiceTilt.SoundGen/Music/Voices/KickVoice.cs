using JuiceTilt.SoundGen.Dsp;

namespace JuiceTilt.SoundGen.Music.Voices;

/// <summary>
/// A soft kick: a sine dropping quickly from 130 Hz to 46 Hz, with only a faint filtered tick
/// on top, so it thumps rather than clicks.
/// </summary>
public static class KickVoice
{
    public static double[] Render(Rng rng)
    {
        var thump = new PercussiveEnvelope(0.0015, 0.13);
        var body = SweptTone.Render(thump.AudibleSeconds, SweptTone.Glide(130.0, 46.0, 0.08), thump.Level);
        var tick = NoiseBurst.Render(rng, 0.02, 1800.0, 0.8, new PercussiveEnvelope(0.0005, 0.003).Level);
        SampleBuffer.AddAt(body, tick, 0.0, 0.12);
        return body;
    }
}
