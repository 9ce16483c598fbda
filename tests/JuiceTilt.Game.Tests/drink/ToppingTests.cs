/// <summary>
/// Checks how toppings behave as physics bodies in a filled glass: landing on the foam, leaving
/// over the rim and staying inside while the glass tilts. The first two tests spawn one topping
/// straight from the pool through DropOne, while the last drops twelve through the topping tile's
/// click. Each waits 10.2 s after starting free play so that the ten-second fill is over before
/// anything falls.
/// </summary>
public class ToppingTests
{
    private static (GameHost Host, Transform Topping, ToppingItemInGame Item) DropOne(GameHost host)
    {
        host.StartFreePlay();
        host.Run(10.2);
        ToppingContent content = DataManager.Instance!.GetAsset<Topping>()!.GetItem(0)!;
        Transform holder = host.Runtime.Scenes.Active.Roots.First(r => r.Name == "Toppings").Transform;
        Transform topping = PoolManager.Instance!.SpawnObject(content.template)!;
        topping.SetParent(holder);
        // The holder is a root of the scene, so its local position is also its world position.
        topping.Position = holder.LocalPosition;
        topping.LocalScale = new Vector3(0.9f);
        return (host, topping, topping.Owner.GetComponent<ToppingItemInGame>()!);
    }

    [Fact]
    public void A_dropped_topping_plops_once_on_the_foam_and_floats_there()
    {
        using var host = new GameHost();
        (_, Transform topping, ToppingItemInGame item) = DropOne(host);
        host.Run(4);
        Assert.True(item.isPlay);
        Assert.True(item.isInit);
        // Counts the sound over the whole four seconds, so a topping that bobs on the foam and
        // plays it again fails.
        Assert.Equal(1, host.Log.Traces("sound").Count(s => s == "DROP_TOPPING"));
        float surfaceY = UIManager.Instance!.GetScreen<GameScreen>()!._foams!.Transform.Position.Y;
        Assert.InRange(topping.Position.Y, surfaceY - 1.5f, surfaceY + 1.5f);
        Assert.InRange(topping.Position.X, -5.4f, 5.4f);
    }

    [Fact]
    public void A_topping_thrown_out_over_the_rim_goes_back_to_its_pool_and_a_reused_one_stays_silent()
    {
        using var host = new GameHost();
        (_, Transform topping, ToppingItemInGame item) = DropOne(host);
        host.Run(3);
        Body2D body = topping.Owner.GetComponent<Body2D>()!;
        // An upward speed of 40 carries the topping out over the rim. The pool then deactivates
        // its object, which is what the wait below looks for.
        body.LinearVelocity = new Vector2(0f, 40f);
        host.RunUntil(() => !topping.Owner.ActiveSelf, 5);
        Assert.False(item.isInit);
        Assert.False(PoolManager.Instance!.poolDestroy!.IsSpawned(topping));

        ToppingContent content = DataManager.Instance!.GetAsset<Topping>()!.GetItem(0)!;
        Transform again = PoolManager.Instance.SpawnObject(content.template)!;
        // The pool must hand back the very same object. Only then does the silence checked below
        // say anything about a reused topping.
        Assert.Same(topping, again);
        Transform holder = host.Runtime.Scenes.Active.Roots.First(r => r.Name == "Toppings").Transform;
        again.SetParent(holder);
        again.Position = holder.LocalPosition;
        host.Run(4);
        // The count is still the one from the first drop, although the reused topping has had four
        // seconds to fall.
        Assert.Equal(1, host.Log.Traces("sound").Count(s => s == "DROP_TOPPING"));
    }

    [Fact]
    public void A_dozen_toppings_stay_in_the_glass_through_tilts_and_settle_without_jitter()
    {
        using var host = new GameHost();
        host.StartFreePlay();
        host.Run(10.2);
        ToppingItemUI tile = host.Runtime.FindFirst<ToppingUI>()!.content!.GetChild(1).Owner.GetComponent<ToppingItemUI>()!;
        for (int i = 0; i < 12; i++)
        {
            tile.OnClick_Item();
            // The pause spreads the twelve drops over three seconds, so they do not all start in
            // the same place at once.
            host.Run(0.25);
        }
        var bodies = new List<Body2D>();
        host.Runtime.FindFirst<ToppingUI>()!.toppingParent!.Owner.GetComponentsInChildren(bodies);
        Assert.Equal(12, bodies.Count);

        foreach (float tilt in new[] { 40f, -40f, 25f, 0f })
        {
            host.Tilt(tilt);
            for (int i = 0; i < 120; i++)
            {
                // Each tilt is held for 120 steps, or two seconds, and checked after every step,
                // so a body that slips out and comes back is still caught.
                host.Run(1f / 60f);
                Assert.All(bodies, b => Assert.InRange(b.Transform.Position.X, -5.4f, 5.4f));
                Assert.All(bodies, b => Assert.True(b.Transform.Position.Y > -9.6f, $"{b.Name} fell through the bottom"));
            }
        }
        // The last tilt was 0, so the toppings get four seconds in an upright glass before their
        // speed is judged.
        host.Run(4);
        Assert.All(bodies, b => Assert.True(b.LinearVelocity.Length() < 0.25f, $"{b.Name} still moves at {b.LinearVelocity}"));
    }
}
