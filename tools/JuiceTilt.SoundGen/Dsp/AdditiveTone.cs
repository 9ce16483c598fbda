using JuiceTilt.SoundGen.Audio;

namespace JuiceTilt.SoundGen.Dsp;

/// <summary>
/// Sums decaying sine partials into a note: the marimba, the chime, the bass and the pad are all
/// this with different partial tables. Partials above <see cref="BrightnessCeilingHz"/> are
/// dropped, which keeps every tone free of aliasing and of piercing highs.
/// </summary>
public static class AdditiveTone
{
    public const double BrightnessCeilingHz = 9000.0;

    public static double[] Render(double frequencyHz, IReadOnlyList<Partial> partials, double seconds, double attackSeconds)
    {
        var output = new double[AudioFormat.Frames(seconds)];
        foreach (var partial in partials)
        {
            var partialHz = frequencyHz * partial.Ratio;
            if (partialHz > BrightnessCeilingHz)
            {
                continue;
            }

            var oscillator = new SineOscillator();
            var envelope = new PercussiveEnvelope(attackSeconds, partial.DecaySeconds);
            for (var i = 0; i < output.Length; i++)
            {
                output[i] += partial.Amplitude * envelope.Level(AudioFormat.Seconds(i)) * oscillator.Next(partialHz);
            }
        }

        return SampleBuffer.FadeTail(output);
    }
}
