namespace JuiceTilt.Engine;

/// <summary>Where sounds are heard: the desktop's sound device, or nothing at all when headless.</summary>
public interface IAudioOutput
{
    IAudioVoice Play(AudioClip clip, float volume, bool loop);
}
