using JuiceTilt.SoundGen.Dsp;

namespace JuiceTilt.SoundGen.Music.Voices;

/// <summary>
/// A quiet sustained chord tone under everything. Two slightly detuned fundamentals beat slowly
/// against each other, which gives the pad a gentle shimmer without any modulation.
/// </summary>
public static class PadVoice
{
    private static readonly Partial[] Partials =
    [
        new(1.0, 1.0),
        new(1.004, 0.7),
        new(2.0, 0.12),
        new(3.0, 0.04),
    ];

    private static readonly Adsr Envelope = new(0.35, 0.5, 0.7, 0.6);

    public static double[] Render(double frequencyHz, double gateSeconds)
    {
        var note = AdditiveTone.Render(frequencyHz, Partials, Envelope.TotalSeconds(gateSeconds), 0.001);
        return Envelope.Apply(note, gateSeconds);
    }
}
