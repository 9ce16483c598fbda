using JuiceTilt.SoundGen.Audio;
using JuiceTilt.SoundGen.Dsp;
using JuiceTilt.SoundGen.Music.Voices;

namespace JuiceTilt.SoundGen.Music.Parts;

/// <summary>
/// Plucked chords on every off-beat, a little left of centre. Each chord is strummed upwards
/// over a few milliseconds rather than struck as a block, which sounds like a hand, not a machine.
/// </summary>
public sealed class StabPart : IMusicPart
{
    private static readonly MixChannel Channel = new(Gain: 0.4, Pan: -0.35, DelaySend: 0.0, ReverbSend: 0.3);
    private static readonly double[] OffBeats = [0.5, 1.5, 2.5, 3.5];
    private static readonly double[] Accents = [1.0, 0.8, 0.95, 0.8];
    private const double StrumSeconds = 0.006;

    public void Play(SongSheet song, LoopMix mix)
    {
        var rng = new Rng(202);
        var strumFrames = AudioFormat.Frames(StrumSeconds);
        for (var bar = 0; bar < song.Bars; bar++)
        {
            var chord = song.Chords[bar];
            for (var hit = 0; hit < OffBeats.Length; hit++)
            {
                var start = song.Tempo.FrameAt(bar * song.Tempo.BeatsPerBar + OffBeats[hit]);
                for (var voice = 0; voice < chord.Voicing.Count; voice++)
                {
                    var sound = PluckVoice.Render(Pitch.ToHz(chord.Voicing[voice]), rng);
                    mix.Place(sound, start + voice * strumFrames, Channel, Accents[hit]);
                }
            }
        }
    }
}
