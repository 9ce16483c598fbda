/// <summary>
/// Checks effects and music through the "sound" traces in the log and the state of the audio
/// sources. Music starts at boot, so BG_MUSIC comes first in the trace lists, before anything a
/// test plays. Tests that need a setting in force from the start use BootWith; the others boot a
/// new player, whose sound and music are on.
/// </summary>
public class AudioTests
{
    /// <summary>
    /// Boots twice on one folder. The first host changes the settings and is paused, since pausing
    /// writes the player's record; once it is disposed, the second host starts with the saved
    /// values. The caller disposes the second.
    /// </summary>
    private static GameHost BootWith(Action<DataSetting> settings)
    {
        string dir = GameHost.NewDataDir();
        using (var first = new GameHost(dir))
        {
            first.Run(0.1);
            settings(DataManager.Instance!.GetData<DataUser>()!.DataSave.dataSetting);
            first.Runtime.SetApplicationPaused(true);
        }
        var host = new GameHost(dir);
        host.Run(0.2);
        return host;
    }

    private static AudioManager Audio => AudioManager.Instance!;

    [Fact]
    public void With_sound_off_no_effect_plays_but_the_music_still_does()
    {
        using GameHost host = BootWith(s => s.SetSoundState(false));
        Audio.PlayOnceShot(AudioType.DRINK);
        Audio.PlaySound(AudioType.DONE_DRINK);
        // An effect that is switched off leaves no trace at all, so the two calls above add
        // nothing to the list.
        Assert.Equal(["BG_MUSIC"], host.Log.Traces("sound"));
        Assert.True(Audio.musicSource!.IsPlaying);
        Assert.False(Audio.musicSource.Mute);
    }

    [Fact]
    public void Every_way_of_playing_an_effect_traces_its_sound()
    {
        using var host = new GameHost();
        host.Run(0.2);
        Audio.PlayOnceShot(AudioType.DRINK);
        Audio.PlaySound(AudioType.DONE_DRINK);
        // A clip handed over directly is still traced under its sound's name, so the log reads the
        // same whichever overload was called.
        Audio.PlaySound(Audio.GetClip(AudioType.FILL_DRINK));
        Audio.PlayOnceShot(Audio.GetClip(AudioType.DROP_TOPPING)!);
        Assert.Equal(["BG_MUSIC", "DRINK", "DONE_DRINK", "FILL_DRINK", "DROP_TOPPING"], host.Log.Traces("sound"));
    }

    [Fact]
    public void With_music_off_the_music_plays_muted_and_switching_it_on_unmutes_without_a_restart()
    {
        using GameHost host = BootWith(s => s.SetMusicState(false));
        AudioSource music = Audio.musicSource!;
        Assert.True(music.IsPlaying);
        Assert.True(music.Mute);
        // The volume keeps its 0.3 while muted. Silence comes from Mute alone, so switching the
        // music on needs no volume to be restored.
        Assert.Equal(0.3f, music.Volume);
        Assert.True(music.Loop);

        Audio.SetMusic(true);
        Assert.False(music.Mute);
        Assert.True(music.IsPlaying);
        // A second BG_MUSIC trace would mean the music had been started over.
        Assert.Single(host.Log.Traces("sound"), "BG_MUSIC");
    }

    [Fact]
    public void The_first_clip_listed_for_a_sound_is_used_and_a_sound_without_a_clip_is_an_error()
    {
        using var host = new GameHost();
        host.Run(0.1);
        Assert.Equal("drink", Audio.GetClip(AudioType.DRINK)!.Name);

        // A hand-built asset that knows one sound. InitDic has to run before GetClip, and a sound
        // that is not listed gives null and an error line instead of an exception.
        var asset = new AudioAsset { audioDataSet = [new AudioData { audioType = AudioType.DRINK, audioClip = Audio.GetClip(AudioType.DRINK) }] };
        asset.InitDic();
        Assert.Null(asset.GetClip(AudioType.FILL_DRINK, host.Runtime.Log));
        Assert.Equal(1, host.Log.Count("Missing audio type :FILL_DRINK"));
    }

    [Fact]
    public void Effects_overlap_as_one_shots_and_pooled_sources_come_back_when_done()
    {
        using var host = new GameHost();
        host.Run(0.1);
        Audio.PlayOnceShot(AudioType.DRINK);
        Audio.PlayOnceShot(AudioType.DRINK);
        Assert.Equal(["BG_MUSIC", "DRINK", "DRINK"], host.Log.Traces("sound"));

        AudioSource first = Audio.GetSource()!;
        first.Clip = Audio.GetClip(AudioType.DROP_TOPPING);
        first.Play();
        host.Run(1.0);
        // Holds as long as the clip is shorter than the second just run: a source that has
        // finished is handed out again instead of a new one.
        Assert.Same(first, Audio.GetSource());
    }
}
