/// <summary>
/// Checks how PoolManager hands out, takes back and grows its bubbles, and how GyroscopeMng asks
/// for them during play. A spawn takes the earliest made free object in a kind's list and adds a
/// new one, with a log line, when none is free. The tests therefore compare list lengths with the
/// count of those log lines. Some play a whole glass for several seconds; others call the pools
/// directly after a short boot.
/// </summary>
public class DrinkPoolTests
{
    [Fact]
    public void Bubbles_start_on_the_first_frame_at_most_one_a_frame_and_five_a_second()
    {
        using var host = new GameHost();
        GyroscopeMng liquid = host.StartFreePlay();
        PoolManager pools = PoolManager.Instance!;
        // Starting play has already spawned one bubble, so the loop below counts those that follow
        // it.
        Assert.Single(pools._poolObjects.SelectMany(p => p.lstObjectWasPool), o => !o.IsDestroyed && o.ActiveSelf);

        int spawned = 0;
        float last = liquid._timeCreateBubble;
        for (int i = 0; i < 120; i++)
        {
            host.Runtime.Frame(GameHost.Frame);
            // The spawn time changes when a bubble is made, so comparing it frame by frame counts
            // spawns without searching the pools.
            if (liquid._timeCreateBubble != last) spawned++;
            last = liquid._timeCreateBubble;
        }
        // 120 frames are about two seconds, so five a second gives 10, or 9 when the last one
        // falls just past the end.
        Assert.InRange(spawned, 9, 10);
    }

    [Fact]
    public void A_bubble_meets_only_the_foam_which_takes_it_back_to_its_pool()
    {
        using var host = new GameHost();
        host.StartFreePlay();
        Assert.All(Layers.List, l => Assert.Equal(l == Layers.Foam, host.Runtime.Physics.GetLayerCollision(Layers.Bubble.Get, l.Get)));
        host.Run(15);
        List<SceneObject> made = [.. PoolManager.Instance!._poolObjects.SelectMany(p => p.lstObjectWasPool)];
        Assert.Contains(made, o => !o.ActiveSelf);
        // Fifteen seconds at five a second ask for about 75 bubbles. A total of at most 60 objects
        // shows that bubbles taken back by the foam are used again.
        Assert.InRange(made.Count, 10, 60);
    }

    [Fact]
    public void The_last_listed_bubble_kind_is_never_drawn_and_a_busy_pool_grows_with_a_warning()
    {
        using var host = new GameHost();
        host.Run(0.1);
        PoolManager pools = PoolManager.Instance!;
        // With 4000 draws over seven kinds, missing one by chance is practically impossible if
        // they come up about equally often, so the count of 7 is steady.
        var drawn = Enumerable.Range(0, 4000).Select(_ => pools.GetRandomBubble()).ToHashSet();
        Assert.Equal(7, drawn.Count);
        Assert.DoesNotContain(TypePool.Bubble_8, drawn);

        PoolObject entry = pools._poolObjects[2];
        Assert.Equal(5, entry.lstObjectWasPool.Count);
        // The pool starts with five, so these five spawns use it up without growth and the next
        // one has to add a sixth.
        var spawned = Enumerable.Range(0, 5).Select(_ => pools.SpawnFXByType(TypePool.Bubble_3, null, Vector3.Zero, Quaternion.Identity)).ToList();
        Assert.Equal(0, host.Log.Count("INIT POOL INSTACE = Bubble_3"));
        pools.SpawnFXByType(TypePool.Bubble_3, null, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(1, host.Log.Count("INIT POOL INSTACE = Bubble_3"));
        Assert.Equal(6, entry.lstObjectWasPool.Count);

        // The bubble goes back turned by 40° and is asked for at 90°, yet it must come out
        // unturned; of the two, just the position asked for is applied.
        spawned[1].Transform.Rotation = Angles.FromZ(40f);
        pools.Despawn(TypePool.Bubble_3, spawned[1]);
        SceneObject reused = pools.SpawnFXByType(TypePool.Bubble_3, null, new Vector3(1f, 2f, 0f), Angles.FromZ(90f));
        Assert.Same(spawned[1], reused);
        Assert.Equal(Quaternion.Identity, reused.Transform.Rotation);
        Assert.Equal(new Vector3(1f, 2f, 0f), reused.Transform.LocalPosition);
    }

    [Fact]
    public void A_second_pool_manager_destroys_itself_and_a_missing_template_spawns_nothing()
    {
        using var host = new GameHost();
        host.Run(0.1);
        PoolManager first = PoolManager.Instance!;
        SceneObject other = host.Runtime.Create("another");
        other.AddComponent<PoolManager>();
        host.Run(GameHost.Frame);
        Assert.True(other.IsDestroyed);
        Assert.Same(first, PoolManager.Instance);
        Assert.Null(first.SpawnObject(null));
        Assert.True(host.Log.Contains("template is missing"));
    }

    [Fact]
    public void Bubbles_rising_when_a_scene_goes_come_back_to_their_pools_for_the_next_visit()
    {
        using var host = new GameHost();
        host.StartFreePlay();
        host.Run(12);
        // Growth and pool size are noted before the scene goes, so the second visit can be
        // measured against them.
        int grown = host.Log.Entries.Count(e => e.Message.StartsWith("INIT POOL INSTACE", StringComparison.Ordinal));
        int pooled = PoolManager.Instance!._poolObjects.Sum(p => p.lstObjectWasPool.Count);

        host.Runtime.Scenes.LoadNow(Constant.ChooseJuice_Scene);
        host.Run(0.5);
        GameManager.Instance!.StartGame(DataManager.Instance!.GetAsset<Juice>()!.GetItem(0)!);
        host.Run(12);
        Assert.Equal(Constant.GamePlay_Scene, host.ActiveScene);
        Assert.All(PoolManager.Instance._poolObjects, p => Assert.DoesNotContain(p.lstObjectWasPool, o => o.IsDestroyed));
        // The second visit reuses the first one's bubbles: at most a few more, where the random kinds ask for them.
        int grownAgain = host.Log.Entries.Count(e => e.Message.StartsWith("INIT POOL INSTACE", StringComparison.Ordinal)) - grown;
        Assert.InRange(grownAgain, 0, 6);
        // The total may rise just by the logged growth, so no bubble dropped out of its list with
        // the old scene.
        Assert.Equal(pooled + grownAgain, PoolManager.Instance._poolObjects.Sum(p => p.lstObjectWasPool.Count));
    }

    [Theory]
    [InlineData("despawned")]
    [InlineData("switched off by hand")]
    [InlineData("hidden with the pool")]
    public void A_spawn_takes_the_earliest_made_free_bubble_however_it_was_freed(string how)
    {
        using var host = new GameHost();
        host.Run(0.1);
        PoolManager pools = PoolManager.Instance!;
        PoolObject entry = pools._poolObjects[2];
        SceneObject Spawn() => pools.SpawnFXByType(TypePool.Bubble_3, null, Vector3.Zero, Quaternion.Identity);
        // Eight spawns from a pool of five add three objects, the 3 that the last check still
        // expects. The list keeps the order of making.
        List<SceneObject> made = [.. Enumerable.Range(0, 8).Select(_ => Spawn())];
        Assert.Equal(made, entry.lstObjectWasPool);

        void Free(SceneObject bubble)
        {
            if (how == "despawned") pools.Despawn(TypePool.Bubble_3, bubble);
            else bubble.SetActive(false);
        }
        if (how == "hidden with the pool") pools.HidePool(TypePool.Bubble_3);
        else foreach (int i in new[] { 6, 2, 5 }) Free(made[i]);
        // Taken back out and freed again: it waits in its own place, not at the back.
        SceneObject again = how == "hidden with the pool" ? made[0] : made[2];
        Assert.Same(again, Spawn());
        Free(again);
        // A free bubble destroyed meanwhile is passed over.
        made[again == made[0] ? 1 : 5].Destroy();
        // The frame lets the destruction take effect before the next spawns look for a free
        // bubble.
        host.Run(GameHost.Frame);

        // Hidden with the pool, all eight are free and 1 is destroyed, so the next three are 0, 2
        // and 3. Otherwise 2, 5 and 6 were freed and 5 is destroyed, which leaves 2 and 6.
        int[] expected = how == "hidden with the pool" ? [0, 2, 3] : [2, 6];
        Assert.Equal(expected.Select(i => made[i]), expected.Select(_ => Spawn()));
        Assert.Equal(3, host.Log.Count("INIT POOL INSTACE = Bubble_3"));
    }
}
