using JuiceTilt.SoundGen.Audio;
using JuiceTilt.SoundGen.Dsp;

namespace JuiceTilt.SoundGen.Recipes;

/// <summary>
/// A swallow, "gl-uk": a wet resonant noise whose resonance falls as the liquid goes down,
/// over a low throat tone that drops in pitch, then a small bubble that rises in pitch as the
/// air pocket closes. Everything is kept under about 2.5 kHz so it sounds close and muffled.
/// </summary>
public sealed class GulpRecipe(string fileName, GulpShape shape) : ISoundRecipe
{
    private const double Seconds = 0.55;

    public string FileName => fileName;

    public bool IsLoop => false;

    public AudioClip Render()
    {
        var rng = new Rng(shape.Seed);
        var gulp = new double[AudioFormat.Frames(Seconds)];

        var wet = NoiseBurst.Render(rng, 0.3, SweptTone.Glide(900.0, 280.0, 0.14), 6.0, new PercussiveEnvelope(0.006, 0.05).Level);
        SampleBuffer.AddAt(gulp, wet, 0.0, 0.7);

        var throat = SweptTone.Render(
            0.4,
            SweptTone.Glide(shape.ThroatFromHz, shape.ThroatToHz, 0.12),
            new PercussiveEnvelope(0.008, 0.07).Level,
            [1.0, 0.3]);
        SampleBuffer.AddAt(gulp, throat, 0.0);

        var bubble = SweptTone.Render(
            0.2,
            SweptTone.Glide(shape.BubbleHz, shape.BubbleHz * 1.6, 0.05),
            new PercussiveEnvelope(0.003, 0.035).Level);
        SampleBuffer.AddAt(gulp, bubble, shape.BubbleDelay, 0.45);

        var bubbleWater = NoiseBurst.Render(rng, 0.1, shape.BubbleHz * 2.2, 4.0, new PercussiveEnvelope(0.002, 0.02).Level);
        SampleBuffer.AddAt(gulp, bubbleWater, shape.BubbleDelay, 0.25);

        var muffle = new OnePoleLowPass(2500.0);
        SampleBuffer.Filter(gulp, muffle.Process);
        return Mastering.FinishEffect(gulp, 0.002, 0.06);
    }
}
