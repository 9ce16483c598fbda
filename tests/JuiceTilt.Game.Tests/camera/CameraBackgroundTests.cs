/// <summary>The camera as the game screen's background: one running device, permission, restarts after ads, no camera.</summary>
public class CameraBackgroundTests
{
    private static GameScreen Screen => UIManager.Instance!.GetScreen<GameScreen>()!;

    /// <summary>
    /// Picks a choice by its position under the panel's content, which serves as the background id:
    /// 0 is the camera, and 1 and up are pictures. The host must already be in play, or there is no
    /// panel to find.
    /// </summary>
    private static BackgroundItem Item(GameHost host, int id) =>
        host.Runtime.FindFirst<BackgroundUI>()!.content!.GetChild(id).Owner.GetComponent<BackgroundItem>()!;

    /// <summary>
    /// Brings a new host into free play with the given kind of camera and permission, then lets
    /// half a second pass so the screen is up before a test taps anything. The caller owns the host
    /// and disposes it.
    /// </summary>
    private static GameHost Play(string camera, bool permission = true)
    {
        var host = new GameHost(platform: new PlatformSettings { Consent = "accept", Camera = camera, CameraPermission = permission });
        host.StartFreePlay();
        host.Run(0.5);
        return host;
    }

    [Fact]
    public void Choosing_the_camera_twice_keeps_one_running_camera_and_a_picture_background_stops_it()
    {
        using GameHost host = Play("synthetic");
        RawImage picture = Screen.cameraUI!.rawImage!;
        Item(host, 0).OnClick_Item();
        host.Run(0.2);
        CameraDevice device = CameraManager.Instance!.device!;
        Assert.True(device.IsRunning);
        // Texture and version are noted before the second tap. The same object with a higher
        // version afterwards means that new frames still go into the first texture, so the camera
        // was neither reopened nor frozen.
        Texture first = picture.Texture!;
        int version = first.Version;
        Item(host, 0).OnClick_Item();
        host.Run(0.5);
        Assert.Same(device, CameraManager.Instance.device);
        Assert.Same(first, picture.Texture);
        Assert.True(first.Version > version, "the picture stopped moving");
        Assert.False(Screen.juiceBackgroundUI!.Enabled);
        // The picture must be at least as large as the reference canvas on both sides, or bare
        // edges would show around it.
        Assert.True(picture.SceneObject.RectTransform!.Size.X >= Canvas.ReferenceWidth && picture.SceneObject.RectTransform.Size.Y >= Canvas.ReferenceHeight);

        Item(host, 3).OnClick_Item();
        host.Run(0.1);
        Assert.False(device.IsRunning);
        Assert.False(picture.SceneObject.ActiveSelf);
        Assert.True(Screen.juiceBackgroundUI.Enabled);
    }

    [Fact]
    public void Without_permission_the_camera_shows_nothing_and_a_picture_background_brings_the_picture_back()
    {
        using GameHost host = Play("synthetic", permission: false);
        Item(host, 0).OnClick_Item();
        host.Run(0.2);
        // The refusal is told in the log alone: the juice background is hidden although no camera
        // texture ever arrives, which leaves the screen empty until a picture is chosen.
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message == "User did not grant camera permissions");
        Assert.Null(Screen.cameraUI!.rawImage!.Texture);
        Assert.False(Screen.juiceBackgroundUI!.Enabled);
        Item(host, 2).OnClick_Item();
        // No frame is run after the tap, so the picture has to be back by the time OnClick_Item
        // returns.
        Assert.True(Screen.juiceBackgroundUI.Enabled);
        Assert.Same(DataManager.Instance!.GetAsset<Background>()!.GetItem(2)!.imgBg, Screen.juiceBackgroundUI.Sprite);
    }

    [Fact]
    public void Without_a_camera_nothing_is_shown_or_reported_but_the_background_panel_says_why()
    {
        using GameHost host = Play("none");
        SceneObject hint = Screen.cameraUI!.noCameraHint!;
        Assert.False(hint.ActiveSelf);
        Item(host, 0).OnClick_Item();
        host.Run(0.2);
        Assert.Null(CameraManager.Instance!.device);
        Assert.Null(Screen.cameraUI.rawImage!.Texture);
        Assert.True(hint.ActiveSelf);
        // A missing camera is an ordinary state, unlike a refused permission: the hint tells the
        // player, and the log must stay free of warnings and errors that mention a camera in upper
        // or lower case.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains("camera", StringComparison.OrdinalIgnoreCase));
        Item(host, 1).OnClick_Item();
        host.Run(GameHost.Frame);
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void After_an_interstitial_closes_with_the_camera_on_and_no_background_picture_the_camera_starts_again()
    {
        using GameHost host = AdsHost.Start(AdsHost.Filling, """{"inter_ad_capping_time": 0, "inter_ad_call_interval": 0}""",
            platform: new PlatformSettings { Consent = "accept", Camera = "synthetic" });
        host.StartFreePlay();
        host.Run(2);
        Item(host, 0).OnClick_Item();
        AdTestRun.Run(host, 0.3);
        // With both ad intervals at 0, choosing the camera can itself bring up an interstitial. It
        // is closed first if it is there, so that the ad shown further down is the one under test.
        if (AdTestRun.Offers(host, "OnClick_CloseAd"))
        {
            AdTestRun.TapLater(host, 0, "OnClick_CloseAd");
            AdTestRun.Run(host, 0.3);
        }
        CameraDevice device = CameraManager.Instance!.device!;
        // Sets up the state by hand: the device is stopped and the juice background has no sprite.
        // The second that follows gives anything else that might restart the camera time to do so.
        device.Stop();
        Screen.juiceBackgroundUI!.Sprite = null;
        AdTestRun.Run(host, 1);

        AdsManager.Instance!.ShowInterstitial(() => { }, "choose_BG");
        AdTestRun.Run(host, 0.2);
        Assert.True(AdTestRun.Offers(host, "OnClick_CloseAd"));
        // Still stopped while the ad is open, so the restart seen at the end can only come from
        // closing it.
        Assert.False(device.IsRunning);
        AdTestRun.TapLater(host, 0, "OnClick_CloseAd");
        AdTestRun.Run(host, 0.3);
        Assert.True(device.IsRunning);
    }
}
