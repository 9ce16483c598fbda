/*
 * Pins down when routines resume, in which phase of a frame, and what ends them. Setup supplies a
 * runtime and a host component; a test starts iterators on the host, advances whole frames and
 * compares what the iterators recorded. Since StartRoutine runs a body up to its first yield at
 * once, anything before that yield happens before the first frame.
 */
namespace JuiceTilt.Engine.Tests;

public class RoutineTests
{
    /// <summary>
    /// Has no behaviour of its own; routines are started on a component and end with it.
    /// </summary>
    private sealed class Host : Component;

    /// <summary>
    /// Ownership of the runtime passes to the caller, which disposes it with a using block.
    /// </summary>
    private static (TestRuntime, Host) Setup()
    {
        var t = new TestRuntime();
        return (t, t.Runtime.Create("host").AddComponent<Host>());
    }

    /// <summary>
    /// Records the number of the frame in which the wait ended. The routine starts before any frame
    /// has run, so a plain null gives 1.
    /// </summary>
    private static IEnumerator Mark(object? wait, List<int> frames, Host host)
    {
        yield return wait;
        frames.Add(host.Time.FrameCount);
    }

    /// <summary>
    /// Frames last 0.25 s by default here, so 1 s takes 4 of them and 0.5 s takes 2.
    /// </summary>
    public static TheoryData<string, int> Waits => new()
    {
        { "next frame", 1 },
        { "3 frames", 3 },
        { "1 s at 0.25 s frames", 4 },
        { "real 0.5 s while paused", 2 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Waits_resume_on_the_expected_frame(string kind, int expectedFrame)
    {
        (TestRuntime t, Host host) = Setup();
        using (t)
        {
            object? wait = kind switch
            {
                "next frame" => null,
                "3 frames" => Wait.Frames(3),
                "1 s at 0.25 s frames" => Wait.Seconds(1),
                _ => Wait.RealSeconds(0.5),
            };
            // Game time stands still at scale 0, so only a wait on real time can end.
            if (kind.Contains("paused")) t.Runtime.Clock.TimeScale = 0f;
            var frames = new List<int>();
            host.StartRoutine(Mark(wait, frames, host));
            t.Frames(8);
            // Eight frames outlast the longest wait of 4, and the single entry shows that the
            // routine resumed just once.
            Assert.Equal([expectedFrame], frames);
        }
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_nested_routines_complete_first()
    {
        (TestRuntime t, Host host) = Setup();
        using (t)
        {
            var log = new List<string>();
            IEnumerator Inner()
            {
                log.Add("inner");
                yield return null;
                log.Add("inner done");
            }
            IEnumerator Outer()
            {
                log.Add("outer");
                // Yielding an iterator runs it as a nested routine, and the outer one goes on in
                // the same frame in which the inner one finishes.
                yield return Inner();
                log.Add("outer done");
            }
            host.StartRoutine(Outer());
            Assert.Equal(["outer", "inner"], log);
            t.Frames(1);
            Assert.Equal(["outer", "inner", "inner done", "outer done"], log);
        }
    }

    [Fact]
    public void Until_end_of_frame_and_physics_waits_resume_in_their_phases()
    {
        (TestRuntime t, Host host) = Setup();
        using (t)
        {
            bool flag = false;
            var seen = new List<string>();
            IEnumerator Body()
            {
                yield return Wait.Until(() => flag);
                seen.Add("until");
                yield return Wait.EndOfFrame;
                seen.Add("end of frame " + host.Time.FrameCount);
                yield return Wait.PhysicsStep;
                seen.Add("physics " + host.Time.InPhysicsStep);
            }
            host.StartRoutine(Body());
            // Frames of 1 ms are too short to bring a physics step, so the last wait cannot end
            // before the 0.05 s frame below.
            t.Frames(2, 0.001f);
            Assert.Empty(seen);
            flag = true;
            t.Frames(1, 0.001f);
            // The condition is met in frame 3 and the end of that same frame follows, so both
            // entries come from one frame.
            Assert.Equal(["until", "end of frame 3"], seen);
            t.Frames(1, 0.05f);
            Assert.Equal("physics True", seen[^1]);
        }
    }

    [Fact]
    public void Stopping_is_by_unique_handle_and_routines_die_with_their_component()
    {
        (TestRuntime t, Host host) = Setup();
        using (t)
        {
            int a = 0, b = 0;
            IEnumerator Tick(Action step)
            {
                while (true)
                {
                    yield return null;
                    step();
                }
            }
            RoutineHandle first = host.StartRoutine(Tick(() => a++));
            host.StopRoutine(first);
            RoutineHandle second = host.StartRoutine(Tick(() => b++));
            // Stopping an already stopped handle again must not touch the routine started after
            // it, so b still reaches 2.
            host.StopRoutine(first);
            t.Frames(2);
            Assert.Equal((0, 2), (a, b));
            Assert.True(t.Runtime.Routines.IsRunning(second));

            host.Destroy();
            t.Frames(2);
            // Two more frames add nothing, because destroying the host ended its routine.
            Assert.Equal(2, b);
            Assert.False(t.Runtime.Routines.IsRunning(second));
        }
    }

    [Fact]
    public void An_awaited_real_time_delay_resumes_on_the_main_thread_in_a_frame()
    {
        (TestRuntime t, Host host) = Setup();
        using (t)
        {
            int thread = Environment.CurrentManagedThreadId;
            int? resumedFrame = null;
            int? resumedThread = null;
            async Task Body()
            {
                await t.Runtime.Routines.Delay(2.0);
                resumedFrame = host.Time.FrameCount;
                resumedThread = Environment.CurrentManagedThreadId;
            }
            host.StartRoutine(Start());
            IEnumerator Start()
            {
                // Started inside frame 1, as game code is: due at 0.25 s + 2 s.
                yield return null;
                _ = Body();
            }
            t.Frames(8);
            // Eight frames bring the clock to 2.0 s, short of the 2.25 s at which the delay is
            // due; the ninth reaches it exactly.
            Assert.Null(resumedFrame);
            t.Frames(1);
            Assert.Equal(9, resumedFrame);
            Assert.Equal(thread, resumedThread);
        }
    }
}
