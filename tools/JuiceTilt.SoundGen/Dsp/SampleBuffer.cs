using JuiceTilt.SoundGen.Audio;

namespace JuiceTilt.SoundGen.Dsp;

/// <summary>Small helpers for laying rendered layers into a sound's buffer.</summary>
public static class SampleBuffer
{
    /// <summary>Adds <paramref name="layer"/> into <paramref name="target"/> from a start time, dropping what runs past the end.</summary>
    public static void AddAt(double[] target, double[] layer, double startSeconds, double gain = 1.0)
    {
        var start = AudioFormat.Frames(startSeconds);
        var count = Math.Min(layer.Length, target.Length - start);
        for (var i = 0; i < count; i++)
        {
            target[start + i] += gain * layer[i];
        }
    }

    /// <summary>Runs every sample through a filter in place.</summary>
    public static double[] Filter(double[] samples, Func<double, double> process)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = process(samples[i]);
        }

        return samples;
    }

    /// <summary>Ends a layer on exact silence with a short linear ramp, so no truncated tail can click.</summary>
    public static double[] FadeTail(double[] samples, double seconds = 0.005)
    {
        var frames = Math.Min(AudioFormat.Frames(seconds), samples.Length);
        for (var i = 0; i < frames; i++)
        {
            samples[samples.Length - 1 - i] *= i / (double)frames;
        }

        return samples;
    }
}
