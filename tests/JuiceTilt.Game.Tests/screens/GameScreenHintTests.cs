/// <summary>What the game screen tells the player: the tilt hint for a first glass, and the eye that hides the controls.</summary>
public class GameScreenHintTests
{
    private static SceneObject TiltHintObject(GameHost host) =>
        host.Runtime.FindFirst<TiltHint>()!.hint!;

    [Fact]
    public void The_tilt_hint_shows_until_drinking_starts_and_never_after_a_first_glass()
    {
        // Both hosts use this one directory, which makes the second a restart of the first. The
        // first is disposed before the second is built, so the second reads what was left on disk.
        string dir = GameHost.NewDataDir();
        try
        {
            using (var host = new GameHost(dir))
            {
                GyroscopeMng liquid = host.StartFreePlay();
                SceneObject hint = TiltHintObject(host);
                Label ways = host.Runtime.FindFirst<TiltHint>()!.ways!;
                host.Run(5);
                Assert.True(hint.ActiveInHierarchy, "the hint shows while the glass fills");
                Assert.Contains("right mouse button", ways.Text, StringComparison.Ordinal);
                Assert.DoesNotContain("stick", ways.Text, StringComparison.Ordinal);
                // The text is checked before and after the gamepad connects, so the label has to
                // follow the change while it is on show, within a frame.
                host.Runtime.Input.GamepadConnected = true;
                host.Run(GameHost.Frame);
                Assert.Contains("left stick", ways.Text, StringComparison.Ordinal);

                // Tilting waits until the fill is over, and drinking is then recognised by the
                // level falling below FullLevel.
                host.RunUntil(() => !liquid.isRestarting, 6);
                host.Tilt(100f);
                host.RunUntil(() => liquid._juiceBG!.FillAmount < GyroscopeMng.FullLevel, 2);
                host.Run(GameHost.Frame);
                Assert.False(hint.ActiveInHierarchy, "the hint hides once drinking starts");
                // Hiding the hint and remembering the glass are separate steps: the key is still 0
                // when drinking starts and must be 1 after the glass has been drunk. A player who
                // quits in between would therefore see the hint again.
                Assert.Equal(0, host.Runtime.Prefs.GetInt(TiltHint.FirstGlassKey));
                // Drinks on until the liquid asks for a restart, then gives one more frame before
                // the host closes.
                host.RunUntil(() => liquid.isRestart, 5);
                host.Run(GameHost.Frame);
            }
            using (var again = new GameHost(dir))
            {
                Assert.Equal(1, again.Runtime.Prefs.GetInt(TiltHint.FirstGlassKey));
                again.StartFreePlay();
                again.Run(1);
                Assert.False(TiltHintObject(again).ActiveInHierarchy, "a player who has drunk a glass sees no hint");
            }
        }
        finally
        {
            GameHost.DeleteDir(dir);
        }
    }

    [Fact]
    public void The_eye_button_shows_an_open_eye_with_the_controls_and_a_closed_one_without()
    {
        using var host = new GameHost();
        host.StartFreePlay();
        GameScreen screen = UIManager.Instance!.GetScreen<GameScreen>()!;
        Assert.True(screen.eyeOpen!.ActiveSelf && !screen.eyeClosed!.ActiveSelf);
        // The button is a toggle: the first click hides the controls and shows the closed eye, and
        // the second must restore the starting state exactly.
        screen.OnClick_ActiveUI();
        Assert.False(screen.uiInGame!.ActiveSelf);
        Assert.True(!screen.eyeOpen.ActiveSelf && screen.eyeClosed.ActiveSelf);
        screen.OnClick_ActiveUI();
        Assert.True(screen.uiInGame.ActiveSelf && screen.eyeOpen.ActiveSelf && !screen.eyeClosed.ActiveSelf);
    }
}
