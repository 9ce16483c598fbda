/// <summary>
/// Checks when the callbacks of FrameWorkUtility run: at once, after a number of frames or physics
/// steps, at the end of a frame, or after seconds of game time. The waits belong to a Recorder
/// component, whose object must be active for them to start and to go on. Each test starts a wait,
/// runs the host's clock forward and compares the moments noted by the callbacks.
/// </summary>
public class FrameWorkUtilityDelayTests
{
    /// <summary>
    /// Writes down the order of the passes within a frame. The end-of-frame call is requested once,
    /// in frame 1, before that frame's own entry is added.
    /// </summary>
    private sealed class Recorder : Component
    {
        public readonly List<string> Journal = [];

        protected override void OnFrame()
        {
            if (Time.FrameCount == 1) FrameWorkUtility.OnEndOfFrame(this, () => Journal.Add("end"));
            Journal.Add("frame");
        }

        protected override void OnAfterFrame() => Journal.Add("after");
    }

    private static Recorder NewRecorder(GameHost host) => host.Runtime.Create("recorder").AddComponent<Recorder>();

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void No_frames_or_steps_to_wait_calls_back_at_once(int count)
    {
        using var host = new GameHost(boot: false);
        Recorder self = NewRecorder(host);
        int calls = 0;

        FrameWorkUtility.InUpdates(self, count, () => calls++);
        FrameWorkUtility.InFixedUpdates(self, count, () => calls++);
        // A null callback has nothing to count; the call just has to return without throwing.
        FrameWorkUtility.InUpdates(self, count, null);

        // The host has not been run, so both calls must have come from inside the two methods.
        Assert.Equal(2, calls);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    [InlineData(true, 4)]
    public void A_wait_of_frames_or_physics_steps_calls_back_on_the_last_of_them(bool physics, int count)
    {
        using var host = new GameHost(boot: false);
        Recorder self = NewRecorder(host);
        // One counter serves both kinds of wait: physics steps or frames, read at the start and
        // again inside the callback.
        Func<int> now = physics ? () => host.Runtime.Physics.StepCount : () => host.Runtime.Clock.FrameCount;
        int start = now();
        var calledAt = new List<int>();

        if (physics) FrameWorkUtility.InFixedUpdates(self, count, () => calledAt.Add(now()));
        else FrameWorkUtility.InUpdates(self, count, () => calledAt.Add(now()));
        // A wait of one is also what OnUpdate and OnFixedUpdate do, so for that count both forms
        // are started and two entries are expected.
        if (count == 1 && physics) FrameWorkUtility.OnFixedUpdate(self, () => calledAt.Add(now()));
        else if (count == 1) FrameWorkUtility.OnUpdate(self, () => calledAt.Add(now()));
        host.Run(0.5);

        Assert.All(calledAt, at => Assert.Equal(start + count, at));
        // The check above passes on an empty list, so this count is what proves that the callbacks
        // ran.
        Assert.Equal(count == 1 ? 2 : 1, calledAt.Count);
    }

    [Fact]
    public void The_end_of_frame_call_comes_after_the_after_frame_pass_of_the_same_frame()
    {
        using var host = new GameHost(boot: false);
        Recorder recorder = NewRecorder(host);
        host.Run(2 * GameHost.Frame);

        Assert.Equal(["frame", "after", "end", "frame", "after"], recorder.Journal.Take(5));
    }

    [Fact]
    public void A_wait_of_seconds_counts_game_time()
    {
        using var host = new GameHost(boot: false);
        Recorder self = NewRecorder(host);
        // At half speed, 0.5 seconds of game time take 1.0 second of real time, and a frame of
        // game time takes two frames' worth of real time. That is why the real range below is
        // twice as wide.
        host.Runtime.Clock.TimeScale = 0.5f;
        (double Game, double Real) calledAt = (-1, -1);

        FrameWorkUtility.InSeconds(self, 0.5f, () => calledAt = (host.Runtime.Clock.Time, host.Runtime.Clock.UnscaledTime));
        host.Run(0.45);
        Assert.Equal(-1, calledAt.Game);
        host.Run(0.1);

        Assert.InRange(calledAt.Game, 0.5, 0.5 + GameHost.Frame);
        Assert.InRange(calledAt.Real, 1.0, 1.0 + 2 * GameHost.Frame);
    }

    [Fact]
    public void Interval_calls_start_one_interval_after_the_wait_and_stop_with_the_object()
    {
        using var host = new GameHost(boot: false);
        Recorder self = NewRecorder(host);
        var calls = new List<double>();

        FrameWorkUtility.InSecondsInterval(self, 1f, 0.5f, () => calls.Add(host.Runtime.Clock.Time));
        host.Run(2.6);
        // The first call is due at 1 + 0.5 = 1.5, then at 2.0 and 2.5; the run ends at 2.6, before
        // the one at 3.0. Each wait may end up to a frame late and the lateness adds up, so the
        // allowed range grows by a frame per call.
        Assert.Collection(calls,
            t => Assert.InRange(t, 1.5, 1.5 + GameHost.Frame),
            t => Assert.InRange(t, 2.0, 2.0 + 2 * GameHost.Frame),
            t => Assert.InRange(t, 2.5, 2.5 + 3 * GameHost.Frame));

        // Deactivating the object ends the routine for good: activating it again and running
        // another second adds no fourth call.
        self.SceneObject.SetActive(false);
        host.Run(1);
        self.SceneObject.SetActive(true);
        host.Run(1);
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void A_delay_is_stopped_by_its_handle_and_is_not_started_on_an_inactive_object()
    {
        using var host = new GameHost(boot: false);
        Recorder self = NewRecorder(host);
        int calls = 0;

        RoutineHandle handle = FrameWorkUtility.InSeconds(self, 0.5f, () => calls++);
        Assert.True(host.Runtime.Routines.IsRunning(handle));
        self.StopRoutine(handle);
        self.SceneObject.SetActive(false);
        // Starting on an inactive object does not throw; it returns an invalid handle and logs a
        // warning that names the object.
        RoutineHandle refused = FrameWorkUtility.OnUpdate(self, () => calls++);
        host.Run(1);

        Assert.Equal(0, calls);
        Assert.False(refused.IsValid);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message == "Routine not started: 'recorder' is inactive");
    }
}
