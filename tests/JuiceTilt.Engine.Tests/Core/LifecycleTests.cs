/*
 * Checks when components receive their callbacks as objects are created, switched, destroyed,
 * paused and quit, and which objects a search finds. Most tests attach a Probe, share its journal
 * and compare the entries after stepping the runtime. A Probe on an active object is created and
 * enabled before its journal can be replaced, so tests that need those two entries start with an
 * inactive object and activate it later.
 */
namespace JuiceTilt.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void Callbacks_follow_the_documented_order_and_stop_after_destruction()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        SceneObject o = t.Runtime.Create("o", active: false);
        o.AddComponent<Probe>().Journal = journal;
        Assert.Empty(journal);
        o.SetActive(true);
        Assert.Equal(["p.created", "p.enabled"], journal);

        // The frame lasts 0.02 s, long enough for exactly one physics step, so "p.physics" appears
        // once between start and frame.
        t.Frames(1, 0.02f);
        Assert.Equal(["p.created", "p.enabled", "p.started", "p.physics", "p.frame"], journal);

        journal.Clear();
        o.Destroy();
        // Destroy only marks the object. The next frame carries it out, and the component gets
        // neither a physics step nor a frame callback in it.
        Assert.False(o.IsDestroyed);
        t.Frames(1, 0.02f);
        Assert.Equal(["p.disabled", "p.destroyed"], journal);
        Assert.True(o.IsDestroyed);

        journal.Clear();
        t.Frames(2, 0.02f);
        Assert.Empty(journal);
    }

    [Fact]
    public void A_component_added_during_the_frame_pass_first_runs_next_frame()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        Probe first = t.Runtime.Create("a").AddComponent<Probe>();
        first.Journal = journal;
        first.Label = "a";
        Probe? second = null;
        // The second probe is made inside the first one's frame callback, while the pass is under
        // way. The null check keeps later frames from making more.
        first.OnFrameAction = () =>
        {
            if (second != null) return;
            second = t.Runtime.Create("b").AddComponent<Probe>();
            second.Journal = journal;
            second.Label = "b";
        };
        // A frame of 0.001 s is too short for a physics step, which keeps such entries out of the
        // exact list below.
        t.Frames(1, 0.001f);
        Assert.DoesNotContain("b.frame", journal);
        journal.Clear();
        t.Frames(1, 0.001f);
        // Starts run ahead of the frame pass, so b.started comes before a.frame although b was
        // created later.
        Assert.Equal(["b.started", "a.frame", "b.frame"], journal);
    }

    /// <summary>
    /// Destruction waits for the next frame, so the object is still there when that frame begins
    /// and must be left out of its start and frame passes.
    /// </summary>
    [Fact]
    public void An_object_created_and_destroyed_in_one_frame_never_starts_or_ticks()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        SceneObject o = t.Runtime.Create("o");
        o.AddComponent<Probe>().Journal = journal;
        o.Destroy();
        t.Frames(3);
        Assert.DoesNotContain("p.started", journal);
        Assert.DoesNotContain("p.frame", journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_stops_their_routines()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        SceneObject parent = t.Runtime.Create("parent");
        SceneObject child = SceneObject.Create("child", parent.Transform);
        Probe p = child.AddComponent<Probe>();
        p.Journal = journal;
        int resumed = 0;
        // The count is 2 after two frames, so the routine has already run to its first yield
        // before the first of them; each frame then resumes it once.
        p.StartRoutine(Count());
        IEnumerator Count()
        {
            while (true)
            {
                yield return null;
                resumed++;
            }
        }

        t.Frames(2);
        Assert.Equal(2, resumed);
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the child's own switch and stays on; ActiveInHierarchy also depends on the
        // parent.
        Assert.True(child.ActiveSelf);
        Assert.Contains("p.disabled", journal);
        t.Frames(2);
        Assert.Equal(2, resumed);
        parent.SetActive(true);
        // Nothing else may follow the enabling, which is why the last entry is checked rather than
        // mere presence.
        Assert.Equal("p.enabled", journal[^1]);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_pass_goes_on()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        // The throwing probe is created first, so its frame callback comes before the good one's
        // and the exception would cut the pass short if it escaped.
        Probe bad = t.Runtime.Create("bad").AddComponent<Probe>();
        bad.OnFrameAction = () => throw new InvalidOperationException("boom");
        Probe good = t.Runtime.Create("good").AddComponent<Probe>();
        good.Journal = journal;
        t.Frames(1);
        Assert.Contains("p.frame", journal);
        Assert.True(t.Log.Contains("boom"));
    }

    /// <summary>
    /// Repeating a pause state or a quit adds no entry. No frame runs in this test, so the
    /// callbacks also reach a component that has not started.
    /// </summary>
    [Fact]
    public void Pause_and_quit_reach_active_components_once()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        SceneObject o = t.Runtime.Create("o", active: false);
        o.AddComponent<Probe>().Journal = journal;
        o.SetActive(true);
        t.Runtime.SetApplicationPaused(true);
        t.Runtime.SetApplicationPaused(true);
        t.Runtime.SetApplicationPaused(false);
        t.Runtime.Quit();
        t.Runtime.Quit();
        Assert.Equal(["p.created", "p.enabled", "p.paused", "p.resumed", "p.quit"], journal);
    }

    /// <summary>
    /// Three cases in turn: an object switched off, a template, which is not part of a loaded
    /// scene, and at last an active object that is found.
    /// </summary>
    [Fact]
    public void FindFirst_sees_only_active_objects_of_loaded_scenes()
    {
        using var t = new TestRuntime();
        SceneObject hidden = t.Runtime.Create("hidden");
        hidden.AddComponent<Probe>().Label = "hidden";
        hidden.SetActive(false);
        Assert.Null(t.Runtime.FindFirst<Probe>());
        SceneObject template = t.Runtime.CreateTemplate("template");
        template.AddComponent<Probe>();
        Assert.Null(t.Runtime.FindFirst<Probe>());
        t.Runtime.Create("shown").AddComponent<Probe>().Label = "shown";
        Assert.Equal("shown", t.Runtime.FindFirst<Probe>()!.Label);
    }
}
