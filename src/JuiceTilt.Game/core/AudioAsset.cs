/// <summary>The authored table from sound to clip; the first row of a sound wins.</summary>
public sealed class AudioAsset : GameAsset
{
    public AudioData[] audioDataSet = [];
    private readonly Dictionary<AudioType, AudioClip?> dicClips = [];

    public void InitDic()
    {
        foreach (AudioData data in audioDataSet) dicClips.TryAdd(data.audioType, data.audioClip);
    }

    /// <summary>The sound a clip is listed for (its first row), or null for a clip the table does not list.</summary>
    public AudioType? TypeOf(AudioClip clip)
    {
        foreach (AudioData data in audioDataSet)
        {
            if (data.audioClip == clip) return data.audioType;
        }
        return null;
    }

    /// <summary>The clip for <paramref name="audioType"/>; a sound without one is an error in <paramref name="log"/>.</summary>
    public AudioClip? GetClip(AudioType audioType, Log log)
    {
        if (dicClips.TryGetValue(audioType, out AudioClip? clip)) return clip;
        log.Error("Missing audio type :{0}", audioType);
        return null;
    }
}
