using JuiceTilt.SoundGen.Audio;
using JuiceTilt.SoundGen.Dsp;

namespace JuiceTilt.SoundGen.Recipes;

/// <summary>
/// An ice cube or a piece of fruit plopping into the juice: a dull thump as it hits, the
/// rising "bloop" of the air cavity it drags under closing up, a short splash, and a few
/// droplets falling back a moment later.
/// </summary>
public sealed class DropToppingRecipe : ISoundRecipe
{
    private const double Seconds = 0.4;
    private const int Droplets = 4;

    public string FileName => "drop_topping.wav";

    public bool IsLoop => false;

    public AudioClip Render()
    {
        var rng = new Rng(41);
        var plop = new double[AudioFormat.Frames(Seconds)];

        var thump = SweptTone.Render(0.15, SweptTone.Glide(140.0, 90.0, 0.03), new PercussiveEnvelope(0.002, 0.03).Level);
        SampleBuffer.AddAt(plop, thump, 0.0, 0.5);

        var bloopEnvelope = new PercussiveEnvelope(0.004, 0.04);
        var bloop = SweptTone.Render(bloopEnvelope.AudibleSeconds, SweptTone.Glide(380.0, 1100.0, 0.12), bloopEnvelope.Level);
        SampleBuffer.AddAt(plop, bloop, 0.01, 0.9);

        var splash = NoiseBurst.Render(rng, 0.2, SweptTone.Glide(3500.0, 1800.0, 0.06), 1.2, new PercussiveEnvelope(0.002, 0.04).Level);
        SampleBuffer.AddAt(plop, splash, 0.0, 0.35);

        for (var i = 0; i < Droplets; i++)
        {
            var pitch = rng.Range(1200.0, 2200.0);
            var droplet = SweptTone.Render(0.12, SweptTone.Glide(pitch, pitch * 1.5, 0.03), new PercussiveEnvelope(0.002, 0.02).Level);
            SampleBuffer.AddAt(plop, droplet, rng.Range(0.08, 0.3), rng.Range(0.1, 0.2) * (1.0 - 0.15 * i));
        }

        var soften = new OnePoleLowPass(7000.0);
        SampleBuffer.Filter(plop, soften.Process);
        return Mastering.FinishEffect(plop, 0.001, 0.05);
    }
}
