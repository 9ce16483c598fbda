using JuiceTilt.SoundGen.Music.Voices;

namespace JuiceTilt.SoundGen.Music.Parts;

/// <summary>
/// A bouncing root-octave-fifth bass line, the same figure in every bar: the octave jumps on
/// the off-beats are what make the groove hop.
/// </summary>
public sealed class BassPart : IMusicPart
{
    private static readonly MixChannel Channel = new(Gain: 0.45, Pan: 0.0, DelaySend: 0.0, ReverbSend: 0.05);

    private static readonly (double Beat, double Beats, Func<Chord, int> Note, double Velocity)[] Figure =
    [
        (0.0, 0.75, chord => chord.BassMidi, 1.0),
        (1.5, 0.4, chord => chord.OctaveMidi, 0.7),
        (2.0, 0.75, chord => chord.FifthMidi, 0.9),
        (3.0, 0.4, chord => chord.BassMidi, 0.8),
        (3.5, 0.4, chord => chord.OctaveMidi, 0.7),
    ];

    public void Play(SongSheet song, LoopMix mix)
    {
        for (var bar = 0; bar < song.Bars; bar++)
        {
            foreach (var step in Figure)
            {
                var midi = step.Note(song.Chords[bar]);
                var sound = BassVoice.Render(Pitch.ToHz(midi), song.Tempo.Seconds(step.Beats));
                var start = song.Tempo.FrameAt(bar * song.Tempo.BeatsPerBar + step.Beat);
                mix.Place(sound, start, Channel, step.Velocity);
            }
        }
    }
}
