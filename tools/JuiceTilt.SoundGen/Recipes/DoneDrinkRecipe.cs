using JuiceTilt.SoundGen.Audio;
using JuiceTilt.SoundGen.Dsp;
using JuiceTilt.SoundGen.Effects;
using JuiceTilt.SoundGen.Music;

namespace JuiceTilt.SoundGen.Recipes;

/// <summary>
/// The "glass empty, well done" chime: a quick rising C major arpeggio of bell-like tones,
/// each a little louder than the last, with a few high pentatonic sparkles scattered over its
/// ring and a small room around it.
/// </summary>
public sealed class DoneDrinkRecipe : ISoundRecipe
{
    private const double Seconds = 1.2;
    private const double NoteSpacing = 0.07;
    private const int Sparkles = 10;

    private static readonly string[] Arpeggio = ["G5", "C6", "E6", "G6", "C7"];
    private static readonly string[] SparkleNotes = ["C7", "E7", "G7", "A7", "C8"];

    private static readonly Partial[] Bell =
    [
        new(1.0, 1.0, 0.6),
        new(2.0, 0.3, 0.25),
        new(3.0, 0.12, 0.12),
    ];

    public string FileName => "done_drink.wav";

    public bool IsLoop => false;

    public AudioClip Render()
    {
        var rng = new Rng(57);
        var chime = new double[AudioFormat.Frames(Seconds)];

        for (var i = 0; i < Arpeggio.Length; i++)
        {
            var note = AdditiveTone.Render(Pitch.ToHz(Pitch.Parse(Arpeggio[i])), Bell, Seconds, 0.002);
            var velocity = 0.7 + 0.3 * i / (Arpeggio.Length - 1);
            SampleBuffer.AddAt(chime, note, i * NoteSpacing, velocity);
        }

        for (var i = 0; i < Sparkles; i++)
        {
            var pitch = Pitch.ToHz(Pitch.Parse(SparkleNotes[(int)(rng.NextDouble() * SparkleNotes.Length)]));
            var ping = AdditiveTone.Render(pitch, [new Partial(1.0, 1.0, rng.Range(0.04, 0.08))], 0.5, 0.001);
            var fadingAway = 1.0 - i / (double)(Sparkles + 2);
            SampleBuffer.AddAt(chime, ping, rng.Range(0.25, 0.85), 0.15 * fadingAway * rng.Range(0.6, 1.0));
        }

        var room = EffectRunner.RunOnce(new StereoReverb(0.75, 0.4), chime);
        SampleBuffer.AddAt(chime, room, 0.0, 0.3);
        return Mastering.FinishEffect(chime, 0.001, 0.2);
    }
}
