/*
 * Drives the DIY play through real taps, holds and shakes and checks what DIYController shows,
 * counts and saves at its steps. NewDrink leaves a booted game at the juice picker, and AtToppings
 * goes on from there to the topping panel; tests start from one of these or open a saved drink.
 * Where a step's own play is not the subject, NextStep jumps past it, so the ten-second pour or
 * the five shakes are played just where they matter. DiyPlay closes a test ad as soon as it shows,
 * so the ad test steps time through AdTestRun instead.
 */
using System.Globalization;

/// <summary>The DIY step machine's rules: what each step shows, when the glass may drink, shakes, and when a new drink is saved.</summary>
public class DIYStepTests
{
    /// <summary>Opens a new drink's DIY play with the juice picker showing.</summary>
    private static DiyPlay NewDrink(GameHost host)
    {
        DiyPlay play = DiyPlay.AtHome(host).ToList();
        play.Tap("CreateNew_OnClick");
        play.Run(0.2);
        return play;
    }

    /// <summary>A new drink on juice <paramref name="juice"/>, its pour skipped, the topping panel open.</summary>
    private static DiyPlay AtToppings(GameHost host, int juice = 0)
    {
        DiyPlay play = NewDrink(host);
        play.Tap("Select_OnClick", juice);
        play.Tap("OK_OnClick");
        // The jump skips the hold over the glass, so the juice has not been poured to its line
        // here; a test that checks the level has to hold the pointer itself.
        DiyPlay.Diy.NextStep(TypeStepDIY.AddTopping);
        play.Run(0.5);
        return play;
    }

    [Fact]
    public void Each_step_shows_its_own_panel_and_the_drinking_controls_only_come_with_fill_and_drink()
    {
        using var host = new GameHost();
        NewDrink(host);
        DIYController diy = DiyPlay.Diy;
        // The order is the one the Panel numbers below point into. The last row's -1 matches no
        // index, so all five panels must be hidden while drinking.
        SceneObject?[] panels = [diy._uiSelectDrink, diy._uiAddBeer, diy._uiAddTopping, diy._uiShake!.SceneObject, diy._uiCocktailReady];
        SceneObject?[] drinking = [diy._uiBack, diy._uiSelectBG, diy._btnHideShowMainUI];
        (TypeStepDIY Step, int Panel, bool Drink, bool Toppings)[] expected =
        [
            (TypeStepDIY.SelectDrink, 0, false, false),
            (TypeStepDIY.AddBeer, 1, true, false),
            (TypeStepDIY.AddTopping, 2, true, true),
            (TypeStepDIY.Shake, 3, false, false),
            (TypeStepDIY.CocktailReady, 4, false, false),
            (TypeStepDIY.FillAndDrink, -1, true, true),
        ];
        foreach ((TypeStepDIY step, int panel, bool drink, bool toppings) in expected)
        {
            // A new drink already stands in the picking step, so that row is checked as the scene
            // opened it, without a call.
            if (step != TypeStepDIY.SelectDrink) diy.NextStep(step);
            host.Run(0.2);
            // No OK button is tapped in this loop, so the test puts the picker away itself before
            // it checks that the pour panel stands alone.
            if (step == TypeStepDIY.AddBeer) diy._uiSelectDrink!.SetActive(false);
            for (int i = 0; i < panels.Length; i++) Assert.True(panels[i]!.ActiveSelf == (i == panel), $"{step}: panel {panels[i]!.Name}");
            Assert.Equal(drink, diy._beer!.ActiveSelf);
            Assert.Equal(drink, diy._foam!.ActiveSelf);
            Assert.Equal(toppings, diy._uiSelectToping!.ActiveSelf);
            // The glass and foam also show while pouring and adding toppings, but these three
            // controls must wait for the last step.
            Assert.All(drinking, o => Assert.Equal(step == TypeStepDIY.FillAndDrink, o!.ActiveSelf));
        }
    }

    [Fact]
    public void The_glass_neither_drains_nor_tilts_during_the_pour_tilts_but_keeps_its_juice_until_the_cocktail_is_made()
    {
        using var host = new GameHost();
        DiyPlay play = NewDrink(host);
        play.Tap("OK_OnClick");
        GyroscopeMng glass = host.Runtime.FindFirst<GyroscopeMng>()!;
        Image liquid = glass._juiceBG!;

        // The device is tipped before the pour starts, so a glass that followed the tilt would
        // show it within the first five seconds. Neither the picture nor the physics gravity may
        // turn.
        host.Tilt(120);
        play.Hold(5);
        Assert.Equal(Quaternion.Identity, liquid.Transform.Rotation);
        Assert.Equal(new Vector2(0f, -9.8f), host.Runtime.Physics.Gravity);
        // 5 s and 5.1 s of holding together just pass the ten seconds that fill the glass, so the
        // step moves on by itself.
        play.Hold(5.1);
        Assert.Equal(TypeStepDIY.AddTopping, DiyPlay.Diy.TypeStepDIY);
        Assert.InRange(liquid.FillAmount, GyroscopeMng.PouredLevel, GyroscopeMng.PouredLevel + 0.001f);

        // Tilted from the toppings step on, but not drunk: the juice reaches the rim and stays.
        play.Run(4);
        Assert.InRange(liquid.Transform.EulerAngles.Z, 100f, 140f);
        Assert.InRange(liquid.FillAmount, GyroscopeMng.PouredLevel, GyroscopeMng.PouredLevel + 0.001f);
        DiyPlay.Diy.NextStep(TypeStepDIY.Shake);
        DiyPlay.Diy.NextStep(TypeStepDIY.CocktailReady);
        play.Run(2);
        Assert.Empty(host.Log.Traces("drink"));

        // The glass goes upright before the refill and is tipped again once isRestarting clears.
        // The finish trace must then come from this drink, as the log was still empty after the
        // cocktail was made.
        host.Tilt(0);
        DiyPlay.Diy.NextStep(TypeStepDIY.FillAndDrink);
        play.RunUntil(() => !glass.isRestarting, 12);
        host.Tilt(120);
        play.RunUntil(() => host.Log.Traces("drink").Contains("finish"), 10);
    }

    [Fact]
    public void The_pour_step_says_to_hold_X_with_its_picture_while_the_gamepad_is_in_use_and_the_mouse_button_otherwise()
    {
        using var host = new GameHost();
        DiyPlay play = NewDrink(host);
        // Set before OK, so the pour panel opens with the gamepad already in use.
        host.Runtime.Input.PadInUse = true;
        play.Tap("OK_OnClick");
        Transform pour = DiyPlay.Diy._uiAddBeer!.Transform;
        Label words = pour.Find("Hint")!.Owner.GetComponent<Label>()!;
        (SceneObject stepX, SceneObject hintX) = (pour.Find("StepPadX")!.Owner, pour.Find("PourHint")!.Find("PadX")!.Owner);
        Assert.StartsWith("Hold X", words.Text, StringComparison.Ordinal);
        Assert.True(stepX.ActiveSelf && hintX.ActiveSelf);

        // Here the panel is already open, and one frame must be enough to change the words and
        // hide both pictures.
        host.Runtime.Input.PadInUse = false;
        play.Run(GameHost.Frame);
        Assert.StartsWith("Keep the mouse button down", words.Text, StringComparison.Ordinal);
        Assert.False(stepX.ActiveSelf || hintX.ActiveSelf);
    }

    [Fact]
    public void A_pointer_held_on_a_test_ad_over_the_pour_pours_nothing_and_the_ads_close_button_still_works()
    {
        // Every request may bring an ad, so the one OK asks for comes up over the pour.
        using GameHost host = AdsHost.Start(AdsHost.Filling, """{"inter_ad_call_interval": 0, "inter_ad_capping_time": 0}""");
        DiyPlay play = NewDrink(host);
        // OK can bring up an ad only if one has loaded, so the test waits for it first.
        play.RunUntil(AdsManager.Instance!.IsReadyInter, 5);
        // play.Tap and play.Run would close the ad at once. AdTestRun taps and steps without doing
        // so, which leaves the ad lying over the pour.
        AdTestRun.TapLater(host, 0, "OK_OnClick");
        AdTestRun.RunUntil(host, () => AdTestRun.Offers(host, "OnClick_CloseAd"), 1);
        Assert.Equal(TypeStepDIY.AddBeer, DiyPlay.Diy.TypeStepDIY);
        Image liquid = host.Runtime.FindFirst<GyroscopeMng>()!._juiceBG!;
        SceneObject hint = host.Runtime.FindFirst<HideByTouchScreen>()!.SceneObject;
        float before = liquid.FillAmount;

        // Held over the glass, on the ad, for longer than the pour hint's first second and a half.
        HoldFor(host, 3);
        Assert.Equal(before, liquid.FillAmount);
        Assert.True(hint.ActiveSelf);

        AdTestRun.TapLater(host, 0.05, "OnClick_CloseAd");
        AdTestRun.Run(host, 0.2);
        Assert.False(AdTestRun.Offers(host, "OnClick_CloseAd"));
        // The same hold now pours and puts the hint away, which shows that the ad was what stopped
        // it before.
        HoldFor(host, 1);
        Assert.True(liquid.FillAmount > before);
        Assert.False(hint.ActiveSelf);
    }

    /// <summary>Holds the pointer over the middle of the glass for <paramref name="seconds"/> and lets it go.</summary>
    private static void HoldFor(GameHost host, double seconds)
    {
        // The script is JSON text, so the time is written in round-trip form with a decimal point
        // whatever the machine's culture.
        string at = host.Runtime.Clock.UnscaledTime.ToString("R", CultureInfo.InvariantCulture);
        // In this raw string doubled braces insert values and single ones belong to the JSON.
        host.Runtime.Script = new ScriptPlayer(host.Runtime, InputScript.Parse([$$"""{"at":{{at}},"hold":[540,1300],"for":{{seconds}}}"""], "test.jsonl"));
        // Two frames beyond the hold let the release play out before the caller checks.
        AdTestRun.Run(host, seconds + 2 * GameHost.Frame);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(0.25f)]
    public void A_long_last_frame_of_the_pour_stops_the_juice_at_the_line(float lastFrame)
    {
        using var host = new GameHost();
        DiyPlay play = NewDrink(host);
        play.Tap("OK_OnClick");
        Image liquid = host.Runtime.FindFirst<GyroscopeMng>()!._juiceBG!;
        // The pointer is held down directly rather than by a timed script, so it is still down
        // when the long last frame comes.
        host.Runtime.Input.RawPointerPosition = new Vector2(540f, 1300f);
        host.Runtime.Input.SetPointerHeld(true);
        // A frame short of the ten seconds that pour the glass, so the last frame runs past the line.
        host.Run(9.98);
        Assert.Equal(TypeStepDIY.AddBeer, DiyPlay.Diy.TypeStepDIY);
        // About 0.02 s of pouring is left. A frame of 1/30 s runs over by about 0.013 s and one of
        // 0.25 s by about 0.23 s, yet the level must equal the line exactly.
        host.Runtime.Frame(lastFrame);
        Assert.Equal(TypeStepDIY.AddTopping, DiyPlay.Diy.TypeStepDIY);
        Assert.Equal(GyroscopeMng.PouredLevel, liquid.FillAmount);
    }

    [Fact]
    public void Shakes_count_only_in_the_shake_step_and_the_fifth_makes_the_cocktail()
    {
        using var host = new GameHost();
        DiyPlay play = NewDrink(host);
        for (int i = 0; i < 2; i++)
        {
            play.Shake();
            // 0.6 s is longer than the detector's half-second quiet interval, so both shakes are
            // detected and the count of 0 comes from the step, not from the detector.
            play.Run(0.6);
        }
        Assert.Equal(0, DiyPlay.Diy._countShake);

        DiyPlay.Diy.NextStep(TypeStepDIY.Shake);
        Image bar = DiyPlay.Diy._uiShake!._fillProgress!;
        // Two shakes more than needed: after the third the bar stands at 3/5 = 0.6, and after the
        // sixth and seventh the count stays at 5 and the bar at 1.
        for (int i = 1; i <= 7; i++)
        {
            play.Shake();
            play.Run(0.6);
            Assert.Equal(Math.Min(i, 5), DiyPlay.Diy._countShake);
            Assert.Equal(Math.Min(i, 5) / 5f, bar.FillAmount, 4);
        }
        Assert.Equal(TypeStepDIY.CocktailReady, DiyPlay.Diy.TypeStepDIY);
        // One buzz for each counted shake; those before the step and after the fifth give none.
        Assert.Equal(5, host.Haptics.Played.Count(h => h == HapticTypes.MediumImpact));
        Assert.Empty(host.Log.Traces("drink"));
        Assert.Single(AdsHost.Events(host), e => e.Name == "Shake_DIY");
    }

    [Fact]
    public void Back_in_the_toppings_step_leaves_the_new_drink_unsaved()
    {
        using var host = new GameHost();
        DiyPlay play = AtToppings(host);
        play.Tap("OnClick_Item", 1);
        play.Tap("OnClick_Item", 2);
        Assert.Equal([1, 2], DiyPlay.Diy._dataDIY!.ItemToppings);
        play.Tap("Back_OnClick");
        Assert.Equal(Constant.Choose_DIY_Scene, host.ActiveScene);
        // Both toppings were already in the controller's working drink, so this shows that the
        // working copy reaches the player record no earlier than the finished cocktail.
        Assert.Empty(DiyPlay.Saved);
        Assert.Equal("0/8", host.Runtime.FindFirst<ChooseDIYController>()!._tmpCountMixed!.Text);
    }

    /// <summary>The pictures of the toppings shown over a cocktail's juice, in place order.</summary>
    internal static List<Sprite?> ShownToppings(CocktailToppings toppings) =>
        toppings._slots.Where(s => s.SceneObject.ActiveSelf).Select(s => s.Sprite).ToList();

    /// <summary>
    /// Looks the ids up in the topping asset and keeps their order, so the result can be compared
    /// directly with what ShownToppings reads from the screen.
    /// </summary>
    internal static List<Sprite?> ToppingIcons(params int[] ids) =>
        ids.Select(id => DataManager.Instance!.GetAsset<Topping>()!.GetItem(id)!.iconTopping).ToList();

    [Fact]
    public void Closing_the_finished_cocktail_saves_it_once_and_opens_the_list_both_showing_its_toppings_over_its_juice()
    {
        using var host = new GameHost();
        DiyPlay play = AtToppings(host, juice: 6);
        foreach (int tile in new[] { 2, 0, 2, 2, 0 }) play.Tap("OnClick_Item", tile);
        DiyPlay.Diy.NextStep(TypeStepDIY.Shake);
        DiyPlay.Diy.NextStep(TypeStepDIY.CocktailReady);
        play.Run(0.5);
        UIDIYCocktailReady card = DiyPlay.Diy._uiCocktailReady!.GetComponent<UIDIYCocktailReady>()!;
        // Each kind once, in the order it first went in.
        Assert.Equal(ToppingIcons(2, 0), ShownToppings(card._toppings!));
        play.Tap("CloseSetepReady_OnClick");
        Assert.Equal(Constant.Choose_DIY_Scene, host.ActiveScene);
        DataDIY saved = Assert.Single(DiyPlay.Saved);
        Assert.Equal(6, saved.IDJuice);
        // The record keeps all five drops with their repeats and order; just the pictures on the
        // card and in the list are cut down to one per kind.
        Assert.Equal([2, 0, 2, 2, 0], saved.ItemToppings);
        Assert.Equal("1/8", host.Runtime.FindFirst<ChooseDIYController>()!._tmpCountMixed!.Text);
        Assert.Equal(ToppingIcons(2, 0), ShownToppings(ChooseDIYController.Instance!._uIItemChooseDIYs[0]._toppings!));
    }

    [Fact]
    public void A_saved_drink_leaves_out_a_topping_the_game_lacks_and_a_drink_the_list_lacks_leads_back_to_the_list()
    {
        using var host = new GameHost();
        DiyPlay play = DiyPlay.AtHome(host, (2, false, [1, 999, 0])).ToList();
        play.Tap("Select_OnClick");
        play.Run(0.2);
        Assert.Equal(TypeStepDIY.FillAndDrink, DiyPlay.Diy.TypeStepDIY);
        // Of the three saved toppings 1, 999 and 0, the unknown one is skipped with a warning and
        // the other two still count.
        Assert.Equal(2, GameManager.Instance!.amountToppingItem);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("has topping 999", StringComparison.Ordinal));

        (Static.IDDIY, Static.IsCreateNewDIY) = (5, false);
        // The statics are set before the load because the scene picks its drink from them. Index 5
        // lies past the single saved drink, so the scene must log an error and go back without
        // touching the record.
        host.Runtime.Scenes.LoadNow(Constant.GamePlayDIY_Scene);
        play.Run(0.2);
        Assert.Equal(Constant.Choose_DIY_Scene, host.ActiveScene);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("no saved DIY drink 5", StringComparison.Ordinal));
        Assert.Single(DiyPlay.Saved);
    }

    [Fact]
    public void A_new_drinks_toppings_are_dropped_in_again_for_drinking_and_none_is_lost_on_the_way_down()
    {
        using var host = new GameHost();
        DiyPlay play = AtToppings(host);
        for (int i = 0; i < 8; i++)
        {
            // The tiles run 0, 1, 2, 0, 1, 2, 0, 1, so kinds repeat and eight toppings must still
            // make eight objects.
            play.Tap("OnClick_Item", i % 3);
            play.Run(0.3);
        }
        play.Run(3);
        Transform toppings = DiyPlay.Diy._toppingParent!;
        Assert.Equal(8, toppings.ChildCount);
        DiyPlay.Diy.NextStep(TypeStepDIY.Shake);
        Assert.False(toppings.Owner.ActiveSelf);
        DiyPlay.Diy.NextStep(TypeStepDIY.CocktailReady);
        DiyPlay.Diy.NextStep(TypeStepDIY.FillAndDrink);
        // Checked before a frame runs, while the toppings are still where the new drop starts: up
        // to 1.5 to either side of their parent and 0.5 to 2.5 below it.
        Assert.All(Enumerable.Range(0, 8).Select(toppings.GetChild), t =>
        {
            Assert.InRange(t.Position.X, toppings.Position.X - 1.5f, toppings.Position.X + 1.5f);
            Assert.InRange(t.Position.Y, toppings.Position.Y - 2.5f, toppings.Position.Y - 0.5f);
        });
        play.Run(5);
        // After five seconds of falling all eight must still be switched on; one that left the
        // glass and was put away would lower the count.
        Assert.Equal(8, Enumerable.Range(0, toppings.ChildCount).Count(i => toppings.GetChild(i).Owner.ActiveSelf));
    }
}
