/// <summary>
/// Boots the game on its shipped catalogues and checks what lookups by id and the lock display rest
/// on. Each test runs its own host for a tenth of a second, after which DataManager.Instance hands
/// out both the catalogues and the new player's record. The counts for toppings and backgrounds are
/// lower bounds, so entries may be added, while the juice count is exact.
/// </summary>
public class CatalogueTests
{
    [Fact]
    public void The_catalogues_are_registered_at_boot_with_ids_equal_to_positions()
    {
        using var host = new GameHost();
        host.Run(0.1);
        DataManager data = DataManager.Instance!;
        Juice juice = data.GetAsset<Juice>()!;
        Topping topping = data.GetAsset<Topping>()!;
        Background background = data.GetAsset<Background>()!;

        Assert.Equal(20, juice.GetCount());
        // A position outside the list gives null instead of an exception: with 20 juices, 20 and
        // -1 are outside and 19 is the last.
        Assert.Null(juice.GetItem(juice.GetCount()));
        Assert.Null(juice.GetItem(-1));
        Assert.Same(juice.juiceContents[^1], juice.GetItem(juice.GetCount() - 1));
        Assert.True(topping.GetCount() >= 12);
        Assert.True(background.GetCount() >= 9);
        Assert.All(topping.toppingContents, t => Assert.Equal(topping.toppingContents.IndexOf(t), t.id));
        Assert.All(background.backgroundContents, b => Assert.Equal(background.backgroundContents.IndexOf(b), b.id));
        // Background 0 is the camera choice and has no picture by design, so it must not be logged
        // as missing either.
        Assert.Null(background.GetItem(0)!.imgBg);
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.StartsWith("Missing picture", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_player_sees_the_lock_rule_on_every_topping_and_background()
    {
        using var host = new GameHost();
        host.Run(0.1);
        DataUser user = DataManager.Instance!.GetData<DataUser>()!;
        foreach (ToppingContent t in DataManager.Instance.GetAsset<Topping>()!.toppingContents)
        {
            bool locked = t.isLock && !user.IsToppingUnlock(t.id);
            // A new record already holds topping 0, so that one is open even if the catalogue
            // marks it locked; for backgrounds the same goes for id 1.
            Assert.Equal(t.isLock && t.id != 0, locked);
        }
        var backgrounds = DataManager.Instance.GetAsset<Background>()!.backgroundContents;
        foreach (BackgroundContent b in backgrounds)
        {
            bool locked = b.isLock && !user.IsBgUnlock(b.id);
            Assert.Equal(b.isLock && b.id != 1, locked);
        }
        // Keeps the loop above from passing on a catalogue where nothing, or everything, is
        // locked.
        Assert.Contains(backgrounds, b => b.isLock && b.id != 1);
        Assert.Contains(backgrounds, b => !b.isLock);
    }
}
