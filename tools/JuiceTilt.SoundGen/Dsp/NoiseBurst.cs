using JuiceTilt.SoundGen.Audio;

namespace JuiceTilt.SoundGen.Dsp;

/// <summary>
/// White noise through a (possibly sweeping) resonant band-pass, shaped by an envelope: the
/// common core of the clap, the shaker, the splash, the gulp's wet "gl" and the pouring stream.
/// </summary>
public static class NoiseBurst
{
    public static double[] Render(Rng rng, double seconds, Func<double, double> centerHzAt, double q, Func<double, double> envelope)
    {
        var filter = new StateVariableFilter(centerHzAt(0.0), q);
        var output = new double[AudioFormat.Frames(seconds)];
        for (var i = 0; i < output.Length; i++)
        {
            var t = AudioFormat.Seconds(i);
            filter.SetCutoff(centerHzAt(t));
            output[i] = envelope(t) * filter.BandPass(rng.NextSigned());
        }

        return SampleBuffer.FadeTail(output);
    }

    public static double[] Render(Rng rng, double seconds, double centerHz, double q, Func<double, double> envelope)
    {
        return Render(rng, seconds, _ => centerHz, q, envelope);
    }
}
