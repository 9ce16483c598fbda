using JuiceTilt.SoundGen.Dsp;

namespace JuiceTilt.SoundGen.Music.Voices;

/// <summary>
/// The round bass: a sine with a little second and third harmonic, so it is still heard on
/// laptop speakers that cannot reproduce the fundamental, and no higher partials at all.
/// </summary>
public static class BassVoice
{
    private static readonly Partial[] Partials =
    [
        new(1.0, 1.0, 1.2),
        new(2.0, 0.35, 0.35),
        new(3.0, 0.12, 0.18),
    ];

    private static readonly Adsr Envelope = new(0.005, 0.15, 0.7, 0.06);

    public static double[] Render(double frequencyHz, double gateSeconds)
    {
        var note = AdditiveTone.Render(frequencyHz, Partials, Envelope.TotalSeconds(gateSeconds), 0.001);
        return Envelope.Apply(note, gateSeconds);
    }
}
