using JuiceTilt.SoundGen.Dsp;

namespace JuiceTilt.SoundGen.Music.Voices;

/// <summary>
/// The lead: a soft marimba. A tuned bar sounds its fundamental plus overtones two octaves and
/// about three octaves and a third above, which die much faster than the fundamental; that
/// quick bright "tock" settling into a round tone is what reads as wood under a soft mallet.
/// </summary>
public static class MarimbaVoice
{
    public static double[] Render(double frequencyHz)
    {
        // Low bars ring longer than high ones.
        var ring = Math.Clamp(0.38 * Math.Sqrt(440.0 / frequencyHz), 0.18, 0.5);
        Partial[] partials =
        [
            new(1.0, 1.0, ring),
            new(4.0, 0.22, 0.05),
            new(10.0, 0.05, 0.012),
        ];
        return AdditiveTone.Render(frequencyHz, partials, 6.0 * ring, 0.0015);
    }
}
