/// <summary>
/// Checks the topping and background panels of the game screen: the slide, the filling of the lists
/// and what a chosen item does. The tests start free play on a new host and run 0.1 s before
/// touching a panel, then call click handlers directly instead of tapping. They take a list's child
/// index as the item's id, so the order in which the lists are filled matters to them.
/// </summary>
public class PanelTests
{
    [Fact]
    public void A_second_tap_during_the_slide_repeats_the_direction_and_isOn_waits_for_the_end()
    {
        using var host = new GameHost();
        host.StartFreePlay();
        host.Run(0.1);
        ToppingUI panel = host.Runtime.FindFirst<ToppingUI>()!;
        Assert.False(panel.isOn);

        panel.OnClick_Topping();
        Assert.Equal(1f, panel.canvasGroup!.Alpha);
        // With a slide of length d, the second tap comes at d/2 while isOn is still false, so it
        // opens again and does not close. The slide then ends at 1.5 d: isOn is still false at d
        // and true at the check at 2 d.
        host.Run(panel.duration / 2);
        Assert.False(panel.isOn);
        panel.OnClick_Topping();
        host.Run(panel.duration / 2);
        Assert.False(panel.isOn);
        host.Run(panel.duration);
        Assert.True(panel.isOn);
        Assert.Equal(panel.maxHeight, panel.rtf!.SizeDelta.Y);

        panel.OnClick_Topping();
        // Closing clears the alpha at once, while the height and isOn are checked only after the
        // slide has ended.
        Assert.Equal(0f, panel.canvasGroup.Alpha);
        host.Run(panel.duration + 0.1);
        Assert.False(panel.isOn);
        Assert.Equal(panel.minHeight, panel.rtf.SizeDelta.Y);
    }

    [Fact]
    public void Every_list_item_is_spawned_once_with_the_lock_rule_of_a_new_player()
    {
        using var host = new GameHost();
        host.StartFreePlay();
        host.Run(0.1);
        var toppings = host.Runtime.FindFirst<ToppingUI>()!.content!;
        var items = Enumerable.Range(0, toppings.ChildCount).Select(i => toppings.GetChild(i).Owner.GetComponent<ToppingItemUI>()!).ToList();
        Assert.Equal(DataManager.Instance!.GetAsset<Topping>()!.GetCount(), items.Count);
        // Item 0 never shows a lock, even if its data is marked locked; the others follow their
        // data.
        Assert.All(items, i => Assert.Equal(i.data!.isLock && i.data.id != 0, i.IsLockShown));
        var bgs = host.Runtime.FindFirst<BackgroundUI>()!.content!;
        Assert.Equal(DataManager.Instance.GetAsset<Background>()!.GetCount(), bgs.ChildCount);
    }

    [Fact]
    public void Choosing_a_background_saves_it_at_once_but_choosing_the_camera_does_not()
    {
        using var host = new GameHost();
        host.StartFreePlay();
        host.Run(0.1);
        var list = host.Runtime.FindFirst<BackgroundUI>()!.content!;
        BackgroundItem Item(int id) => list.GetChild(id).Owner.GetComponent<BackgroundItem>()!;
        GameScreen screen = UIManager.Instance!.GetScreen<GameScreen>()!;

        Item(3).OnClick_Item();
        DataUser user = DataManager.Instance!.GetData<DataUser>()!;
        Assert.Equal(3, user.DataSave.bgID);
        Assert.Contains("DataUser", host.Log.Traces("save"));
        Assert.Same(Item(3).data!.imgBg, screen.juiceBackgroundUI!.Sprite);

        // Item 0 is the camera: it switches the picture off and the camera image on, while the
        // saved id stays at 3, the last picture chosen.
        Item(0).OnClick_Item();
        Assert.Equal(3, user.DataSave.bgID);
        Assert.False(screen.juiceBackgroundUI.Enabled);
        Assert.True(screen.cameraUI!.rawImage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_dropped_topping_starts_within_one_and_a_half_units_of_its_holder_at_scale_0_9()
    {
        using var host = new GameHost();
        host.StartFreePlay();
        host.Run(0.1);
        ToppingUI panel = host.Runtime.FindFirst<ToppingUI>()!;
        ToppingItemUI tile = panel.content!.GetChild(0).Owner.GetComponent<ToppingItemUI>()!;
        Vector3 holder = panel.toppingParent!.LocalPosition;
        var created = new List<int>();
        // Collects the id sent with each drop; six clicks on tile 0 must give six zeros.
        EventManager.OnCreateTopping += created.Add;
        for (int i = 0; i < 6; i++)
        {
            tile.OnClick_Item();
            // Read inside the loop because pos belongs to the latest drop. Only X may stray from
            // the holder, by up to 1.5 either way.
            Assert.InRange(tile.pos.X, holder.X - 1.5f, holder.X + 1.5f);
            Assert.Equal(holder.Y, tile.pos.Y);
        }
        // New toppings are added at the end of the holder, so the last child is the latest drop.
        Transform last = panel.toppingParent.GetChild(panel.toppingParent.ChildCount - 1);
        Assert.Equal(new Vector3(0.9f), last.LocalScale);
        Assert.Equal(Enumerable.Repeat(0, 6), created);
        Assert.Equal(6, GameManager.Instance!.amountToppingItem);
    }
}
