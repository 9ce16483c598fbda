/// <summary>The menus played by keyboard alone: the focus ring over the real scenes, pressed through the pointer's click path.</summary>
public class FocusRingTests
{
    /// <summary>
    /// Invariant formatting keeps the decimal point whatever the machine's culture: Key(10.5,
    /// "Enter") gives {"at":10.5,"key":"Enter"}, where a decimal comma would break the JSON.
    /// </summary>
    private static string Key(double at, string key) => FormattableString.Invariant($"{{\"at\":{at},\"key\":\"{key}\"}}");

    private static FocusRing Ring(GameHost host) => host.Runtime.FindFirst<FocusRing>()!;

    /// <summary>
    /// With nothing focused this reads "(none)", so a failed comparison shows that text instead of
    /// throwing on null.
    /// </summary>
    private static string FocusedName(GameHost host) => Ring(host).Focused?.SceneObject.Name ?? "(none)";

    [Fact]
    public void Tab_and_Enter_alone_lead_from_home_to_the_glass_and_tilting_drinks_it()
    {
        // One Tab is enough: it shows the ring on home, and the chooser then opens with the ring
        // already on a button, so the Enter at 11.5 needs no Tab before it. The glass is held at
        // 120 from 22 to 27.
        string[] script =
        [
            Key(10.0, "Tab"), Key(10.5, "Enter"),
            Key(11.5, "Enter"),
            "{\"at\":22,\"tilt\":120}", "{\"at\":27,\"tilt\":0}",
        ];
        using var host = new GameHost(script: script);
        // Run takes a duration, so the target time is turned into what is left on the clock.
        void RunTo(double t) => host.Run(t - host.Runtime.Clock.Time);

        RunTo(9.9);
        Assert.Equal(Constant.Home_Scene, host.ActiveScene);
        Assert.False(Ring(host).Shown);
        RunTo(10.2);
        Assert.True(Ring(host).Shown);
        Assert.Equal("Play", FocusedName(host));
        Assert.True(Ring(host).Frame!.SceneObject.ActiveInHierarchy);
        RunTo(10.7);
        Assert.Equal(Constant.ChooseJuice_Scene, host.ActiveScene);
        Assert.Equal("Drink", FocusedName(host));
        Assert.True(Ring(host).Shown);
        RunTo(11.7);
        Assert.Equal(Constant.GamePlay_Scene, host.ActiveScene);
        RunTo(27);
        Assert.Equal(["finish"], host.Log.Traces("drink"));
    }

    [Fact]
    public void The_first_run_consent_question_takes_the_ring_over_home_and_is_answered_by_keys()
    {
        using var host = new GameHost(platform: new PlatformSettings());
        InputState input = host.Runtime.Input;
        void Key(MenuKeys key)
        {
            input.PressMenuKey(key);
            host.Run(GameHost.Frame);
        }

        host.RunUntil(() => AdTestRun.Offers(host, "OnClick_ConsentDecline"), 15);
        host.Run(0.5);
        Key(MenuKeys.Next);
        Assert.Equal("Accept", FocusedName(host));
        // Down and then Up must end where they began, whether or not Down finds anything to move
        // to.
        Key(MenuKeys.Down);
        Key(MenuKeys.Up);
        Assert.Equal("Accept", FocusedName(host));
        Key(MenuKeys.Right);
        Assert.Equal("Decline", FocusedName(host));
        // Confirm is a held state, so it needs a frame while down to be seen as a press and a
        // frame after release before the result is read.
        input.Confirm.Set(true);
        host.Run(GameHost.Frame);
        input.Confirm.Set(false);
        host.Run(GameHost.Frame);
        Assert.False(host.Runtime.Services.Get<AdConsent>().Personalised);
        Assert.False(AdTestRun.Offers(host, "OnClick_ConsentDecline"));

        host.RunToHome();
        host.Run(0.5);
        // No key was pressed since the answer, so the ring moved to home's button by itself.
        Assert.Equal("Play", FocusedName(host));
        Assert.True(Ring(host).Shown);
    }

    [Fact]
    public void Tab_walks_the_whole_topping_list_scrolling_it_and_Enter_drops_the_topping_in_focus()
    {
        using var host = new GameHost(script: ["{\"at\":21.5,\"tap\":\"OnClick_Topping\"}"]);
        host.StartFreePlay();
        host.Run(22 - host.Runtime.Clock.Time);
        InputState input = host.Runtime.Input;
        void Key(MenuKeys key)
        {
            input.PressMenuKey(key);
            host.Run(0.1);
        }
        Key(MenuKeys.Next);
        Assert.Equal("ToppingButton", FocusedName(host));
        // The control this step lands on is not checked or counted; the loop steps again before it
        // starts to collect.
        Key(MenuKeys.Next);
        ScrollView list = host.Runtime.FindFirst<ScrollView>()!;
        var seen = new List<Selectable>();
        while (true)
        {
            Key(MenuKeys.Next);
            // The first control outside the list ends the walk.
            if (!Ring(host).Focused!.Transform.IsChildOf(list.Transform)) break;
            seen.Add(Ring(host).Focused!);
            Assert.True(Ring(host).Frame!.SceneObject.ActiveSelf);
        }
        Assert.Equal("Back", FocusedName(host));
        // Twelve toppings, the locked ones by their padlocks, each once; the list scrolled to show the last.
        Assert.Equal(12, seen.Distinct().Count());
        // Distinct alone would let a tile visited twice pass; the plain count rules that out.
        Assert.Equal(12, seen.Count);
        Assert.True(list.Content!.AnchoredPosition.X < -1000f);

        Key(MenuKeys.Previous);
        Key(MenuKeys.Previous);
        Assert.Equal("Lock", FocusedName(host));
        // On the game screen Left only tilts; Shift+Tab walks back to the first tile.
        Key(MenuKeys.Left);
        Assert.Equal("Lock", FocusedName(host));
        // From Back, the two steps above reached the eleventh tile, and ten more reach the first.
        for (int i = 0; i < 10; i++) Key(MenuKeys.Previous);
        Assert.Same(seen[0], Ring(host).Focused);
        Assert.True(list.Content.AnchoredPosition.X > -100f);
        int before = GameManager.Instance!.amountToppingItem;
        input.Confirm.Set(true);
        host.Run(GameHost.Frame);
        input.Confirm.Set(false);
        host.Run(0.2);
        Assert.Equal(before + 1, GameManager.Instance.amountToppingItem);
    }
}
