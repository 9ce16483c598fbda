using JuiceTilt.SoundGen.Audio;

namespace JuiceTilt.SoundGen.Dsp;

/// <summary>
/// A sine (optionally with a few harmonics) whose pitch follows a curve over time: the kick's
/// drop, the gulp's throat tone, the rising "bloop" of a bubble and the fizz pops.
/// </summary>
public static class SweptTone
{
    private static readonly double[] PureSine = [1.0];

    /// <summary>An exponential glide from one pitch to another, then holding the end pitch.</summary>
    public static Func<double, double> Glide(double fromHz, double toHz, double seconds)
    {
        return t => fromHz * Math.Pow(toHz / fromHz, Math.Min(t / seconds, 1.0));
    }

    public static double[] Render(double seconds, Func<double, double> frequencyAt, Func<double, double> envelope, double[]? harmonicAmplitudes = null)
    {
        var harmonics = harmonicAmplitudes ?? PureSine;
        var oscillators = harmonics.Select(_ => new SineOscillator()).ToArray();
        var output = new double[AudioFormat.Frames(seconds)];
        for (var i = 0; i < output.Length; i++)
        {
            var t = AudioFormat.Seconds(i);
            var frequency = frequencyAt(t);
            var sum = 0.0;
            for (var h = 0; h < harmonics.Length; h++)
            {
                sum += harmonics[h] * oscillators[h].Next(frequency * (h + 1));
            }

            output[i] = envelope(t) * sum;
        }

        return SampleBuffer.FadeTail(output);
    }
}
