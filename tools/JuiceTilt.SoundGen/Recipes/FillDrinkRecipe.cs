using JuiceTilt.SoundGen.Audio;
using JuiceTilt.SoundGen.Dsp;

namespace JuiceTilt.SoundGen.Recipes;

/// <summary>
/// Juice poured into the glass. The air column above the liquid is a resonator that gets
/// shorter as the glass fills, so the stream's resonance rises from about 450 Hz to 1.9 kHz,
/// the familiar "filling up" sweep. Under it a broader splash, both wavering with the
/// stream's turbulence, and on top carbonation pops that grow denser as the fizz builds.
/// </summary>
public sealed class FillDrinkRecipe : ISoundRecipe
{
    private const double Seconds = 2.5;
    private const double FirstPopsPerSecond = 15.0;
    private const double LastPopsPerSecond = 70.0;

    public string FileName => "fill_drink.wav";

    public bool IsLoop => false;

    public AudioClip Render()
    {
        var rng = new Rng(73);
        var pour = NoiseBurst.Render(rng, Seconds, SweptTone.Glide(450.0, 1900.0, Seconds), 5.0, _ => 1.0);
        var splash = NoiseBurst.Render(rng, Seconds, SweptTone.Glide(250.0, 500.0, Seconds), 0.8, _ => 1.0);
        var turbulence = new SmoothRandom(rng, 9.0);
        for (var i = 0; i < pour.Length; i++)
        {
            pour[i] = (pour[i] + 0.2 * splash[i]) * (0.75 + 0.25 * turbulence.Next());
        }

        AddFizz(pour, rng);
        var soften = new OnePoleLowPass(7000.0);
        SampleBuffer.Filter(pour, soften.Process);
        return Mastering.FinishEffect(pour, 0.2, 0.45);
    }

    // Pops arrive at random (a Poisson process) at a rate that climbs through the pour; each
    // is a tiny bubble bursting: a few milliseconds of a high sine that rises as it collapses.
    private static void AddFizz(double[] target, Rng rng)
    {
        var t = 0.0;
        while (true)
        {
            var rate = FirstPopsPerSecond + (LastPopsPerSecond - FirstPopsPerSecond) * t / Seconds;
            t += -Math.Log(1.0 - rng.NextDouble()) / rate;
            if (t >= Seconds)
            {
                return;
            }

            var pitch = rng.Range(2500.0, 6000.0);
            var envelope = new PercussiveEnvelope(0.0003, rng.Range(0.003, 0.006));
            var pop = SweptTone.Render(envelope.AudibleSeconds, SweptTone.Glide(pitch, pitch * 1.15, 0.005), envelope.Level);
            SampleBuffer.AddAt(target, pop, t, rng.Range(0.03, 0.1));
        }
    }
}
