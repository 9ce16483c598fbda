namespace JuiceTilt.Engine.Tests;

public class NearPicturesTests
{
    /// <summary>The window's texture cache as far as scenes see it: what is on the GPU; uploads can be held back.</summary>
    private sealed class GpuStandIn : ITextureUploader
    {
        public HashSet<Texture> OnGpu { get; } = [];
        public bool Open { get; set; } = true;
        public int Level => 1;

        public void Upload(Texture texture)
        {
            if (!Open) return;
            _ = texture.CanReleasePixels ? texture.DetailPixels(Level) : texture.Pixels;
            texture.ReleasePixels();
            OnGpu.Add(texture);
        }

        public bool IsUploaded(Texture texture) => OnGpu.Contains(texture);

        public void Drop(Texture texture) => OnGpu.Remove(texture);

        public void DropAllBut(IReadOnlySet<Texture> keep) => OnGpu.RemoveWhere(t => !keep.Contains(t));
    }

    private static void Show(Runtime runtime, string picture)
    {
        SceneObject o = runtime.Create(picture);
        o.AddComponent<Image>().Sprite = runtime.Assets.Sprite(picture);
    }

    /// <summary>Short frames with real pauses between, so decodes on worker threads finish well inside a load's longest wait.</summary>
    private static void FramesUntil(TestRuntime t, Func<bool> done, float dt = 0.001f)
    {
        for (int i = 0; i < 1000 && !done(); i++)
        {
            Thread.Sleep(2);
            t.Frames(1, dt);
        }
        Assert.True(done());
    }

    [Fact]
    public void A_scene_keeps_on_the_gpu_what_it_and_its_neighbours_show_and_drops_the_rest()
    {
        using var t = new TestRuntime();
        var gpu = new GpuStandIn();
        AssetStore assets = t.Runtime.Assets;
        assets.Uploader = gpu;
        Texture Of(string name) => assets.Sprite(name).Texture;
        SceneObject kept = t.Runtime.Create("kept");
        kept.AddComponent<Image>().Sprite = assets.Sprite("ui/btn_close");
        kept.KeepAcrossLoads();
        t.Runtime.Scenes.Register("A", _ => Show(t.Runtime, "ui/btn_ok"), () => [assets.Sprite("ui/btn_back")], ["B"]);
        t.Runtime.Scenes.Register("B", _ => Show(t.Runtime, "drink/foam"), () => [assets.Sprite("ui/lock")], ["A"]);
        t.Runtime.Scenes.Register("C", _ => Show(t.Runtime, "ui/btn_play"));
        gpu.Upload(Of("ui/btn_next"));
        gpu.Upload(Of("ui/btn_close"));

        t.Runtime.Scenes.LoadNow("A");
        FramesUntil(t, () => t.Runtime.Scenes.Active.Name == "A" && assets.WarmingCount == 0);
        // A's list and B's, which A leads to, are up; a picture no scene near shows is gone.
        Assert.Superset(new HashSet<Texture> { Of("ui/btn_back"), Of("ui/lock"), Of("ui/btn_close") }, gpu.OnGpu);
        Assert.DoesNotContain(Of("ui/btn_next"), gpu.OnGpu);

        // A panel item made while A runs, and drawn: B, which leads back to A, keeps it and warms what A showed.
        Show(t.Runtime, "ui/item_tile");
        gpu.Upload(Of("ui/item_tile"));
        t.Runtime.Scenes.LoadNow("B");
        FramesUntil(t, () => t.Runtime.Scenes.Active.Name == "B" && assets.WarmingCount == 0);
        Assert.Superset(new HashSet<Texture> { Of("ui/item_tile"), Of("ui/btn_ok"), Of("ui/btn_back"), Of("ui/lock") }, gpu.OnGpu);

        t.Runtime.Scenes.LoadNow("C");
        FramesUntil(t, () => t.Runtime.Scenes.Active.Name == "C" && assets.WarmingCount == 0);
        Assert.Equal(new HashSet<Texture> { Of("ui/btn_close") }, gpu.OnGpu);
    }

    [Fact]
    public void A_step_back_to_a_scene_not_warmed_ahead_waits_for_what_it_showed_when_left()
    {
        using var t = new TestRuntime();
        var gpu = new GpuStandIn();
        AssetStore assets = t.Runtime.Assets;
        assets.Uploader = gpu;
        Texture Of(string name) => assets.Sprite(name).Texture;
        var upAtOpen = new List<bool>();
        t.Runtime.Scenes.Register("Menu", _ => Show(t.Runtime, "ui/btn_ok"), () => [assets.Sprite("ui/btn_back")], ["Glass"]);
        t.Runtime.Scenes.Register("Glass", _ => Show(t.Runtime, "drink/foam"));
        t.Runtime.Scenes.SceneActivated += s => upAtOpen.Add(s.Name != "Menu" || gpu.OnGpu.Contains(Of("ui/btn_ok")));

        t.Runtime.Scenes.LoadNow("Menu");
        FramesUntil(t, () => t.Runtime.Scenes.Active.Name == "Menu" && assets.WarmingCount == 0);
        t.Runtime.Scenes.LoadNow("Glass");
        FramesUntil(t, () => t.Runtime.Scenes.Active.Name == "Glass" && assets.WarmingCount == 0);
        // The glass does not lead back, so it holds none of the menu's pictures...
        Assert.DoesNotContain(Of("ui/btn_ok"), gpu.OnGpu);
        Assert.DoesNotContain(Of("ui/btn_back"), gpu.OnGpu);

        // ...and going back waits for the menu's list and for the button it showed, which is not in
        // its list: the first visit could only wait for the list.
        t.Runtime.Scenes.LoadNow("Menu");
        FramesUntil(t, () => t.Runtime.Scenes.Active.Name == "Menu");
        Assert.Equal([false, true, true], upAtOpen);
        Assert.Superset(new HashSet<Texture> { Of("ui/btn_ok"), Of("ui/btn_back") }, gpu.OnGpu);
    }

    [Fact]
    public void A_load_in_the_window_waits_for_its_pictures_but_never_longer_than_half_a_second()
    {
        using var t = new TestRuntime();
        var gpu = new GpuStandIn();
        AssetStore assets = t.Runtime.Assets;
        var shownWith = new List<bool>();
        t.Runtime.Scenes.Register("Glass", _ => { }, () => [assets.Sprite("drink/foam"), assets.Sprite("ui/lock")]);
        t.Runtime.Scenes.SceneActivated += s => shownWith.Add(assets.IsOnGpu(assets.Sprite("drink/foam")) && assets.IsOnGpu(assets.Sprite("ui/lock")));

        // Headless there is nothing to wait for.
        t.Runtime.Scenes.LoadNow("Glass");
        t.Frames(1);
        Assert.Equal([true], shownWith);

        assets.Uploader = gpu;
        t.Runtime.Scenes.LoadNow("Test");
        FramesUntil(t, () => t.Runtime.Scenes.Active.Name == "Test");
        t.Runtime.Scenes.LoadNow("Glass");
        FramesUntil(t, () => t.Runtime.Scenes.Active.Name == "Glass");
        Assert.Equal([true, true], shownWith.Where((_, i) => i != 1));

        // Pictures that do not reach the GPU hold the load for half a second of game time, not more.
        gpu.Open = false;
        gpu.OnGpu.Clear();
        t.Runtime.Scenes.LoadNow("Test");
        t.Frames(1, 0.1f);
        t.Runtime.Scenes.LoadNow("Glass");
        double asked = t.Runtime.Clock.UnscaledTime;
        FramesUntil(t, () => t.Runtime.Scenes.Active.Name == "Glass", dt: 0.1f);
        Assert.InRange(t.Runtime.Clock.UnscaledTime - asked, SceneManager.LongestWait, SceneManager.LongestWait + 0.15);
        Assert.False(shownWith[^1]);

        // A recorded session waits for nothing, so its playback changes scenes on the same frames.
        t.Runtime.Scenes.WaitsForPictures = false;
        t.Runtime.Scenes.LoadNow("Test");
        t.Frames(1, 0.1f);
        t.Runtime.Scenes.LoadNow("Glass");
        t.Frames(1, 0.1f);
        Assert.Equal("Glass", t.Runtime.Scenes.Active.Name);
    }
}
