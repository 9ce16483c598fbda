/// <summary>
/// Covers reuse of scene objects at three levels: a component pool that polls its items for
/// activity, objects that despawn themselves when their time is up, and a spawn pool that takes
/// such objects back. It also checks the lookup of pool templates by kind and the recolouring of
/// particle effects. The hosts start without booting the game, so each test builds the objects it
/// needs and moves time on by hand.
/// </summary>
public class PoolingTests
{
    private sealed class Job : Component
    {
        public bool Busy = true;
    }

    private sealed class JobPool(Job template) : PoolPolling<Job>(template)
    {
        /// <summary>
        /// The pool learns that an item is free by asking here, so a test releases a job just by
        /// clearing Busy.
        /// </summary>
        protected override bool IsActive(Job component) => component.Busy;
        public Job Take() => Get();
    }

    [Fact]
    public void Items_are_reclaimed_once_per_frame_and_reused_after_a_reactivation()
    {
        using var host = new GameHost(boot: false);
        SceneObject holder = host.Runtime.Create("holder");
        Job template = SceneObject.Create("job", holder.Transform).AddComponent<Job>();
        var pool = new JobPool(template);

        Job a = pool.Take();
        a.Busy = false;
        // The first job is already idle, but no frame has passed since, so the pool still hands
        // out a new copy.
        Job b = pool.Take();
        Job c = pool.Take();
        Assert.Equal(3, new[] { a, b, c }.Distinct().Count());
        Assert.Same(holder.Transform, a.Transform.Parent);

        host.Run(GameHost.Frame);
        Job again = pool.Take();
        Assert.Same(a, again);
        Assert.True(again.SceneObject.ActiveSelf);
        // The holder has the template and three copies as children; a fourth copy would have made
        // five.
        Assert.Equal(4, holder.Transform.ChildCount);
    }

    [Fact]
    public void Auto_despawn_destroys_an_unpooled_object_after_its_real_time()
    {
        using var host = new GameHost(boot: false);
        // With game time stopped, an object can expire here only by real time.
        host.Runtime.Clock.TimeScale = 0f;
        // Created inactive so that timeLife can be set before activation starts the countdown.
        SceneObject slow = host.Runtime.Create("slow", active: false);
        slow.AddComponent<AutoDespawn>();
        SceneObject quick = host.Runtime.Create("quick", active: false);
        quick.AddComponent<AutoDespawn>().timeLife = 0f;
        slow.SetActive(true);
        quick.SetActive(true);

        host.Runtime.Frame(0.1f);
        Assert.True(quick.IsDestroyed);
        // The object with the default life outlasts one frame of 0.1 seconds and is gone after the
        // second, while a life of 0 ends within the first.
        Assert.False(slow.IsDestroyed);
        host.Runtime.Frame(0.1f);
        Assert.True(slow.IsDestroyed);
    }

    [Fact]
    public void A_spawned_element_despawning_itself_goes_back_to_its_pool()
    {
        using var host = new GameHost(boot: false);
        SpawnPool spawnPool = host.Runtime.Create("pool").AddComponent<SpawnPool>();
        SceneObject template = host.Runtime.CreateTemplate("fx");
        template.AddComponent<AutoDespawn>().timeLife = 0.1f;
        Transform fx = spawnPool.Spawn(template.Transform);
        // Tells the element which pool it belongs to; on expiry it then returns there and stays
        // alive, where an unpooled one is destroyed.
        fx.Owner.GetComponent<AutoDespawn>()!.AssignSelf(spawnPool);
        host.Run(0.2);
        Assert.False(spawnPool.IsSpawned(fx));
        Assert.False(fx.Owner.IsDestroyed);
    }

    [Fact]
    public void A_pool_kind_without_a_template_is_an_error_naming_it()
    {
        using var host = new GameHost(boot: false);
        var asset = new PoolAsset();
        // Only Piece is registered, so the lookup of SmokeFx below has to miss, return null and
        // log an error with that name.
        asset.poolDataList.Add(new PoolData { poolType = PoolType.Piece, template = host.Runtime.Create("piece").Transform });
        Assert.NotNull(asset.GetPoolElement(PoolType.Piece, host.Runtime.Log));
        Assert.Null(asset.GetPoolElement(PoolType.SmokeFx, host.Runtime.Log));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("SmokeFx"));
    }

    [Fact]
    public void Recolouring_sets_the_start_colour_of_every_particle_system()
    {
        using var host = new GameHost(boot: false);
        SceneObject fx = host.Runtime.Create("fx");
        ColoredParticleSystem colored = fx.AddComponent<ColoredParticleSystem>();
        // The list is filled by hand with one emitter on the object itself and one on a child, so
        // the colour has to reach both.
        colored.splash_PSList.Add(fx.AddComponent<ParticleEmitter>());
        colored.splash_PSList.Add(SceneObject.Create("child", fx.Transform).AddComponent<ParticleEmitter>());
        var orange = new Color(1f, 0.6f, 0.1f);
        colored.SetColor(orange);
        Assert.All(colored.splash_PSList, ps => Assert.Equal(orange, ps.StartColor));
    }
}
