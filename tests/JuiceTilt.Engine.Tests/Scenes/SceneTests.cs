/*
 * Covers scene loads from request to activation, first plain ones and then loads that must bring
 * pictures to the GPU. Scenes are registered with a builder that notes its name, so the list of
 * built names shows when a scene is really made. Requests only take effect as frames run, which is
 * why checks are made both before and after a frame.
 */
namespace JuiceTilt.Engine.Tests;

public class SceneTests
{
    /// <summary>
    /// The caller owns the returned runtime and must dispose it. The list fills only when a builder
    /// runs, not when a load is asked for.
    /// </summary>
    private static TestRuntime WithScenes(List<string> built)
    {
        var t = new TestRuntime();
        foreach (string name in new[] { "A", "B" })
        {
            t.Runtime.Scenes.Register(name, s =>
            {
                built.Add(s.Name);
                t.Runtime.Create("in " + s.Name);
            });
        }
        return t;
    }

    [Fact]
    public void LoadNow_replaces_the_scene_at_the_end_of_the_frame_and_keeps_kept_objects()
    {
        var built = new List<string>();
        using TestRuntime t = WithScenes(built);
        SceneObject kept = t.Runtime.Create("kept");
        kept.KeepAcrossLoads();
        SceneObject dropped = t.Runtime.Create("dropped");

        t.Runtime.Scenes.LoadNow("A");
        Assert.Empty(built);
        t.Frames(1);
        Assert.Equal(["A"], built);
        Assert.Equal("A", t.Runtime.Scenes.Active.Name);
        Assert.True(dropped.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        // "Test" is the scene active from the start, so it is traced ahead of "A".
        Assert.Equal(["Test", "A"], t.Log.Traces("scene"));
    }

    [Fact]
    public void A_background_load_waits_at_exactly_0_9_until_activation_is_allowed()
    {
        var built = new List<string>();
        using TestRuntime t = WithScenes(built);
        SceneLoad op = t.Runtime.Scenes.LoadInBackground("B", allowActivation: false);
        t.Frames(1);
        Assert.Equal(0.9f, op.Progress);
        // Further frames must neither move the progress nor build the scene while activation is
        // held back.
        t.Frames(5);
        Assert.Equal(0.9f, op.Progress);
        Assert.Empty(built);

        op.AllowActivation = true;
        t.Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("B", t.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void Loading_an_unregistered_scene_logs_an_error_and_changes_nothing()
    {
        using var t = new TestRuntime();
        t.Runtime.Scenes.LoadNow("Nowhere");
        t.Frames(1);
        Assert.Equal("Test", t.Runtime.Scenes.Active.Name);
        Assert.True(t.Log.Contains("Scene 'Nowhere' is not registered"));
    }
}

/// <summary>
/// Follows a load's progress one upload at a time, using an uploader slow enough to make the steps
/// visible.
/// </summary>
public class WarmedSceneLoadTests
{
    /// <summary>A stand-in for the window's texture cache whose every upload spends a whole frame's budget.</summary>
    private sealed class SlowUploader : ITextureUploader
    {
        public List<Texture> Uploaded { get; } = [];

        public int Level => 0;

        public void Upload(Texture texture)
        {
            // Sleeping uses up the frame's upload budget, so one picture goes up per frame and
            // progress moves in even steps.
            Thread.Sleep(8);
            Uploaded.Add(texture);
            texture.ReleasePixels();
        }

        public bool IsUploaded(Texture texture) => Uploaded.Contains(texture);

        public void Drop(Texture texture) => Uploaded.Remove(texture);

        public void DropAllBut(IReadOnlySet<Texture> keep) => Uploaded.RemoveAll(t => !keep.Contains(t));
    }

    [Fact]
    public void A_held_load_climbs_as_its_pictures_reach_the_gpu_and_waits_at_0_9_for_activation()
    {
        using var t = new TestRuntime();
        var uploader = new SlowUploader();
        t.Runtime.Assets.Uploader = uploader;
        // One name appears twice on purpose: five entries but four textures, and progress must
        // count the textures.
        string[] names = ["ui/btn_ok", "ui/btn_back", "ui/lock", "ui/btn_ok", "drink/foam"];
        Sprite[] pictures = [.. names.Select(t.Runtime.Assets.Sprite)];
        var built = new List<string>();
        t.Runtime.Scenes.Register("Warm", s => built.Add(s.Name), () => pictures);

        SceneLoad op = t.Runtime.Scenes.LoadInBackground("Warm", allowActivation: false);
        var seen = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            // Decodes here, before the frame, so that progress depends on uploads alone and not on
            // how fast background decoding happens to be.
            foreach (Sprite p in pictures.Where(p => !uploader.IsUploaded(p.Texture))) _ = p.Texture.DetailPixels(0);
            t.Frames(1);
            seen.Add(op.Progress);
        }
        // Uploads fill the range up to 0.9, so each of the four textures adds 0.9 / 4 = 0.225. The
        // tolerance absorbs float rounding, while the final 0.9 must match exactly.
        Assert.Equal([0.225f, 0.45f, 0.675f], seen.Take(3), (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.Equal([0.9f, 0.9f, 0.9f], seen.Skip(3));
        Assert.Equal(4, uploader.Uploaded.Distinct().Count());
        // Upload releases the pixels, so none may remain in memory once all pictures are up.
        Assert.All(pictures, p => Assert.False(p.Texture.HasPixels));
        Assert.Empty(built);

        op.AllowActivation = true;
        t.Frames(1);
        Assert.Equal(["Warm"], built);
        Assert.Equal(0, t.Runtime.Assets.WarmingCount);
    }
}
