/// <summary>Builds the audio manager's object: its sources and the sound table.</summary>
public static class AudioSetup
{
    /// <summary>
    /// A list of rows rather than a map, because a type may repeat: DRINK has two rows, so the six
    /// rows become six entries, two of them DRINK with different clips.
    /// </summary>
    private static readonly (AudioType Type, string Clip)[] Table =
    [
        (AudioType.BG_MUSIC, "bg_music"),
        (AudioType.DONE_DRINK, "done_drink"),
        (AudioType.DRINK, "drink"),
        (AudioType.DRINK, "drink_2"),
        (AudioType.DROP_TOPPING, "drop_topping"),
        (AudioType.FILL_DRINK, "fill_drink"),
    ];

    public static void Build(Transform parent)
    {
        // Created inactive so that the manager is not active while its sources and sound table are
        // still unset; activating it must stay the last step.
        SceneObject audio = SceneObject.Create("Audio", parent, active: false);
        AudioManager manager = audio.AddComponent<AudioManager>();
        manager.musicSource = SceneObject.Create("Music", audio.Transform).AddComponent<AudioSource>();
        manager.soundSource = SceneObject.Create("Sound", audio.Transform).AddComponent<AudioSource>();
        manager.audioTemplate = SceneObject.Create("SourceTemplate", audio.Transform).AddComponent<AudioSource>();
        AssetStore assets = parent.Owner.Runtime.Assets;
        // ToArray runs the query here, so every clip is looked up once, before activation.
        manager.audioAsset = new AudioAsset
        {
            audioDataSet = Table.Select(row => new AudioData { audioType = row.Type, audioClip = assets.Clip(row.Clip) }).ToArray(),
        };
        audio.SetActive(true);
    }
}
