using JuiceTilt.SoundGen.Dsp;
using JuiceTilt.SoundGen.Music.Voices;

namespace JuiceTilt.SoundGen.Music.Parts;

/// <summary>
/// The marimba melody, slightly right of centre with a dotted-eighth echo. Notes on the beat
/// are struck a little harder than those between, and every stroke varies a touch, as a player's would.
/// </summary>
public sealed class LeadPart : IMusicPart
{
    private static readonly MixChannel Channel = new(Gain: 0.5, Pan: 0.15, DelaySend: 0.22, ReverbSend: 0.25);

    public void Play(SongSheet song, LoopMix mix)
    {
        var rng = new Rng(101);
        foreach (var note in song.Lead)
        {
            var onBeat = note.StartBeat % 1.0 == 0.0;
            var velocity = (onBeat ? 1.0 : 0.85) * rng.Range(0.92, 1.0);
            var sound = MarimbaVoice.Render(Pitch.ToHz(note.Midi));
            mix.Place(sound, song.Tempo.FrameAt(note.StartBeat), Channel, velocity);
        }
    }
}
