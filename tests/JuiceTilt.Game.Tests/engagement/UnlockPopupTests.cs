/// <summary>Unlocking a topping or a background for a rewarded test ad, and the notice popup.</summary>
public class UnlockPopupTests
{
    /// <summary>
    /// Looked up again on each access, so it reads the data of whichever game is running and needs
    /// a started host.
    /// </summary>
    private static DataUser User => DataManager.Instance!.GetData<DataUser>()!;

    /// <summary>Free play with ads that fill, the topping panel open.</summary>
    private static GameHost WithToppingPanel()
    {
        GameHost host = AdsHost.Start(AdsHost.Filling);
        // On success the caller owns the host and disposes it through its `using`. If a step here
        // throws, the caller never receives the host, so it is disposed here before the exception
        // goes on.
        try
        {
            DiyPlay play = DiyPlay.AtHome(host);
            play.Tap("OnClick_Play");
            play.Tap("OnClick_Choose");
            play.Run(10.5);
            play.Tap("OnClick_Topping");
            play.Run(1);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The topping's id doubles as its child index in the panel's content, so this holds only while
    /// the tiles are laid out in id order and the panel exists.
    /// </summary>
    private static ToppingItemUI Tile(GameHost host, int id) =>
        host.Runtime.FindFirst<ToppingUI>()!.content!.GetChild(id).Owner.GetComponent<ToppingItemUI>()!;

    [Fact]
    public void A_locked_topping_unlocks_for_good_only_when_its_rewarded_ad_runs_to_the_end()
    {
        using GameHost host = WithToppingPanel();
        PopupUnlockItem popup = UIManager.Instance!.GetPopup<PopupUnlockItem>()!;
        Assert.True(Tile(host, 3).IsLockShown);

        AdTestRun.TapLater(host, 0, "OnClick_Lock");
        AdTestRun.Run(host, 1);
        Assert.Equal(1f, popup.Group!.Alpha);
        Assert.Equal("Get this ingredient for <color=green>Free</color>", popup.titleText!.Text);
        // `Text` keeps the raw markup, while `Runs` holds what the tag splits it into: a plain run
        // and a coloured one. The tag's green is the half-bright (0, 0.5, 0), not (0, 1, 0).
        Assert.Equal(["Get this ingredient for ", "Free"], popup.titleText.Runs.Select(r => r.Text));
        Assert.Equal(new Color(0f, 0.5f, 0f), popup.titleText.Runs[1].Color);
        Assert.Same(DataManager.Instance!.GetAsset<Topping>()!.GetItem(3)!.sprTopping, popup.imgItem!.Sprite);

        // Closed before its end: no reward, nothing changes, the popup stays.
        AdTestRun.TapLater(host, 0, "OnBtnUnlockClick");
        AdTestRun.Run(host, 0.5);
        AdTestRun.TapLater(host, 0, "OnClick_CloseAd");
        AdTestRun.Run(host, 1);
        Assert.DoesNotContain(3, User.DataSave.listToppingUnlock);
        Assert.True(Tile(host, 3).IsLockShown);
        Assert.Equal(1f, popup.Group.Alpha);

        // The popup is still open from the abandoned ad, so it is asked again without another tap
        // on the lock. This ad gets 2.5 s before it is closed instead of 0.5 s, which is enough to
        // earn the reward.
        AdTestRun.TapLater(host, 0, "OnBtnUnlockClick");
        AdTestRun.Run(host, 2.5);
        AdTestRun.TapLater(host, 0, "OnClick_CloseAd");
        AdTestRun.Run(host, 0.5);
        Assert.Equal(3, User.DataSave.listToppingUnlock[^1]);
        // The preference holds Base64 over UTF-8 JSON. Decoding it proves the unlock was saved and
        // not only changed in memory; `[0,3]` also shows that topping 0 was already unlocked and
        // that 3 went in once.
        string stored = System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(host.Runtime.Prefs.GetString("DataUser")));
        Assert.Contains("\"listToppingUnlock\":[0,3]", stored, StringComparison.Ordinal);
        Assert.False(Tile(host, 3).IsLockShown);
        Assert.Equal(0f, popup.Group.Alpha);
        // Both requests are traced, the abandoned one and the completed one, so this counts ads
        // asked for and not rewards given.
        Assert.Equal(2, host.Log.Traces("rewarded").Count(p => p == PopupUnlockItem.RewardPlacement));
    }

    [Theory]
    [InlineData(0, "Use Camera for <color=green>Free</color>")]
    [InlineData(2, "Get this background for <color=green>Free</color>")]
    [InlineData(5, "Get this background for <color=green>Free</color>")]
    public void A_background_is_offered_with_its_own_words(int id, string text)
    {
        using var host = new GameHost();
        host.StartFreePlay();
        host.Run(0.5);
        BackgroundContent background = DataManager.Instance!.GetAsset<Background>()!.GetItem(id)!;
        // Simply the first item in the scene, whatever the id under test; the expected words and
        // icon follow the background handed to `SetItem`. Id 0 is the entry worded for the camera.
        BackgroundItem item = host.Runtime.FindFirst<BackgroundItem>()!;
        PopupUnlockItem popup = UIManager.Instance!.ShowPopup<PopupUnlockItem>()!;
        popup.SetItem(new ItemLockData(background, null), item);
        Assert.Equal(text, popup.titleText!.Text);
        Assert.Same(background.iconUI, popup.imgItem!.Sprite);
    }

    [Fact]
    public void The_close_button_closes_with_its_animation_and_unlocks_nothing()
    {
        using GameHost host = WithToppingPanel();
        PopupUnlockItem popup = UIManager.Instance!.GetPopup<PopupUnlockItem>()!;
        AdTestRun.TapLater(host, 0, "OnClick_Lock");
        // One frame past a quarter second the content has overshot to about 1.25 times its size,
        // compared to one decimal place. A second later it must rest at exactly 1.
        AdTestRun.Run(host, 0.25 + GameHost.Frame);
        Assert.Equal(1.25f, popup.tfContent!.LocalScale.X, 1);
        AdTestRun.Run(host, 1);
        Assert.Equal(Vector3.One, popup.tfContent.LocalScale);
        AdTestRun.TapLater(host, 0, "OnBtnCloseClick");
        // The popup is still opaque 0.4 s after the tap and gone at 0.8 s, so it hides only once
        // its closing animation has played.
        AdTestRun.Run(host, 0.4);
        Assert.Equal(1f, popup.Group!.Alpha);
        AdTestRun.Run(host, 0.4);
        Assert.Equal(0f, popup.Group.Alpha);
        Assert.True(Tile(host, 3).IsLockShown);
        Assert.Empty(host.Log.Traces("rewarded"));
    }

    [Fact]
    public void A_second_notice_while_one_shows_is_ignored_and_the_first_hides_after_a_second_and_a_half()
    {
        using var host = new GameHost();
        host.StartFreePlay();
        PopupNoti notice = UIManager.Instance!.ShowPopup<PopupNoti>()!;
        notice.Setup("First");
        host.Run(1);
        notice.Setup("Second");
        Assert.Equal("First", notice.titleText!.Text);
        // 1 + 0.45 = 1.45 s after the first notice it still shows, and at 1.55 s it is gone. Had
        // the ignored second call restarted the wait, the notice would still be up then.
        host.Run(0.45);
        Assert.Equal(1f, notice.Group!.Alpha);
        host.Run(0.1);
        Assert.Equal(0f, notice.Group.Alpha);
        // An empty text does not start a notice, so the flag stays clear and the next call is
        // accepted at once.
        notice.Setup("");
        Assert.False(notice.isSetupAndShowing);
        notice.Setup("Third");
        Assert.Equal("Third", notice.titleText.Text);
    }
}
