using Microsoft.Xna.Framework.Audio;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Audio;

/// <summary>
/// Plays the game's sounds on the desktop's sound device through MonoGame: one sound effect per
/// clip (made on first play and kept), one instance per voice; a long sound left in its file (the
/// music) gets a voice fed from the file as it plays. A machine without a sound device
/// is found out on the first sound: one warning is logged and the rest of the run is silent
/// (timed like real sounds, so the game behaves the same).
/// </summary>
public sealed class DesktopAudioOutput(Log log, GameClock clock) : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, SoundEffect> _effects = [];
    private IAudioOutput? _silent;

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (_silent == null && clip.PcmBytes >= clip.Channels * 2 && clip.Channels is 1 or 2)
        {
            try
            {
                SoundVoice? voice = clip.File is PcmFile file ? FromFile(clip, file, loop) : FromMemory(clip, loop);
                // A sound whose file has gone since the start is timed as if it played.
                if (voice == null) return new SilentAudioOutput(clock).Play(clip, volume, loop);
                voice.Volume = volume;
                voice.Start();
                return voice;
            }
            catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
            {
                log.Warning("No sound device; the game runs silent");
                _silent = new SilentAudioOutput(clock);
            }
        }
        _silent ??= new SilentAudioOutput(clock);
        return _silent.Play(clip, volume, loop);
    }

    private SoundVoice FromMemory(AudioClip clip, bool loop)
    {
        SoundEffectInstance instance = EffectFor(clip).CreateInstance();
        instance.IsLooped = loop;
        return new SoundVoice(instance);
    }

    private SoundVoice? FromFile(AudioClip clip, PcmFile file, bool loop) =>
        FileFeed.Open(clip, file, loop, log) is FileFeed feed ? new SoundVoice(feed.Instance, feed) : null;

    private SoundEffect EffectFor(AudioClip clip)
    {
        if (_effects.TryGetValue(clip, out SoundEffect? known)) return known;
        var effect = new SoundEffect(clip.Pcm, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        _effects[clip] = effect;
        return effect;
    }

    public void Dispose()
    {
        foreach (SoundEffect effect in _effects.Values) effect.Dispose();
        _effects.Clear();
    }
}
