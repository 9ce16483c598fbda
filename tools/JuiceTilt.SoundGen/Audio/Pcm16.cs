namespace JuiceTilt.SoundGen.Audio;

/// <summary>
/// Turns floating-point samples into 16-bit integers. Plain rounding (no dither) keeps the
/// output byte-identical between runs; the mastering step has already left 3 dB of headroom.
/// </summary>
public static class Pcm16
{
    public const double FullScale = 32767.0;

    public static short[][] Quantize(AudioClip clip)
    {
        return clip.Channels.Select(QuantizeChannel).ToArray();
    }

    private static short[] QuantizeChannel(double[] samples)
    {
        var result = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var scaled = Math.Round(samples[i] * FullScale, MidpointRounding.AwayFromZero);
            result[i] = (short)Math.Clamp(scaled, -FullScale, FullScale);
        }

        return result;
    }
}
