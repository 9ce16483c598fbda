using JuiceTilt.SoundGen.Dsp;

namespace JuiceTilt.SoundGen.Audio;

/// <summary>
/// The last touches every sound gets before it is written: DC removal, edge fades for one-shot
/// effects, and a single gain that brings the loudest sample to the target peak.
/// </summary>
public static class Mastering
{
    // One-shot effects are high-passed rather than mean-corrected so they still start and end
    // on silence; 25 Hz is far below anything audible in them.
    private const double EffectHighPassHz = 25.0;

    public static AudioClip FinishEffect(double[] mono, double fadeInSeconds, double fadeOutSeconds)
    {
        SampleBuffer.Filter(mono, new OnePoleHighPass(EffectHighPassHz).Process);

        Fade(mono, fadeInSeconds, fadeOutSeconds);
        return NormalizePeak(new AudioClip(mono));
    }

    /// <summary>Centres a looping channel exactly on zero, which a high-pass could not do without breaking the loop.</summary>
    public static void RemoveMean(double[] samples)
    {
        var mean = samples.Average();
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] -= mean;
        }
    }

    public static AudioClip NormalizePeak(AudioClip clip)
    {
        var peak = clip.Channels.Max(channel => channel.Max(Math.Abs));
        var gain = AudioFormat.DbToGain(AudioFormat.TargetPeakDbfs) / peak;
        foreach (var channel in clip.Channels)
        {
            for (var i = 0; i < channel.Length; i++)
            {
                channel[i] *= gain;
            }
        }

        return clip;
    }

    /// <summary>Raised-cosine fades, so the level eases in and out instead of starting on a corner.</summary>
    public static void Fade(double[] samples, double fadeInSeconds, double fadeOutSeconds)
    {
        var fadeIn = Math.Min(AudioFormat.Frames(fadeInSeconds), samples.Length);
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= Ease(i / (double)fadeIn);
        }

        var fadeOut = Math.Min(AudioFormat.Frames(fadeOutSeconds), samples.Length);
        for (var i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= Ease(i / (double)fadeOut);
        }
    }

    private static double Ease(double x) => 0.5 - 0.5 * Math.Cos(Math.PI * x);
}
