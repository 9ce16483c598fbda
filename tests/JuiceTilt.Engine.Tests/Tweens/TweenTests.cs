/*
 * Exercises tweens, sequences and delayed calls through a real runtime, sampling the tweened
 * values after each frame. Unless told otherwise a frame is 0.25 seconds, so four frames cover a
 * tween of one second and the expected values can be worked out by hand. Loops, kills, destroyed
 * targets and the split between game time and real time are checked the same way.
 */
namespace JuiceTilt.Engine.Tests;

public class TweenTests
{
    [Fact]
    public void A_tween_is_a_function_of_time_and_lands_exactly_on_its_end()
    {
        using var t = new TestRuntime();
        SceneObject o = t.Runtime.Create("o");
        var samples = new List<float>();
        bool done = false;
        o.Transform.TweenScale(2f, 1f).OnComplete(() => done = true);
        for (int i = 0; i < 4; i++)
        {
            t.Frames(1);
            samples.Add(o.Transform.LocalScale.X);
        }
        // OutQuad by default: 1 + (1 - (1 - p)^2) at p = 0.25, 0.5, 0.75, 1.
        Assert.Equal([1.4375f, 1.75f, 1.9375f, 2f], samples);
        Assert.True(done);
    }

    [Fact]
    public void Sequences_place_appended_and_joined_tweens_and_fire_callbacks_in_time()
    {
        using var t = new TestRuntime();
        SceneObject o = t.Runtime.Create("o");
        var events = new List<string>();
        t.Runtime.Tweens.Sequence()
            .Append(o.Transform.TweenScale(1.2f, 0.5f).SetEase(Ease.Linear))
            .Join(o.Transform.TweenLocalMoveX(10f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => events.Add("middle " + o.Transform.LocalScale.X))
            .Append(o.Transform.TweenScale(1f, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => events.Add("done " + o.Transform.LocalScale.X));

        // One frame is half of the first 0.5 second step: the scale is 1 + 0.2 * 0.5 = 1.1, and
        // the joined move, running alongside, has covered 5 of its 10.
        t.Frames(1);
        Assert.Equal(1.1f, o.Transform.LocalScale.X, 5);
        Assert.Equal(5f, o.Transform.LocalPosition.X, 5);
        // The second frame ends that step exactly, so the callback must read the full 1.2 before
        // the next tween starts to shrink it.
        t.Frames(1);
        Assert.Equal(["middle 1.2"], events);
        t.Frames(2);
        Assert.Equal(["middle 1.2", "done 1"], events);
    }

    [Fact]
    public void Killing_by_target_stops_with_or_without_completing()
    {
        using var t = new TestRuntime();
        SceneObject o = t.Runtime.Create("o");
        var group = o.AddComponent<CanvasGroup>();
        int completions = 0;
        group.TweenFade(0f, 1f).OnComplete(() => completions++);
        t.Frames(1);
        // The fade belongs to the CanvasGroup, not to its object or transform, so that component
        // is the target to kill by. The result is the number of tweens stopped.
        Assert.Equal(1, t.Runtime.Tweens.Kill(group));
        float frozen = group.Alpha;
        t.Frames(4);
        Assert.Equal(frozen, group.Alpha);
        Assert.Equal(0, completions);

        group.TweenFade(1f, 1f).OnComplete(() => completions++);
        // No frame runs between starting and killing: completing must itself set the end value 1
        // and call OnComplete, which is why the count goes from 0 to 1 at once.
        t.Runtime.Tweens.Kill(group, complete: true);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(1, completions);
        Assert.False(t.Runtime.Tweens.IsTweening(group));
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_are_dropped_without_completing()
    {
        using var t = new TestRuntime();
        SceneObject drifting = t.Runtime.Create("drifting"), faded = t.Runtime.Create("faded");
        int completions = 0;
        // A loop count of -1 repeats without end, so this tween can only leave the active list by
        // being dropped. The other one targets a component instead of the transform, which covers
        // both kinds of target.
        drifting.Transform.TweenMoveX(5f, 1f).SetLoops(-1, LoopKind.Yoyo).OnComplete(() => completions++);
        faded.AddComponent<CanvasGroup>().TweenFade(0f, 1f).OnComplete(() => completions++);
        t.Frames(1);
        Assert.Equal(2, t.Runtime.Tweens.ActiveCount);

        drifting.Destroy();
        faded.Destroy();
        t.Frames(2);
        Assert.Equal(0, t.Runtime.Tweens.ActiveCount);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Delayed_calls_count_game_or_real_time()
    {
        using var t = new TestRuntime();
        // With a time scale of 0 the two frames add 0.5 seconds of real time and no game time. The
        // game call therefore still has its whole 0.5 seconds to wait when the scale returns to 1,
        // and fires two frames later.
        t.Runtime.Clock.TimeScale = 0f;
        var calls = new List<string>();
        t.Runtime.Tweens.DelayedCall(0.5f, () => calls.Add("game"));
        t.Runtime.Tweens.DelayedCall(0.5f, () => calls.Add("real"), realTime: true);
        t.Frames(2);
        Assert.Equal(["real"], calls);
        t.Runtime.Clock.TimeScale = 1f;
        t.Frames(2);
        Assert.Equal(["real", "game"], calls);
    }

    [Fact]
    public void A_real_time_tween_started_while_the_game_is_paused_counts_from_its_start()
    {
        using var t = new TestRuntime();
        SceneObject o = t.Runtime.Create("o");
        // Game time stands still while real time runs on for two seconds, as under a full-screen ad.
        t.Runtime.Clock.TimeScale = 0f;
        // Eight frames are two seconds, longer than the tween below lasts. A start time taken from
        // the wrong clock would make it finish on its first frame instead of giving 1.25.
        t.Frames(8);
        // Real time is chosen once the tween already plays, as the fluent calls do.
        o.Transform.TweenScale(2f, 1f).SetEase(Ease.Linear).SetRealTime();
        var samples = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            t.Frames(1);
            samples.Add(o.Transform.LocalScale.X);
        }
        Assert.Equal([1.25f, 1.5f, 1.75f, 2f], samples);
    }

    [Fact]
    public void Yoyo_loops_go_back_the_way_they_came()
    {
        using var t = new TestRuntime();
        float value = 0f;
        // The way back counts as a loop, so two loops of 0.5 seconds go up to 1 and return to 0
        // within four frames.
        t.Runtime.Tweens.Float(0f, 1f, 0.5f, v => value = v).SetEase(Ease.Linear).SetLoops(2, LoopKind.Yoyo);
        var samples = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            t.Frames(1);
            samples.Add(value);
        }
        Assert.Equal([0.5f, 1f, 0.5f, 0f], samples);
    }
}
