namespace JuiceTilt.Engine.Tests;

public class SceneTests
{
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
