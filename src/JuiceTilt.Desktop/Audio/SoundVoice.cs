using Microsoft.Xna.Framework.Audio;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Audio;

/// <summary>One sound playing on the device, from memory or fed from its file; muting keeps the volume to return to.</summary>
public sealed class SoundVoice(SoundEffectInstance instance, FileFeed? feed = null) : IAudioVoice
{
    private float _volume = 1f;
    private bool _muted;

    public bool IsPlaying => !instance.IsDisposed && instance.State != SoundState.Stopped && feed?.IsThrough != true;

    public float Volume
    {
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    public bool Muted
    {
        set
        {
            _muted = value;
            Apply();
        }
    }

    public void Start() => instance.Play();

    public void Pause()
    {
        if (!instance.IsDisposed) instance.Pause();
    }

    public void Resume()
    {
        if (!instance.IsDisposed) instance.Resume();
    }

    /// <summary>Stops for good and gives the device's voice back.</summary>
    public void Stop()
    {
        if (instance.IsDisposed) return;
        instance.Stop();
        instance.Dispose();
        feed?.Dispose();
    }

    private void Apply()
    {
        if (!instance.IsDisposed) instance.Volume = _muted ? 0f : _volume;
    }
}
