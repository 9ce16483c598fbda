/// <summary>
/// Checks the juice chooser and the home switches by calling their click handlers directly and
/// reading the result from the screen, the managers or the haptics record. Chooser tests boot to
/// home first and then load the chooser scene at once, so the managers are already up when it
/// starts. The restart test instead runs two hosts one after the other on a shared data directory.
/// </summary>
public class MenuTests
{
    private static Vector3 Scale(Transform t) => t.LocalScale;

    [Fact]
    public void Browsing_wraps_at_both_ends_and_choosing_starts_free_play_with_that_juice()
    {
        using var host = new GameHost();
        host.RunToHome();
        host.Runtime.Scenes.LoadNow(Constant.ChooseJuice_Scene);
        host.Run(0.1);
        JuiceScreen screen = host.Runtime.FindFirst<JuiceScreen>()!;
        int last = screen.juice!.GetCount() - 1;

        // The chooser opens at index 0, so one step back must wrap to the last juice; the two
        // steps forward then lead to 0 and to 1, the juice expected in the game.
        screen.OnClick_Prev();
        Assert.Equal(last, screen.index);
        Assert.Same(screen.juice.GetItem(last)!.iconUIJuice, screen.imgBeer!.Sprite);
        screen.OnClick_Next();
        Assert.Equal(0, screen.index);
        screen.OnClick_Next();
        Assert.Equal(0, screen.countClick);
        screen.OnClick_Choose();
        host.Run(0.1);
        Assert.Equal(Constant.GamePlay_Scene, host.ActiveScene);
        Assert.Same(screen.juice.GetItem(1), GameManager.Instance!.GetCurrentJuice());
        // Three browse taps and the choice make four light impacts.
        Assert.Equal(4, host.Haptics.Played.Count(h => h == HapticTypes.LightImpact));
    }

    /// <summary>
    /// Sample times count from the tap, and the first row entry is the scale directly after it. The
    /// button's pop passes the same 0.75 and 1.25 as the arrow's but takes twice as long to reach
    /// them, at 0.2 s and 0.4 s against 0.1 s and 0.2 s.
    /// </summary>
    public static TheoryData<string, float[], float[]> Pops => new()
    {
        // name, sample times (s), expected uniform scale at each
        { "arrow", [0f, 0.1f, 0.2f, 0.45f], [0f, 0.75f, 1.25f, 1f] },
        { "button", [0f, 0.2f, 0.4f, 0.6f], [0f, 0.75f, 1.25f, 1f] },
        { "emoji", [0f, 0.5f, 1f, 1.25f], [0f, 1.1f, 0.95f, 1f] },
    };

    [Theory]
    [MemberData(nameof(Pops))]
    public void A_browse_tap_plays_each_pop_through_its_table_of_scales(string which, float[] times, float[] scales)
    {
        using var host = new GameHost();
        host.RunToHome();
        host.Runtime.Scenes.LoadNow(Constant.ChooseJuice_Scene);
        host.Run(1.0);
        JuiceScreen screen = host.Runtime.FindFirst<JuiceScreen>()!;
        Transform target = which switch { "arrow" => screen.nextTrans!, "button" => screen.btnDrinkTrans!, _ => screen.emojiTrans! };
        screen.OnClick_Next();
        double start = host.Runtime.Clock.Time;
        for (int i = 0; i < times.Length; i++)
        {
            // Runs to a time measured from the tap, so a small overshoot in one run does not add
            // to the next.
            host.Run(start + times[i] - host.Runtime.Clock.Time);
            Vector3 s = Scale(target);
            // The emoji starts flattened in height only, so its first sample reads Y, and X and Y
            // are compared only from the second sample on.
            float squashed = which == "emoji" ? s.Y : s.X;
            Assert.Equal(scales[i], i == 0 ? squashed : s.X, 3);
            if (i > 0) Assert.Equal(s.X, s.Y, 3);
        }
    }

    [Fact]
    public void Music_off_mutes_at_once_and_vibration_on_vibrates_once_while_off_does_not()
    {
        using var host = new GameHost();
        host.RunToHome();
        host.Run(0.1);
        Home home = host.Runtime.FindFirst<Home>()!;
        home.OnClick_Music();
        Assert.True(AudioManager.Instance!.musicSource!.Mute);
        Assert.True(home.musicOff!.Enabled);
        Assert.False(home.musicOn!.Enabled);

        // Counted after the music click, so that only the vibration switch is measured. It starts
        // on: the first click turns it off silently, and the second turns it on and is felt once.
        int felt = host.Haptics.Played.Count;
        home.Vibration_OnClick();
        Assert.Equal(felt, host.Haptics.Played.Count);
        home.Vibration_OnClick();
        Assert.Equal(felt + 1, host.Haptics.Played.Count);
    }

    [Fact]
    public void Settings_toggled_at_home_survive_a_restart_that_followed_a_pause()
    {
        string dir = GameHost.NewDataDir();
        try
        {
            using (var host = new GameHost(dir))
            {
                host.RunToHome();
                host.Run(0.1);
                Home home = host.Runtime.FindFirst<Home>()!;
                home.OnClick_Music();
                home.Vibration_OnClick();
                // The pause comes after both toggles and before the host closes, as when a player
                // leaves the app and it is ended later.
                host.Runtime.SetApplicationPaused(true);
            }
            using var again = new GameHost(dir);
            again.RunToHome();
            again.Run(0.1);
            Home shown = again.Runtime.FindFirst<Home>()!;
            Assert.True(shown.musicOff!.Enabled);
            Assert.True(shown.vibrationOff!.Enabled);
            Assert.True(AudioManager.Instance!.musicSource!.Mute);
        }
        finally
        {
            GameHost.DeleteDir(dir);
        }
    }
}
