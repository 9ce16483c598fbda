/// <summary>Reusable audio sources: one is free again once it has stopped playing.</summary>
public sealed class AudioSourcePool(AudioSource template) : PoolPolling<AudioSource>(template)
{
    protected override bool IsActive(AudioSource component) => component.IsPlaying;

    public AudioSource GetSource() => Get();
}
