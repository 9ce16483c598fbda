using JuiceTilt.SoundGen.Dsp;
using JuiceTilt.SoundGen.Music.Voices;

namespace JuiceTilt.SoundGen.Music.Parts;

/// <summary>
/// Light percussion: a soft kick on one and three (plus a pickup at the end of every phrase),
/// a clap on two and four, and a shaker on sixteenths that leans on the off-beat, the usual
/// recipe for a cheerful, unhurried bounce.
/// </summary>
public sealed class DrumPart : IMusicPart
{
    private static readonly MixChannel Kick = new(Gain: 0.6, Pan: 0.0, DelaySend: 0.0, ReverbSend: 0.03);
    private static readonly MixChannel Clap = new(Gain: 0.22, Pan: 0.1, DelaySend: 0.0, ReverbSend: 0.4);
    private static readonly MixChannel Shaker = new(Gain: 0.12, Pan: 0.4, DelaySend: 0.0, ReverbSend: 0.15);

    private static readonly double[] KickBeats = [0.0, 2.0];
    private static readonly double[] ClapBeats = [1.0, 3.0];
    private static readonly double[] ShakerAccents = [0.5, 0.3, 0.9, 0.35];
    private const double PhrasePickupBeat = 3.5;
    private const int BarsPerPhrase = 4;

    public void Play(SongSheet song, LoopMix mix)
    {
        var rng = new Rng(303);
        var kick = KickVoice.Render(rng);
        var clap = ClapVoice.Render(rng);
        var beatsPerBar = song.Tempo.BeatsPerBar;
        for (var bar = 0; bar < song.Bars; bar++)
        {
            var barStart = bar * beatsPerBar;
            foreach (var beat in KickBeats)
            {
                mix.Place(kick, song.Tempo.FrameAt(barStart + beat), Kick);
            }

            if (bar % BarsPerPhrase == BarsPerPhrase - 1)
            {
                mix.Place(kick, song.Tempo.FrameAt(barStart + PhrasePickupBeat), Kick, 0.7);
            }

            foreach (var beat in ClapBeats)
            {
                mix.Place(clap, song.Tempo.FrameAt(barStart + beat), Clap);
            }

            for (var sixteenth = 0; sixteenth < beatsPerBar * 4; sixteenth++)
            {
                var velocity = ShakerAccents[sixteenth % 4] * rng.Range(0.8, 1.0);
                mix.Place(ShakerVoice.Render(rng), song.Tempo.FrameAt(barStart + sixteenth / 4.0), Shaker, velocity);
            }
        }
    }
}
