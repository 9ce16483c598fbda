/// <summary>One row of the sound table: a sound and its clip.</summary>
public sealed class AudioData
{
    public AudioType audioType;
    public AudioClip? audioClip;
}
