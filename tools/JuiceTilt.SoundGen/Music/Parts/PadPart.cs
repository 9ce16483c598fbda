using JuiceTilt.SoundGen.Music.Voices;

namespace JuiceTilt.SoundGen.Music.Parts;

/// <summary>
/// The chord held softly for each whole bar, mostly heard through the room; its release
/// overlaps the next bar's swell so the harmony never drops out.
/// </summary>
public sealed class PadPart : IMusicPart
{
    private static readonly MixChannel Channel = new(Gain: 0.04, Pan: 0.0, DelaySend: 0.0, ReverbSend: 0.4);

    public void Play(SongSheet song, LoopMix mix)
    {
        var gate = song.Tempo.Seconds(song.Tempo.BeatsPerBar) - 0.05;
        for (var bar = 0; bar < song.Bars; bar++)
        {
            var start = song.Tempo.FrameAt(bar * song.Tempo.BeatsPerBar);
            foreach (var midi in song.Chords[bar].Voicing)
            {
                mix.Place(PadVoice.Render(Pitch.ToHz(midi), gate), start, Channel);
            }
        }
    }
}
