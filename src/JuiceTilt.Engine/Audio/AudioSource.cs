namespace JuiceTilt.Engine;

/// <summary>
/// Plays a clip on the runtime's audio output: a main clip (with volume, loop, mute, pause) and
/// any number of overlapping one-shots. Stopped when its object is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<IAudioVoice> _oneShots = [];
    private IAudioVoice? _voice;
    private float _volume = 1f;
    private float _level = 1f;
    private bool _mute;
    private bool _paused;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            _voice?.Volume = _volume * _level;
        }
    }

    /// <summary>
    /// The player's level of the channel this source plays on (music or effects), 0–1, applied over
    /// <see cref="Volume"/>: the game's own volumes stay as they are and the player turns the whole
    /// channel up or down. One-shots already playing keep the level they started with.
    /// </summary>
    public float Level
    {
        get => _level;
        set
        {
            _level = Math.Clamp(value, 0f, 1f);
            _voice?.Volume = _volume * _level;
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            _voice?.Muted = value;
            foreach (IAudioVoice v in _oneShots) v.Muted = value;
        }
    }

    /// <summary>Whether the main clip is playing (paused counts as not playing).</summary>
    public bool IsPlaying => _voice != null && !_paused && _voice.IsPlaying;

    public void Play()
    {
        _voice?.Stop();
        _paused = false;
        if (Clip == null) return;
        _voice = Runtime.Audio.Play(Clip, _volume * _level, Loop);
        _voice.Muted = _mute;
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        _oneShots.RemoveAll(static v => !v.IsPlaying);
        IAudioVoice voice = Runtime.Audio.Play(clip, _volume * volumeScale * _level, loop: false);
        voice.Muted = _mute;
        _oneShots.Add(voice);
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
        _paused = false;
    }

    public void Pause()
    {
        if (_voice == null || _paused) return;
        _paused = true;
        _voice.Pause();
    }

    public void UnPause()
    {
        if (_voice == null || !_paused) return;
        _paused = false;
        _voice.Resume();
    }

    protected internal override void OnDisabled()
    {
        Stop();
        foreach (IAudioVoice v in _oneShots) v.Stop();
        _oneShots.Clear();
    }
}
