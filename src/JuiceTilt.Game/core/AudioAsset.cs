/// <summary>The authored table from sound to clip; the first row of a sound wins.</summary>
public sealed class AudioAsset : GameAsset
{
    public AudioData[] audioDataSet = [];
    private readonly Dictionary<AudioType, AudioClip?> dicClips = [];

    public void InitDic()
    {
        foreach (AudioData data in audioDataSet) dicClips.TryAdd(data.audioType, data.audioClip);
    }

    public AudioClip? GetClip(AudioType audioType)
    {
        if (dicClips.TryGetValue(audioType, out AudioClip? clip)) return clip;
        Runtime.Current.Log.Error("Missing audio type :{0}", audioType);
        return null;
    }
}
