using JuiceTilt.SoundGen.Audio;
using JuiceTilt.SoundGen.Dsp;

namespace JuiceTilt.SoundGen.Music.Voices;

/// <summary>
/// The off-beat chord stabs: a Karplus-Strong string plucked softly and then damped by the
/// palm after a sixteenth or so, which gives the accompaniment its springy, bouncing feel.
/// </summary>
public static class PluckVoice
{
    private const double RingSeconds = 0.8;
    private const double MuteAfterSeconds = 0.15;
    private const double MuteSeconds = 0.14;

    public static double[] Render(double frequencyHz, Rng rng)
    {
        var pluck = new KarplusStrongString(frequencyHz, RingSeconds, 2500.0, rng);
        var tone = new StateVariableFilter(3000.0, Math.Sqrt(0.5));
        var note = new double[AudioFormat.Frames(MuteAfterSeconds + MuteSeconds)];
        for (var i = 0; i < note.Length; i++)
        {
            var t = AudioFormat.Seconds(i);
            var mute = t < MuteAfterSeconds ? 1.0 : Math.Pow(1.0 - (t - MuteAfterSeconds) / MuteSeconds, 2.0);
            note[i] = mute * tone.LowPass(pluck.Next());
        }

        return note;
    }
}
