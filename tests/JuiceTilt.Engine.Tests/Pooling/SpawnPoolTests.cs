/*
 * Checks how SpawnPool hands out copies of a template, parks them on Despawn and hands them out
 * again. Every test builds its own runtime, pool and template, then follows the identity of the
 * returned transforms: the same reference means reuse, a different one means a new copy. The later
 * tests cover copies that the pool did not make or that were destroyed behind its back.
 */
namespace JuiceTilt.Engine.Tests;

public class SpawnPoolTests
{
    /// <summary>
    /// Sits on the template, so each copy carries its own counters.
    /// </summary>
    private sealed class Listener : Component, ISpawnAware
    {
        public int Spawned, Despawned;
        public void OnSpawned(SpawnPool pool) => Spawned++;
        public void OnDespawned(SpawnPool pool) => Despawned++;
    }

    [Fact]
    public void Despawned_copies_are_reused_for_the_same_template()
    {
        using var t = new TestRuntime();
        SpawnPool pool = t.Runtime.Create("pool").AddComponent<SpawnPool>();
        SceneObject parent = t.Runtime.Create("glass");
        SceneObject template = t.Runtime.CreateTemplate("bubble");
        template.AddComponent<Listener>();

        Transform first = pool.Spawn(template.Transform, parent.Transform);
        Assert.Same(parent.Transform, first.Parent);
        Assert.True(first.Owner.ActiveInHierarchy);
        Assert.True(pool.IsSpawned(first));

        pool.Despawn(first);
        Assert.False(pool.IsSpawned(first));
        Assert.False(first.Owner.ActiveSelf);
        Assert.Equal(1, pool.FreeCount(template.Transform));

        Transform again = pool.Spawn(template.Transform, parent.Transform);
        Assert.Same(first, again);
        Listener l = again.Owner.GetComponent<Listener>()!;
        // Spawned twice and despawned once on one instance: the counts survive parking, so reuse
        // does not reset a component's fields.
        Assert.Equal((2, 1), (l.Spawned, l.Despawned));

        // The only parked copy is out again, so the pool has to make another. With no parent
        // given, it goes under the pool's own transform.
        Transform second = pool.Spawn(template.Transform);
        Assert.NotSame(first, second);
        Assert.Same(pool.Transform, second.Parent);
        Assert.Equal(2, pool.SpawnedCount);
    }

    [Fact]
    public void Despawning_a_stranger_warns_and_leaves_it_alone()
    {
        using var t = new TestRuntime();
        SpawnPool pool = t.Runtime.Create("pool").AddComponent<SpawnPool>();
        SceneObject stranger = t.Runtime.Create("stranger");
        pool.Despawn(stranger.Transform);
        Assert.True(stranger.ActiveSelf);
        Assert.True(t.Log.Contains("was not spawned by this pool"));
    }

    [Fact]
    public void A_kept_pool_forgets_copies_that_left_with_an_unloaded_scene()
    {
        using var t = new TestRuntime();
        t.Runtime.Scenes.Register("Next", _ => { });
        SceneObject poolObject = t.Runtime.Create("pool");
        poolObject.KeepAcrossLoads();
        SpawnPool pool = poolObject.AddComponent<SpawnPool>();
        SceneObject template = t.Runtime.CreateTemplate("tile");
        // The pool is kept across loads but the tile hangs under "list", which is not, so the load
        // destroys the tile while the pool still counts it as spawned.
        Transform tile = pool.Spawn(template.Transform, t.Runtime.Create("list").Transform);

        t.Runtime.Scenes.LoadNow("Next");
        t.Frames(1);
        Assert.True(tile.Owner.IsDestroyed);
        Assert.Equal(0, pool.SpawnedCount);
        Assert.NotSame(tile, pool.Spawn(template.Transform));
    }

    [Fact]
    public void A_parked_copy_destroyed_meanwhile_is_passed_over()
    {
        using var t = new TestRuntime();
        SpawnPool pool = t.Runtime.Create("pool").AddComponent<SpawnPool>();
        SceneObject template = t.Runtime.CreateTemplate("bubble");
        Transform first = pool.Spawn(template.Transform);
        Transform second = pool.Spawn(template.Transform);
        pool.Despawn(first);
        pool.Despawn(second);
        second.Owner.Destroy();
        // The frame lets the destruction take effect before the pool is asked again.
        t.Runtime.Frame(0.02f);

        // Two copies were parked and one is dead, so the first spawn must find the survivor and
        // the next must build a fresh one, leaving nothing free.
        Assert.Same(first, pool.Spawn(template.Transform));
        Transform fresh = pool.Spawn(template.Transform);
        Assert.False(fresh.Owner.IsDestroyed);
        Assert.NotSame(second, fresh);
        Assert.Equal(0, pool.FreeCount(template.Transform));
    }
}
