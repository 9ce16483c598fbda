/// <summary>Esc (and a gamepad's B, which is the same back key) on the real scenes: a press of the top-most back or close button, as a tap.</summary>
public class BackControlTests
{
    /// <summary>Test ads that fill at once, whose close button works a second after they show; no app-open ad in the way.</summary>
    private const string SlowClose = """{"loadSeconds":0.2,"fillRate":1,"adSeconds":5,"closeSeconds":1}""";

    private const string NoPacing = """{"inter_ad_call_interval": 0, "inter_ad_capping_time": 0, "open_ad_on_off": false}""";

    private static void Escape(GameHost host)
    {
        host.Runtime.Input.PressBack();
        host.Run(0.2);
    }

    [Fact]
    public void Esc_on_the_juice_chooser_goes_back_home_and_on_home_does_nothing()
    {
        using var host = new GameHost(script: ["""{"at":10,"tap":"OnClick_Play"}""", """{"at":11,"key":"Escape"}"""]);
        host.RunToHome();
        Escape(host);
        Assert.Equal(Constant.Home_Scene, host.ActiveScene);
        Assert.Empty(host.Log.Traces("back"));

        host.Run(10.5 - host.Runtime.Clock.Time);
        Assert.Equal(Constant.ChooseJuice_Scene, host.ActiveScene);
        host.Run(0.6);
        Assert.Equal(Constant.Home_Scene, host.ActiveScene);
        Assert.Equal(["start_game", "back_tohome"], host.Log.Traces("inters"));
        Assert.Equal(["Back"], host.Log.Traces("back"));
    }

    [Fact]
    public void Esc_closes_an_open_topping_panel_and_then_leaves_the_game_screen()
    {
        using var host = new GameHost();
        host.StartFreePlay();
        ToppingUI panel = host.Runtime.FindFirst<ToppingUI>()!;
        panel.OnClick_Topping();
        host.Run(0.5);
        Assert.True(panel.isOn);

        Escape(host);
        host.Run(0.3);
        Assert.False(panel.isOn);
        Assert.Equal(Constant.GamePlay_Scene, host.ActiveScene);

        Escape(host);
        Assert.Equal(Constant.ChooseJuice_Scene, host.ActiveScene);
        Assert.Equal(["ToppingButton", "Back"], host.Log.Traces("back"));
    }

    [Fact]
    public void Esc_on_a_test_interstitial_does_nothing_until_its_close_works_then_closes_it()
    {
        using GameHost host = AdsHost.Start(SlowClose, NoPacing);
        host.RunToHome();
        host.Run(1);
        int done = 0;
        AdsManager.Instance!.ShowInterstitial(() => done++, "choose_BG");
        host.Run(0.3);
        Assert.False(AdTestRun.Offers(host, "OnClick_CloseAd"));

        // The close button cannot be pressed yet, and what the ad covers cannot be reached either.
        Escape(host);
        Assert.Equal(0, done);
        Assert.Equal(Constant.Home_Scene, host.ActiveScene);
        Assert.Empty(host.Log.Traces("back"));

        host.Run(0.6);
        Assert.True(AdTestRun.Offers(host, "OnClick_CloseAd"));
        Escape(host);
        Assert.Equal(1, done);
        Assert.False(AdTestRun.Offers(host, "OnClick_CloseAd"));
        Assert.Equal(["Close"], host.Log.Traces("back"));
    }
}
