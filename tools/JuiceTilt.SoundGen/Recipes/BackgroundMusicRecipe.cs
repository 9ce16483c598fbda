using JuiceTilt.SoundGen.Audio;
using JuiceTilt.SoundGen.Effects;
using JuiceTilt.SoundGen.Music;
using JuiceTilt.SoundGen.Music.Parts;

namespace JuiceTilt.SoundGen.Recipes;

/// <summary>
/// The background music loop. Every part plays into a mix exactly one loop long, with tails
/// wrapping round to the start; the echo, the room and the master filter are run in their
/// steady state, as if the loop had already been playing. The result has no fade and no edge
/// anywhere, so the game can repeat it forever without a click.
/// </summary>
public sealed class BackgroundMusicRecipe : ISoundRecipe
{
    private const double EchoBeats = 0.75;
    private const double EchoFeedback = 0.38;
    private const double EchoToneHz = 3000.0;
    private const double EchoIntoRoom = 0.3;
    private const double RoomFeedback = 0.8;
    private const double RoomDamping = 0.35;
    private const double MasterLowPassHz = 10000.0;

    private static readonly IMusicPart[] Parts =
    [
        new LeadPart(),
        new StabPart(),
        new PadPart(),
        new BassPart(),
        new DrumPart(),
    ];

    public string FileName => "bg_music.wav";

    public bool IsLoop => true;

    public AudioClip Render()
    {
        var song = SongSheet.SunnySip();
        var mix = new LoopMix(song.LoopFrames);
        foreach (var part in Parts)
        {
            part.Play(song, mix);
        }

        var echoFrames = (int)song.Tempo.FrameAt(EchoBeats);
        var echo = EffectRunner.RunLooped(new PingPongDelay(echoFrames, EchoFeedback, EchoToneHz), mix.DelaySend, mix.DelaySend);
        var roomSend = mix.ReverbSend.Select((sample, i) => sample + EchoIntoRoom * 0.5 * (echo.Left[i] + echo.Right[i])).ToArray();
        var room = EffectRunner.RunLooped(new StereoReverb(RoomFeedback, RoomDamping), roomSend, roomSend);

        var left = Sum(mix.Left, echo.Left, room.Left);
        var right = Sum(mix.Right, echo.Right, room.Right);
        var master = EffectRunner.RunLooped(new StereoLowPass(MasterLowPassHz), left, right);
        Mastering.RemoveMean(master.Left);
        Mastering.RemoveMean(master.Right);
        return Mastering.NormalizePeak(new AudioClip(master.Left, master.Right));
    }

    private static double[] Sum(double[] dry, double[] echo, double[] room)
    {
        return dry.Select((sample, i) => sample + echo[i] + room[i]).ToArray();
    }
}
