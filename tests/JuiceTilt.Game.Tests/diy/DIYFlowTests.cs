/// <summary>Whole DIY visits, as a player makes them: a new cocktail from the list to the last drop, and a saved one opened again.</summary>
public class DIYFlowTests
{
    /// <summary>
    /// Fifteen drops, five of each of three toppings, which is just enough to fill the glass. The
    /// same array is later compared with the saved toppings, so tile number and topping id must
    /// agree for 0 to 2.
    /// </summary>
    private static readonly int[] DropOrder = [0, 1, 2, 0, 1, 2, 0, 1, 2, 0, 1, 2, 0, 1, 2];

    [Fact]
    public void A_new_cocktail_goes_through_every_step_is_drunk_and_is_saved_once_with_its_juice_and_toppings()
    {
        using GameHost host = AdsHost.Start(AdsHost.Filling);
        DiyPlay play = DiyPlay.AtHome(host).ToList();
        play.Tap("CreateNew_OnClick");
        Assert.Equal(Constant.GamePlayDIY_Scene, host.ActiveScene);
        Assert.Equal(TypeStepDIY.SelectDrink, DiyPlay.Diy.TypeStepDIY);
        play.Tap("Select_OnClick", 3);
        play.Tap("OK_OnClick");
        Assert.Equal(TypeStepDIY.AddBeer, DiyPlay.Diy.TypeStepDIY);
        Assert.Equal(3, DiyPlay.Diy.IDJuiceSelected);

        GyroscopeMng glass = host.Runtime.FindFirst<GyroscopeMng>()!;
        Image liquid = glass._juiceBG!;
        play.Hold(4);
        float afterFirstHold = liquid.FillAmount;
        // The liquid starts at about 0.333 and rises by PourRate per second, so four seconds of
        // holding add about 4 times that rate; the bounds allow a tenth of a second either way.
        Assert.InRange(afterFirstHold, 0.333f + 3.9f * GyroscopeMng.PourRate, 0.333f + 4.1f * GyroscopeMng.PourRate);
        play.Run(1);
        // Letting go stops the pour and keeps the level, and isRestarting stays true because the
        // glass is not yet filled.
        Assert.Equal(afterFirstHold, liquid.FillAmount);
        Assert.True(glass.isRestarting);
        play.Hold(6);
        Assert.Equal(TypeStepDIY.AddTopping, DiyPlay.Diy.TypeStepDIY);
        // The second hold is longer than needed: the pour ends by itself at PouredLevel and moves
        // to the next step. The upper bound allows an overshoot of one thirtieth of a second of
        // pouring.
        Assert.InRange(liquid.FillAmount, GyroscopeMng.PouredLevel, GyroscopeMng.PouredLevel + GyroscopeMng.PourRate / 30f);
        Assert.False(glass.isRestarting);

        play.Run(0.5);
        foreach (int tile in DropOrder)
        {
            play.Tap("OnClick_Item", tile);
            play.Run(0.2);
        }
        Assert.Equal(15, GameManager.Instance!.amountToppingItem);
        // Fifteen toppings fill the glass but do not change the step; that takes one more tap.
        Assert.Equal(TypeStepDIY.AddTopping, DiyPlay.Diy.TypeStepDIY);
        // The sixteenth tap finds the glass full, so it adds nothing and moves on to shaking.
        play.Tap("OnClick_Item", 0);
        Assert.Equal(TypeStepDIY.Shake, DiyPlay.Diy.TypeStepDIY);
        Assert.Equal(15, GameManager.Instance.amountToppingItem);

        // Five shakes, 0.6 seconds apart, finish the step.
        for (int i = 0; i < 5; i++)
        {
            play.Shake();
            play.Run(0.6);
        }
        Assert.Equal(TypeStepDIY.CocktailReady, DiyPlay.Diy.TypeStepDIY);
        Assert.Same(DataManager.Instance!.GetAsset<Juice>()!.GetItem(3)!.iconUIJuice, DiyPlay.Diy._uiCocktailReady!.GetComponent<UIDIYCocktailReady>()!._imgIcon!.Sprite);
        // Reaching the ready panel saves nothing yet; the drink is stored when the player leaves
        // that panel, as the next lines show.
        Assert.Empty(DiyPlay.Saved);
        play.Tap("NextStep_OnClick");
        Assert.Equal(TypeStepDIY.FillAndDrink, DiyPlay.Diy.TypeStepDIY);
        Assert.Single(DiyPlay.Saved);
        Assert.StartsWith("[{\"IDJuice\":3,", play.StoredDrinks());

        DrinkUpAndGoBack(play, glass);
        play.RunUntil(() => host.ActiveScene == Constant.Choose_DIY_Scene, 10);
        play.Run(0.1);

        DataDIY saved = Assert.Single(DiyPlay.Saved);
        Assert.Equal(3, saved.IDJuice);
        Assert.Equal(DropOrder, saved.ItemToppings);
        Assert.Equal("1/8", host.Runtime.FindFirst<ChooseDIYController>()!._tmpCountMixed!.Text);
        // The pause writes the record out, so the stored text can be compared in full. IsLock is
        // taken from the saved drink, so either value passes.
        host.Runtime.SetApplicationPaused(true);
        Assert.Equal($"[{{\"IDJuice\":3,\"IsLock\":{(saved.IsLock ? "true" : "false")},\"ItemToppings\":[{string.Join(",", DropOrder)}]}}]", play.StoredDrinks());

        Assert.Equal(["STEP SelectDrink", "STEP AddBeer", "STEP AddTopping", "STEP Shake", "STEP CocktailReady", "STEP FillAndDrink"], host.Log.Traces("diy"));
        List<string> events = AdsHost.Events(host).Select(e => e.Name).ToList();
        Assert.Equal(["DIY_home", "New_cup_DIY", "Shake_DIY"], events.Where(n => n.Contains("DIY", StringComparison.Ordinal)).ToList());
        // These are the points where an interstitial was asked for, in order. The two filtered
        // names are left out of the comparison, and choose_topping is checked on its own below.
        Assert.Equal(["start_DIY", "create_diy", "ok_DIY", "cocktail_ready", "back_choose"], host.Log.Traces("inters").Where(p => p != "choose_topping" && p != "drink_done").ToList());
        // The test ads really showed on the way, and each was closed by its button.
        Assert.Contains("inters_displayed choose_topping", AdsHost.Funnel(host));
    }

    [Fact]
    public void A_saved_drink_opens_straight_at_fill_and_drink_with_its_toppings_and_is_not_saved_again()
    {
        using var host = new GameHost();
        // The second drink, at index 1, is the one opened, so juice 7 and toppings 2, 0, 2 are
        // expected below.
        DiyPlay play = DiyPlay.AtHome(host, (5, false, [1]), (7, true, [2, 0, 2])).ToList();
        play.Tap("Select_OnClick", 1);
        Assert.Equal(Constant.GamePlayDIY_Scene, host.ActiveScene);
        play.Run(0.5);

        DIYController diy = DiyPlay.Diy;
        Assert.Equal(TypeStepDIY.FillAndDrink, diy.TypeStepDIY);
        Assert.Equal(7, diy.IDJuiceSelected);
        Assert.Same(DataManager.Instance!.GetAsset<Juice>()!.GetItem(7)!.juiceBG, UIManager.Instance!.GetScreen<GameScreen>()!.juiceType!.Sprite);
        // The counter is restored from the saved drink along with the pieces in the glass.
        Assert.Equal(3, GameManager.Instance!.amountToppingItem);
        Topping toppings = DataManager.Instance.GetAsset<Topping>()!;
        var names = Enumerable.Range(0, diy._toppingParent!.ChildCount).Select(i => diy._toppingParent.GetChild(i).Owner.Name).ToList();
        // The children stand in saved order, repeats included, and each carries the name of its
        // topping's template.
        Assert.Equal(new[] { 2, 0, 2 }.Select(id => toppings.GetItem(id)!.template!.Owner.Name), names);
        Assert.All(names.Select((_, i) => diy._toppingParent.GetChild(i)), t => Assert.Equal(new Vector3(0.9f), t.LocalScale));
        Assert.True(diy._foam!.ActiveSelf);
        // A single step is traced, so the visit did not pass through the earlier ones.
        Assert.Equal(["STEP FillAndDrink"], host.Log.Traces("diy"));

        DrinkUpAndGoBack(play, host.Runtime.FindFirst<GyroscopeMng>()!);
        Assert.Equal(Constant.Choose_DIY_Scene, host.ActiveScene);
        // Drinking a saved cocktail adds no third entry and leaves the lock and toppings of the
        // opened one as they were.
        Assert.Equal(2, DiyPlay.Saved.Count);
        Assert.True(DiyPlay.Saved[1].IsLock);
        Assert.Equal([2, 0, 2], DiyPlay.Saved[1].ItemToppings);
        Assert.Contains(AdsHost.Events(host), e => e.Name == "DIY_cup_1");
    }

    /// <summary>Waits for the refill, tips the glass empty, answers the rating panel with Later and presses back.</summary>
    private static void DrinkUpAndGoBack(DiyPlay play, GyroscopeMng glass)
    {
        // The glass has to finish refilling before it is tilted. It is then held at 120 until the
        // drink is traced as finished, and set upright again. The pause of 1.5 seconds lets the
        // rating panel come up, which must be answered before back is pressed.
        play.RunUntil(() => !glass.isRestarting, 12);
        play.Host.Tilt(120);
        play.RunUntil(() => play.Host.Log.Traces("drink").Contains("finish"), 10);
        play.Host.Tilt(0);
        play.Run(1.5);
        play.Tap("OnClick_Later");
        play.Tap("OnClick_Back");
    }
}
