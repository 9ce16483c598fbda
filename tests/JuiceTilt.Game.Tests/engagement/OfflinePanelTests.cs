/// <summary>The offline panel over the game screen: when it comes up, when it goes, the ads it swaps and its OK button.</summary>
public class OfflinePanelTests
{
    private static Reachability Network(GameHost host) => host.Runtime.Services.Get<Reachability>();

    /// <summary>
    /// Looked up afresh at each use through the game screen, so it can be read only once that
    /// screen exists.
    /// </summary>
    private static PanelNoInternet Panel => UIManager.Instance!.GetScreen<GameScreen>()!._notinternet!;

    private static GameHost WithRemote(bool offlinePlayPanel, PlatformSettings? platform = null)
    {
        string dir = GameHost.NewDataDir();
        Directory.CreateDirectory(dir);
        // In this raw string single braces are plain JSON and double ones hold the value. The bool
        // is spelled out because C# would write it as "True", which is not valid JSON.
        File.WriteAllText(Path.Combine(dir, "remote-config.json"), $$"""{"offline_play_on_off": {{(offlinePlayPanel ? "true" : "false")}}}""");
        return new GameHost(dir, platform: platform, ownsDir: true);
    }

    [Fact]
    public void Entering_the_game_offline_shows_the_panel_even_with_the_setting_off_and_it_goes_when_the_network_is_back()
    {
        using GameHost host = WithRemote(offlinePlayPanel: false);
        host.RunToHome();
        // The network goes before the game screen is entered. This is the case that ignores the
        // setting; losing it later, in play, obeys the setting.
        Network(host).SimulatedOffline = true;
        host.StartFreePlay();
        Assert.True(Panel._isShow);
        Assert.True(Panel._content!.ActiveSelf);
        host.Run(1);
        Assert.True(Panel._isShow);
        Network(host).SimulatedOffline = false;
        // One frame is enough, as the panel watches the network from frame to frame.
        host.Run(GameHost.Frame);
        Assert.False(Panel._content.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Losing_the_network_in_play_shows_the_panel_only_while_the_setting_is_on(bool offlinePlayPanel)
    {
        using GameHost host = WithRemote(offlinePlayPanel);
        host.StartFreePlay();
        host.Run(1);
        Assert.False(Panel._isShow);
        Network(host).SimulatedOffline = true;
        host.Run(GameHost.Frame);
        // The expected state is the setting itself: shown when it is on, hidden when it is off.
        // The network's return then has to leave the panel hidden in both cases.
        Assert.Equal(offlinePlayPanel, Panel._content!.ActiveSelf);
        Network(host).SimulatedOffline = false;
        host.Run(GameHost.Frame);
        Assert.False(Panel._content.ActiveSelf);
    }

    [Fact]
    public void A_medium_rectangle_gives_way_to_the_banner_while_offline_and_comes_back_after()
    {
        using GameHost host = AdsHost.Start(AdsHost.Filling, """{"offline_play_on_off": true}""");
        host.StartFreePlay();
        host.Run(1);
        MediationAds mediation = host.Runtime.Services.Get<MediationAds>();
        AdsManager.Instance!.ShowMRec();
        host.Run(0.5);
        Assert.True(AdsManager.Instance.IsMrecShow);
        // The banner is hidden by hand first, so that finding it shown after the network is lost
        // can only be the panel's doing.
        AdsManager.Instance.HideBanner();
        host.Run(0.1);

        Network(host).SimulatedOffline = true;
        host.Run(0.2);
        // The panel remembers that a medium rectangle was up, which is how it knows to bring one
        // back later.
        Assert.True(Panel._isShowMREC);
        Assert.True(mediation.Banner.IsShowing);
        // Hiding the rectangle here makes sure that the final check sees it shown again, not
        // merely left standing.
        AdsManager.Instance.HideMRec();
        Network(host).SimulatedOffline = false;
        host.Run(0.5);
        Assert.True(mediation.Mrec.IsShowing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OK_opens_the_network_settings_or_says_where_they_are(bool toolAvailable)
    {
        using GameHost host = WithRemote(false, new PlatformSettings { Consent = "accept", NetworkSettingsToolAvailable = toolAvailable });
        host.RunToHome();
        Network(host).SimulatedOffline = true;
        host.StartFreePlay();
        host.Run(0.2);
        // OK is pressed twice to show that the first press neither closes the panel nor uses up
        // the button.
        for (int i = 0; i < 2; i++)
        {
            AdTestRun.TapLater(host, 0, "OnClick_Ok");
            AdTestRun.Run(host, 0.1);
        }
        // The request is recorded whether or not the settings tool exists. What differs is the
        // hint, which appears only when the tool is missing.
        Assert.Equal(["network-settings", "network-settings"], host.Runtime.Services.Get<ExternalOpener>().Opened);
        Assert.Equal(!toolAvailable, Panel._settingsHint!.ActiveSelf);
        Assert.True(Panel._isShow);
    }
}
