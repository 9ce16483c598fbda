namespace JuiceTilt.Engine;

/// <summary>One sound playing on the output.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }
    float Volume { set; }
    bool Muted { set; }
    void Pause();
    void Resume();
    void Stop();
}
