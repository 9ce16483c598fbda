/// <summary>
/// Plays the looping music on one source and the sound effects as one-shots on another,
/// honouring the player's music and sound settings. Inert until <see cref="OnInit"/>, which the
/// boot routine calls once; from then on the music plays for the whole run, muted or not. The
/// player's music and effects levels (<see cref="DesktopSettings"/>) turn each channel as a whole,
/// over the volumes the game plays at, from <see cref="OnInit"/> on and whenever they change.
/// </summary>
public sealed class AudioManager : MonoSingleton<AudioManager>
{
    public AudioSource? audioTemplate;
    public AudioAsset? audioAsset;
    public AudioSource? soundSource;
    public AudioSource? musicSource;
    private AudioSourcePool? audioSourcePool;
    private bool isMusicOn = true;
    private bool isSoundOn = true;
    private bool isInit;
    private DesktopSettings? _levels;

    private bool IsSoundWanted => isInit && isSoundOn;

    protected override void Initiate()
    {
        base.Initiate();
        SceneObject.KeepAcrossLoads();
    }

    public void OnInit()
    {
        if (isInit) return;
        isInit = true;
        if (audioTemplate != null) audioSourcePool = new AudioSourcePool(audioTemplate);
        audioAsset?.InitDic();
        DataSetting? settings = DataManager.Instance?.GetData<DataUser>()?.DataSave.dataSetting;
        if (settings != null)
        {
            isMusicOn = settings.Music;
            isSoundOn = settings.Sound;
        }
        if (Runtime.Services.TryGet(out _levels)) _levels.Changed += FollowLevels;
        ApplyLevels(always: true);
        PlayMusic(AudioType.BG_MUSIC, 0.3f, true);
    }

    protected override void OnDestroyed()
    {
        _levels?.Changed -= FollowLevels;
    }

    private void FollowLevels() => ApplyLevels(always: false);

    /// <summary>Sets the player's levels on the music and effects sources, traced at debug level at start and when they change.</summary>
    private void ApplyLevels(bool always)
    {
        if (_levels == null) return;
        if (musicSource != null && (SetLevel(musicSource, _levels.MusicVolume) || always)) TraceLevel("music", _levels.MusicVolume);
        if (soundSource != null && (SetLevel(soundSource, _levels.EffectsVolume) || always)) TraceLevel("effects", _levels.EffectsVolume);
    }

    private static bool SetLevel(AudioSource source, float level)
    {
        bool changed = source.Level != level;
        source.Level = level;
        return changed;
    }

    private void TraceLevel(string channel, float level) =>
        Runtime.Log.Trace("volume", channel + " " + level.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture));

    private float EffectsLevel => _levels?.EffectsVolume ?? 1f;

    public void PlayMusic(AudioType audioType, float volume, bool isLoop)
    {
        if (musicSource == null) return;
        AudioClip? clip = GetClip(audioType);
        if (clip == null)
        {
            musicSource.Stop();
            Runtime.Log.Error("Miss AudioType :{0}", audioType);
            return;
        }
        musicSource.Volume = volume;
        musicSource.Loop = isLoop;
        musicSource.Clip = clip;
        musicSource.Mute = !isMusicOn;
        musicSource.Play();
        Runtime.Log.Trace("sound", audioType.ToString());
    }

    public void PauseMusic() => musicSource?.Mute = true;

    public void UnPauseMusic() => musicSource?.Mute = false;

    public void SetMusic(bool isOn)
    {
        isMusicOn = isOn;
        if (isOn) UnPauseMusic();
        else PauseMusic();
    }

    public void PlayOnceShot(AudioType type)
    {
        if (!IsSoundWanted) return;
        try
        {
            soundSource ??= SceneObject.AddComponent<AudioSource>();
            soundSource.Level = EffectsLevel;
            AudioClip? clip = GetClip(type);
            if (clip == null) return;
            soundSource.PlayOneShot(clip);
            Runtime.Log.Trace("sound", type.ToString());
        }
        catch (Exception e)
        {
            FrameWorkUtility.Log(Runtime.Log, e);
        }
    }

    public void PlayOnceShot(AudioClip clip)
    {
        if (!IsSoundWanted) return;
        try
        {
            if (soundSource == null) return;
            soundSource.PlayOneShot(clip);
            TraceClip(clip);
        }
        catch (Exception e)
        {
            FrameWorkUtility.Log(Runtime.Log, e);
        }
    }

    public void PlaySound(AudioType type)
    {
        if (IsSoundWanted) PlaySound(GetClip(type));
    }

    public void PlaySound(AudioClip? clip)
    {
        if (!IsSoundWanted || clip == null || audioSourcePool == null) return;
        try
        {
            soundSource = audioSourcePool.GetSource();
            soundSource.Level = EffectsLevel;
            soundSource.Transform.SetParent(Transform);
            soundSource.Clip = clip;
            soundSource.Loop = false;
            soundSource.Play();
            TraceClip(clip);
        }
        catch (Exception e)
        {
            FrameWorkUtility.Log(Runtime.Log, e);
        }
    }

    public void StopSound() => soundSource?.Stop();

    public void PauseSound() => soundSource?.Pause();

    public void UnPauseSound() => soundSource?.UnPause();

    public void SetSound(bool isOn)
    {
        isSoundOn = isOn;
        if (isOn) UnPauseSound();
        else PauseSound();
    }

    public AudioSource? GetSource() => audioSourcePool?.GetSource();

    public AudioClip? GetClip(AudioType audioType) => audioAsset?.GetClip(audioType, Runtime.Log);

    /// <summary>Traces a sound played from its clip by the sound it is listed for (or the clip's name).</summary>
    private void TraceClip(AudioClip clip)
    {
        if (!Runtime.Log.WantsLevel(LogLevel.Debug)) return;
        Runtime.Log.Trace("sound", audioAsset?.TypeOf(clip)?.ToString() ?? clip.Name);
    }
}
