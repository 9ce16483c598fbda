/// <summary>
/// Checks how UIManager registers and shows screens and popups, and how TabToggle drives a page, in
/// hosts started without the game's boot. The manager tests make their panels first and hand them
/// to ScreenFixture, which fills the manager's arrays before it wakes; a frame is then run before
/// the results are read. Visibility is read from the canvas group's alpha, and errors from the
/// host's log.
/// </summary>
public class UIManagerTests
{
    /// <summary>
    /// Counts how often the back key asks it and answers false, so a test can tell being asked from
    /// being closed.
    /// </summary>
    private sealed class BackPopup : PopupBase
    {
        public int Asked;
        public override bool OnBack()
        {
            Asked++;
            return false;
        }
    }

    [Fact]
    public void Of_two_screens_of_one_class_the_first_is_registered_and_shown_and_the_second_is_an_error()
    {
        using var host = new GameHost(boot: false);
        GameScreen first = ScreenFixture.Panel<GameScreen>(host.Runtime, "first");
        GameScreen second = ScreenFixture.Panel<GameScreen>(host.Runtime, "second");
        UIManager ui = ScreenFixture.Build(host.Runtime, [first, second], []);
        host.Run(GameHost.Frame);

        Assert.Same(first, ui.GetScreen<GameScreen>());
        Assert.True(first.isShowing);
        Assert.Equal(1f, first.cvGroup!.Alpha);
        Assert.False(second.isShowing);
        Assert.Equal(0f, second.cvGroup!.Alpha);
        Assert.False(second.cvGroup.BlocksInput);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Invalid screen name ", StringComparison.Ordinal) && e.Message.Contains("second"));
    }

    [Fact]
    public void Unknown_popups_read_empty_silently_and_an_unknown_screen_is_an_error()
    {
        using var host = new GameHost(boot: false);
        UIManager ui = ScreenFixture.Build(host.Runtime, [], []);
        host.Run(GameHost.Frame);
        // Errors are counted from here, so anything logged during setup does not disturb the
        // comparison.
        int before = host.Log.Entries.Count(e => e.Level == LogLevel.Error);
        Assert.Null(ui.ShowPopup<BackPopup>());
        Assert.Null(ui.HidePopup<BackPopup>());
        Assert.Equal(before, host.Log.Entries.Count(e => e.Level == LogLevel.Error));
        Assert.Null(ui.ShowScreen<GameScreen>());
        Assert.Equal(1 + before, host.Log.Entries.Count(e => e.Level == LogLevel.Error));
        // The entry just logged is the last one, which ties this message to the ShowScreen call.
        Assert.Contains("Invalid screen GameScreen", host.Log.Entries[^1].Message);
    }

    [Fact]
    public void The_back_key_with_a_popup_shown_asks_it_and_changes_nothing()
    {
        using var host = new GameHost(boot: false, script: ["{\"at\":0.5,\"key\":\"Escape\"}"]);
        GameScreen screen = ScreenFixture.Panel<GameScreen>(host.Runtime, "game");
        BackPopup popup = ScreenFixture.Panel<BackPopup>(host.Runtime, "popup");
        UIManager ui = ScreenFixture.Build(host.Runtime, [screen], [popup]);
        host.Run(0.1);
        ui.ShowPopup<BackPopup>();
        // Shown twice on purpose: the popup must still be asked just once for one press.
        ui.ShowPopup<BackPopup>();
        // This runs the clock to about 0.7, past the scripted Escape at 0.5.
        host.Run(0.6);

        Assert.Equal(1, popup.Asked);
        Assert.Equal(1f, popup.Group!.Alpha);
        Assert.True(screen.isShowing);
        Assert.Equal("Empty", host.ActiveScene);
    }

    [Fact]
    public void A_tab_toggle_shows_and_hides_its_page()
    {
        using var host = new GameHost(boot: false);
        TabBase tab = ScreenFixture.Panel<TabBase>(host.Runtime, "page");
        // The page's group is set by hand here, from the CanvasGroup the fixture added; both alpha
        // checks below read it.
        tab.Group = tab.GetComponent<CanvasGroup>();
        TabToggle tabToggle = host.Runtime.CreateUI("tab").AddComponent<TabToggle>();
        tabToggle.Switch = tabToggle.SceneObject.AddComponent<Toggle>();
        tabToggle.OnInit();
        tabToggle.SetTab(tab);

        tabToggle.SetToggle(true);
        Assert.Equal(1f, tab.Group!.Alpha);
        tabToggle.SetToggle(false);
        Assert.Equal(0f, tab.Group.Alpha);
        Assert.False(tab.Group.BlocksInput);
    }
}
