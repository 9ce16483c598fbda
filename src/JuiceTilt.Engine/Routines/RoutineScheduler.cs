/*
 * Steps components' enumerator routines from one list, in the order they were started. Start makes
 * the first advance inside the call; afterwards the three phase methods each walk the list through
 * Run and resume those that IsReady accepts. Stopping only marks a routine done, since a body may
 * stop routines while the list is being walked; the sweep that closes Run removes it and keeps the
 * object for reuse. The frame phase also completes due delays, then drains Context.
 */
using System.Collections;

namespace JuiceTilt.Engine;

/// <summary>
/// Runs routines (resumable methods) for components, and the main-thread delays behind awaitable
/// code. A routine runs at once up to its first yield, then resumes in the phase its wait names:
/// the frame phase (after the per-frame callbacks), the end of the frame, or after a physics step.
/// Routines die with their component, and stop when its object is deactivated.
/// </summary>
public sealed class RoutineScheduler
{
    private enum Phase { Frame, EndOfFrame, Physics }

    private readonly Runtime _runtime;
    private readonly List<Routine> _routines = [];
    /// <summary>
    /// Due is a time on the clock that Real picks, so entries of the two kinds cannot be compared
    /// with each other.
    /// </summary>
    private readonly List<(double Due, bool Real, TaskCompletionSource Source)> _delays = [];
    private readonly Stack<Routine> _spare = new();
    private long _nextId;
    private bool _holes;

    internal RoutineScheduler(Runtime runtime)
    {
        _runtime = runtime;
    }

    internal MainThreadContext Context { get; } = new();

    public int RunningCount => _routines.Count(static r => !r.Done);

    internal RoutineHandle Start(Component owner, IEnumerator body)
    {
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            _runtime.Log.Warning("Routine not started: '{0}' is inactive", owner.Name);
            return default;
        }
        Routine r = _spare.Count > 0 ? _spare.Pop() : new Routine();
        // Incrementing first makes the first id 1, leaving 0 to the default handle.
        r.Id = ++_nextId;
        r.Owner = owner;
        r.Done = false;
        r.Stack.Clear();
        r.Stack.Push(body);
        // Listed before the first advance, so the body can already be found by StopAll while it
        // runs.
        _routines.Add(r);
        Advance(r);
        return new RoutineHandle(r.Id);
    }

    public bool IsRunning(RoutineHandle handle)
    {
        if (!handle.IsValid) return false;
        foreach (Routine r in _routines)
        {
            if (r.Id == handle.Id) return !r.Done;
        }
        return false;
    }

    internal void Stop(RoutineHandle handle)
    {
        if (!handle.IsValid) return;
        foreach (Routine r in _routines)
        {
            if (r.Id == handle.Id) Finish(r);
        }
    }

    internal void StopAll(Component owner)
    {
        foreach (Routine r in _routines)
        {
            if (r.Owner == owner) Finish(r);
        }
    }

    /// <summary>A task that completes after <paramref name="seconds"/> of game or real time, resumed on the main thread.</summary>
    public Task Delay(double seconds, bool realTime = true)
    {
        var source = new TaskCompletionSource();
        double now = realTime ? _runtime.Clock.UnscaledTime : _runtime.Clock.Time;
        _delays.Add((now + seconds, realTime, source));
        return source.Task;
    }

    internal void RunFramePhase()
    {
        Run(Phase.Frame);
        GameClock clock = _runtime.Clock;
        for (int i = 0; i < _delays.Count; i++)
        {
            var d = _delays[i];
            double now = d.Real ? clock.UnscaledTime : clock.Time;
            // The small slack keeps rounding in the summed times from costing a delay one more
            // frame.
            if (now + 1e-9 < d.Due) continue;
            // Removed before completion, because completing may run a continuation at once and
            // that may add delays.
            _delays.RemoveAt(i--);
            d.Source.TrySetResult();
        }
        // Drained last, so continuations posted by the delays above resume in this same frame.
        Context.Drain(_runtime.Log);
    }

    internal void RunEndOfFramePhase() => Run(Phase.EndOfFrame);
    internal void RunPhysicsPhase() => Run(Phase.Physics);

    private void Run(Phase phase)
    {
        // The count is fixed up front: routines started during the pass have already had their
        // first advance and wait for a later one.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = _routines[i];
            if (r.Done) continue;
            if (r.Owner.IsGoing) { Finish(r); continue; }
            if (IsReady(r, phase)) Advance(r);
        }
        if (_holes)
        {
            for (int i = _routines.Count - 1; i >= 0; i--)
            {
                if (!_routines[i].Done) continue;
                _spare.Push(_routines[i]);
                _routines.RemoveAt(i);
            }
            _holes = false;
        }
    }

    private bool IsReady(Routine r, Phase phase)
    {
        GameClock clock = _runtime.Clock;
        bool laterFrame = clock.FrameCount > r.WaitFrame;
        // Order matters: the two phase-bound waits come first, then everything else is refused
        // outside the frame phase. WaitFrames of 3 yielded in frame 10 resumes in frame 13; a
        // WaitSeconds of 0 still waits for frame 11.
        return r.Waiting switch
        {
            WaitEndOfFrame => phase == Phase.EndOfFrame,
            WaitPhysicsStep => phase == Phase.Physics,
            _ when phase != Phase.Frame => false,
            null => laterFrame,
            WaitFrames f => clock.FrameCount - r.WaitFrame >= f.Count,
            WaitSeconds s => laterFrame && (s.RealTime ? clock.UnscaledTime : clock.Time) - r.WaitStart + 1e-9 >= s.Duration,
            WaitUntil u => laterFrame && u.IsMet(),
            RoutineHandle h => !IsRunning(h),
            Task t => t.IsCompleted,
            _ => laterFrame,
        };
    }

    /// <summary>
    /// Steps the innermost enumerator until something other than an enumerator is yielded. A nested
    /// one starts at once, and when it ends its parent continues in the same call, so nesting costs
    /// no frames.
    /// </summary>
    private void Advance(Routine r)
    {
        GameClock clock = _runtime.Clock;
        while (!r.Done)
        {
            IEnumerator top = r.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                _runtime.Log.Error("{0} in a routine of {1}: {2}", e.GetType().Name, r.Owner, e.Message);
                _runtime.Log.Debug(e.ToString());
                Finish(r);
                return;
            }
            // The body may have stopped its own routine during MoveNext; the stack is then empty
            // and must not be popped.
            if (r.Done) return;
            if (!more)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) Finish(r);
                continue;
            }
            object? current = top.Current;
            if (current is IEnumerator nested)
            {
                r.Stack.Push(nested);
                continue;
            }
            r.Waiting = current;
            r.WaitFrame = clock.FrameCount;
            r.WaitStart = current is WaitSeconds { RealTime: true } ? clock.UnscaledTime : clock.Time;
            return;
        }
    }

    /// <summary>
    /// Leaves the list untouched, so callers may be enumerating it.
    /// </summary>
    private void Finish(Routine r)
    {
        if (r.Done) return;
        r.Done = true;
        r.Stack.Clear();
        r.Waiting = null;
        _holes = true;
    }
}
