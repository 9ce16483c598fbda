using JuiceTilt.Engine;

namespace JuiceTilt.Bench;

/// <summary>The engine's own costs: an empty frame, and handing out pooled items once the pool is warm.</summary>
public static class CoreBenchmarks
{
    private sealed class Item : Component
    {
        public bool Busy;
    }

    private sealed class ItemPool(Item template) : PoolPolling<Item>(template)
    {
        protected override bool IsActive(Item component) => component.Busy;
        public Item Take() => Get();
    }

    public static void Run(string dataDir)
    {
        using var runtime = new Runtime(new RuntimeOptions { DataDir = dataDir, ConsoleLevel = null, FileLevel = null });
        runtime.Scenes.Register("Empty", _ => { });
        runtime.Start("Empty");

        Harness.Report("empty frame", 2000, 1, () => runtime.Frame(1f / 60f));

        const int perFrame = 64;
        SceneObject holder = runtime.Create("holder");
        var pool = new ItemPool(SceneObject.Create("item", holder.Transform).AddComponent<Item>());
        var taken = new Item[perFrame];
        Harness.Report("PoolPolling.Get() (warm, items freed each frame)", 2000, perFrame,
            batch: () =>
            {
                for (int i = 0; i < perFrame; i++) taken[i] = pool.Take();
            },
            between: () =>
            {
                // Items finish between frames, as audio sources do; the first Get of a frame reclaims them.
                foreach (Item item in taken) item?.Busy = false;
                runtime.Frame(1f / 60f);
            });
    }
}
