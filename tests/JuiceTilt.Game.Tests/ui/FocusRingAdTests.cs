/// <summary>The focus ring beside the ads and the tilt keys: it keeps to the game's buttons and an ad's close button, and the tilt never shows it.</summary>
public class FocusRingAdTests
{
    private static FocusRing Ring(GameHost host) => host.Runtime.FindFirst<FocusRing>()!;

    private static string FocusedName(GameHost host) => Ring(host).Focused?.SceneObject.Name ?? "(none)";

    private static void Key(GameHost host, MenuKeys key)
    {
        host.Runtime.Input.PressMenuKey(key);
        host.Run(0.1);
    }

    private static void Enter(GameHost host)
    {
        host.Runtime.Input.Confirm.Set(true);
        host.Run(GameHost.Frame);
        host.Runtime.Input.Confirm.Set(false);
        host.Run(0.1);
    }

    [Fact]
    public void On_home_the_ring_never_visits_the_banner_or_the_medium_rectangle()
    {
        using GameHost host = AdsHost.Start(AdsHost.Filling, """{"open_ad_on_off": false}""");
        host.RunToHome();
        host.Run(1);
        MediationAds ads = host.Runtime.Services.Get<MediationAds>();
        Assert.True(ads.Banner.IsShowing && ads.Mrec.IsShowing);

        Transform adStage = AdStage.Of(host.Runtime).Root;
        var visited = new HashSet<string>();
        for (int i = 0; i < 12; i++)
        {
            Key(host, MenuKeys.Next);
            Assert.False(Ring(host).Focused!.Transform.IsChildOf(adStage), FocusedName(host));
            visited.Add(FocusedName(host));
        }
        Assert.Equal(["DIY", "Music", "Play", "RateUs", "Settings", "Vibration"], visited.Order());
    }

    [Fact]
    public void On_a_test_interstitial_the_ring_waits_for_the_close_button_then_Tab_and_Enter_close_it()
    {
        using GameHost host = AdsHost.Start("""{"loadSeconds":0.2,"fillRate":1,"adSeconds":5,"closeSeconds":1}""",
            """{"inter_ad_call_interval": 0, "inter_ad_capping_time": 0, "open_ad_on_off": false}""");
        host.RunToHome();
        host.Run(1);
        int done = 0;
        AdsManager.Instance!.ShowInterstitial(() => done++, "choose_BG");
        host.Run(0.2);

        // Before its close button works there is nothing on the ad to go to, and Enter presses nothing below it.
        Key(host, MenuKeys.Next);
        Assert.Null(Ring(host).Focused);
        Enter(host);
        Assert.Equal(Constant.Home_Scene, host.ActiveScene);
        host.Run(0.8);

        Key(host, MenuKeys.Next);
        Assert.Equal("Close", FocusedName(host));
        Key(host, MenuKeys.Next);
        Assert.Equal("Close", FocusedName(host));
        Enter(host);
        Assert.Equal(1, done);
        Assert.False(AdTestRun.Offers(host, "OnClick_CloseAd"));
    }

    [Fact]
    public void The_tilt_keys_never_show_the_ring_on_the_game_screen_nor_carry_over_to_the_rating_panel()
    {
        using var host = new GameHost();
        host.StartFreePlay();
        host.Run(10.5);
        // Right goes down and stays held while the glass tips over and drains.
        Key(host, MenuKeys.Right);
        host.Tilt(120);
        Assert.False(Ring(host).Shown);
        Key(host, MenuKeys.Left);
        Assert.False(Ring(host).Shown);

        PanelRating rating = UIManager.Instance!.PanelRating!;
        host.RunUntil(() => rating.SceneObject.ActiveSelf, 10);
        host.Run(0.5);
        Assert.False(Ring(host).Shown);
        Assert.False(Ring(host).Frame!.SceneObject.ActiveSelf);

        // Pressed again on the panel, the key first shows the ring where the panel starts it.
        Key(host, MenuKeys.Right);
        Assert.True(Ring(host).Shown);
        Assert.Equal("Star1", FocusedName(host));
    }
}
