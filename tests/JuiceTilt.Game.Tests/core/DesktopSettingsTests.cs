/// <summary>The player's own keys: the "press a key" wait of the settings panel, refusals and the reset.</summary>
public class DesktopSettingsTests
{
    /// <summary>
    /// Left is the default key of Tilt left, so giving it to that action again is allowed, while
    /// Shake is refused it. Tab and D are refused whatever the action, because the game keeps them
    /// for itself.
    /// </summary>
    [Theory]
    [InlineData(KeyAction.TiltLeft, "Q", true, null)]
    [InlineData(KeyAction.TiltLeft, "Left", true, null)]
    [InlineData(KeyAction.Shake, "Left", false, "Left already does Tilt left")]
    [InlineData(KeyAction.Back, "Tab", false, "Tab is kept by the game")]
    [InlineData(KeyAction.TiltRight, "D", false, "D is kept by the game")]
    public void A_captured_key_is_bound_when_free_and_refused_with_a_word_when_taken(KeyAction action, string key, bool bound, string? refusal)
    {
        var settings = new DesktopSettings();
        int changes = 0;
        settings.Changed += () => changes++;
        settings.Capture(action);
        Assert.Equal(bound, settings.TryBindCaptured(key, out _));
        // After a refusal the action must still have its default, read here from a second,
        // untouched settings object.
        Assert.Equal(bound ? key : new DesktopSettings().Keys[action], settings.Keys[action]);
        Assert.Equal(refusal, settings.Refusal);
        // A refused key leaves the wait open so that the player can press another; only a
        // successful binding ends it and raises Changed, once.
        Assert.Equal(bound ? null : action, settings.Capturing);
        Assert.Equal(bound ? 1 : 0, changes);
    }

    [Fact]
    public void Reset_keys_gives_back_every_default_and_ends_the_wait()
    {
        var settings = new DesktopSettings();
        settings.Capture(KeyAction.Shake);
        settings.TryBindCaptured("K", out _);
        // Left open on purpose: the reset then has both a changed key to undo and a wait to end.
        settings.Capture(KeyAction.Back);
        settings.ResetKeys();
        Assert.Equal(("Space", "Escape"), (settings.Keys[KeyAction.Shake], settings.Keys[KeyAction.Back]));
        Assert.Null(settings.Capturing);
    }

    [Fact]
    public void With_reduced_motion_a_button_pop_holds_still_for_the_same_time()
    {
        using var host = new GameHost();
        host.RunToHome();
        host.Runtime.Services.Get<DesktopSettings>().SetReducedMotion(true);
        Transform target = host.Runtime.FindFirst<Home>()!.Transform;
        bool done = false;
        // The pop ends between 0.3 s and 0.65 s (0.3 + 0.35). Its scale stays at one, but
        // OnComplete still comes at the end and not at once, so whatever waits for it keeps its
        // timing.
        Pop.Play(target, Pop.SquashedX, Pop.Button).OnComplete(() => done = true);
        host.Run(0.3);
        Assert.Equal(Vector3.One, target.LocalScale);
        Assert.False(done);
        host.Run(0.35);
        Assert.True(done);
    }
}
