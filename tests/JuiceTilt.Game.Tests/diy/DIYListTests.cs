/// <summary>The DIY list and the juice picker: slots, count, create, remove and open.</summary>
public class DIYListTests
{
    /// <summary>
    /// Read through Instance on each use, so it follows the list scene that is loaded now.
    /// </summary>
    private static ChooseDIYController List => ChooseDIYController.Instance!;

    /// <summary>
    /// Unused slots stay in the array and are only switched off, so active ones are picked out here
    /// in array order.
    /// </summary>
    private static List<UIItemChooseDIY> ShownSlots() => List._uIItemChooseDIYs.Where(s => s.SceneObject.ActiveSelf).ToList();

    [Fact]
    public void The_slots_show_the_saved_drinks_with_their_juice_and_lock_and_the_rest_are_hidden()
    {
        using (var host = new GameHost())
        {
            DiyPlay.AtHome(host).ToList();
            Assert.Equal("0/8", List._tmpCountMixed!.Text);
            Assert.Empty(ShownSlots());
        }
        using (var host = new GameHost())
        {
            // Three drinks that differ in juice, lock and number of toppings, so a slot showing a
            // neighbour's data would be noticed.
            DiyPlay.AtHome(host, (4, false, []), (9, true, [1]), (0, false, [2, 2])).ToList();
            Assert.Equal("3/8", List._tmpCountMixed!.Text);
            List<UIItemChooseDIY> shown = ShownSlots();
            Juice juices = DataManager.Instance!.GetAsset<Juice>()!;
            // Each slot shows its juice's picture through a copy sized for the slot: half the art on each side.
            Assert.Equal(new[] { 4, 9, 0 }.Select(i => juices.GetItem(i)!.iconUIJuice!.Name), shown.Select(s => s._imgMain!.Sprite!.Name));
            Assert.All(shown, s => Assert.Equal(1, s._imgMain!.Sprite!.Texture.Halvings));
            Assert.Equal([false, true, false], shown.Select(s => s.lockIcon!.ActiveSelf));
            // A slot's id is its position in the saved list, not the id of its juice.
            Assert.Equal([0, 1, 2], shown.Select(s => s._id));
            // The first drink has no toppings and shows no icons; the third has topping 2 twice
            // and shows two.
            Assert.Equal([[], DIYStepTests.ToppingIcons(1), DIYStepTests.ToppingIcons(2)], shown.Select(s => DIYStepTests.ShownToppings(s._toppings!)));
            Assert.False(List._iconAds!.ActiveSelf);
        }
    }

    [Fact]
    public void A_full_list_shows_its_warning_for_a_second_loads_nothing_and_a_second_press_starts_the_second_again()
    {
        using var host = new GameHost();
        // Eight drinks are the limit shown in the count, so the list is full from the start.
        DiyPlay play = DiyPlay.AtHome(host, Enumerable.Range(0, 8).Select(i => (i, false, Array.Empty<int>())).ToArray()).ToList();
        SceneObject warning = List._warning!;
        play.Tap("CreateNew_OnClick");
        Assert.True(warning.ActiveSelf);
        play.Run(0.6);
        play.Tap("CreateNew_OnClick");
        play.Run(0.8);
        // The first press would have hidden the warning at 1.0 seconds. This is 1.4 seconds after
        // it but only 0.8 after the second press, so the warning must still be up.
        Assert.True(warning.ActiveSelf);
        play.Run(0.3);
        // Now 1.1 seconds after the second press, the restarted second has run out.
        Assert.False(warning.ActiveSelf);
        Assert.Equal(Constant.Choose_DIY_Scene, host.ActiveScene);
        Assert.Equal(8, DiyPlay.Saved.Count);
        // Both refused presses are still reported as events, but neither gets as far as asking for
        // the create_diy interstitial.
        Assert.Equal(2, AdsHost.Events(host).Count(e => e.Name == "New_cup_DIY"));
        Assert.DoesNotContain("create_diy", host.Log.Traces("inters"));
    }

    [Fact]
    public void Removing_the_middle_drink_renumbers_the_slots_so_the_second_now_opens_the_former_third()
    {
        using var host = new GameHost();
        DiyPlay play = DiyPlay.AtHome(host, (1, false, []), (2, false, []), (3, false, [4])).ToList();
        play.Tap("Remove_OnClick", 1);
        Assert.Equal("2/8", List._tmpCountMixed!.Text);
        // Slots are numbered anew after the removal: juice 3 moves from index 2 to index 1, and
        // the ids stay without a gap.
        Assert.Equal([0, 1], ShownSlots().Select(s => s._id));
        Assert.Equal([1, 3], DiyPlay.Saved.Select(d => d.IDJuice));
        // The stored text must begin with juice 1 and end with juice 3; the part without an
        // opening brace rules out another drink after it.
        Assert.Matches("^\\[\\{\"IDJuice\":1,.*\\{\"IDJuice\":3,[^{]*\\]$", play.StoredDrinks());
        Assert.Contains(AdsHost.Events(host), e => e.Name == "DIY_removeCup_1");

        play.Tap("Select_OnClick", 1);
        Assert.Equal(Constant.GamePlayDIY_Scene, host.ActiveScene);
        // The list passes its choice to the DIY scene through these static fields: the index of
        // the drink, and whether it is a new one.
        Assert.Equal((1, false), (Static.IDDIY, Static.IsCreateNewDIY));
        play.Run(0.2);
        Assert.Equal(3, DiyPlay.Diy.IDJuiceSelected);
        // Both events carry the index 1, though they concern different drinks: juice 2 was removed
        // and juice 3 opened.
        Assert.Equal(["DIY_removeCup_1", "DIY_cup_1"], AdsHost.Events(host).Select(e => e.Name).Where(n => n.StartsWith("DIY_", StringComparison.Ordinal) && n != "DIY_home"));
    }

    [Fact]
    public void A_locked_drink_goes_only_once_a_rewarded_ad_has_granted_its_reward()
    {
        using GameHost host = AdsHost.Start(AdsHost.Filling);
        // A rewarded ad can be shown only once the ad service is ready, so the test waits up to
        // ten seconds for it before touching the locked drink.
        host.RunUntil(() => host.Runtime.Services.Get<MediationAds>().IsInitialized, 10);
        DiyPlay play = DiyPlay.AtHome(host, (1, true, []), (2, false, [])).ToList();
        play.Run(1);

        // Closed at once (the player's helper closes every ad it sees): no reward, nothing changes.
        play.Tap("Remove_OnClick");
        // The ad was found and displayed, but no reward stage follows, so the locked drink stays
        // in the list.
        Assert.Equal(["rewarded_call_show ", "rewarded_available ", "rewarded_displayed "], AdsHost.Funnel(host).Where(f => f.StartsWith("rewarded_", StringComparison.Ordinal)));
        Assert.Equal(2, DiyPlay.Saved.Count);
        Assert.Equal(2, ShownSlots().Count);

        // Watched to the end of its countdown, then closed: the reward removes the drink.
        AdTestRun.Run(host, 3);
        // Driven by the other helper from here, because the play helper would close the ad before
        // its countdown ends.
        AdTestRun.TapLater(host, 0, "Remove_OnClick");
        AdTestRun.Run(host, 2.5);
        Assert.True(AdTestRun.Offers(host, "OnClick_CloseAd"));
        // The close button is on offer by now, yet the drink is still there: it goes only after
        // the ad is closed, which the next short run does.
        Assert.Equal(2, DiyPlay.Saved.Count);
        play.Run(0.1);
        Assert.Equal([2], DiyPlay.Saved.Select(d => d.IDJuice));
        Assert.Equal([0], ShownSlots().Select(s => s._id));
        Assert.Equal(2, host.Log.Traces("rewarded").Count(p => p == ""));
    }

    [Fact]
    public void A_new_drink_takes_the_next_index_and_is_built_on_juice_0_unless_another_is_picked_the_picker_naming_the_chosen_juice()
    {
        using var host = new GameHost();
        DiyPlay play = DiyPlay.AtHome(host, (5, false, []), (6, false, [])).ToList();
        play.Tap("CreateNew_OnClick");
        // Two drinks take indexes 0 and 1, so the new one gets 2.
        Assert.Equal((2, true), (Static.IDDIY, Static.IsCreateNewDIY));
        play.Run(0.2);
        UIDIYSelectDrink picker = host.Runtime.FindFirst<UIDIYSelectDrink>()!;
        Assert.Equal(DataManager.Instance!.GetAsset<Juice>()!.GetCount(), picker._uIItemSelectDrinks.Length);
        // Juice 0 is marked before anything is tapped, so pressing OK at once would use it.
        Assert.Equal([0], picker._uIItemSelectDrinks.Where(i => i._goSelected!.ActiveSelf).Select(i => i.ID));
        Assert.All(picker._uIItemSelectDrinks, i => Assert.False(i._iconAds!.ActiveSelf));
        Juice juices = DataManager.Instance.GetAsset<Juice>()!;
        Assert.Equal(juices.GetItem(0)!.name, picker._txtName!.Text);

        play.Tap("Select_OnClick", 8);
        Assert.Equal(juices.GetItem(8)!.name, picker._txtName.Text);
        play.Tap("Select_OnClick", 2);
        Assert.Equal(juices.GetItem(2)!.name, picker._txtName.Text);
        // Of the juices picked so far only the last stays marked, and both the controller and the
        // drink being built hold its id.
        Assert.Equal([2], picker._uIItemSelectDrinks.Where(i => i._goSelected!.ActiveSelf).Select(i => i.ID));
        Assert.Equal((2, 2), (DiyPlay.Diy.IDJuiceSelected, DiyPlay.Diy._dataDIY!.IDJuice));
        // Goes back to juice 0 after other picks, which shows that 0 counts as a real choice and
        // replaces 2 in the drink, the controller and the glass.
        play.Tap("Select_OnClick", 0);
        play.Tap("OK_OnClick");
        Assert.False(picker.SceneObject.ActiveSelf);
        Assert.Equal((0, 0), (DiyPlay.Diy.IDJuiceSelected, DiyPlay.Diy._dataDIY!.IDJuice));
        Assert.Same(DataManager.Instance.GetAsset<Juice>()!.GetItem(0)!.juiceBG, UIManager.Instance!.GetScreen<GameScreen>()!.juiceType!.Sprite);
    }
}
