public static partial class FrameWorkUtility
{
    /// <summary>Calls <paramref name="Callback"/> at the end of this frame, after everything else in it has run.</summary>
    public static RoutineHandle OnEndOfFrame(Component self, Action? Callback) => self.StartRoutine(AfterWait(Wait.EndOfFrame, Callback));

    /// <summary>Calls <paramref name="Callback"/> after <paramref name="updates"/> frames, or at once for none.</summary>
    public static RoutineHandle InUpdates(Component self, int updates, Action? Callback) => self.StartRoutine(IE_InUpdates(updates, Callback));

    /// <summary>Calls <paramref name="Callback"/> on the next frame.</summary>
    public static RoutineHandle OnUpdate(Component self, Action? Callback) => InUpdates(self, 1, Callback);

    /// <summary>Calls <paramref name="Callback"/> after <paramref name="ticks"/> physics steps, or at once for none.</summary>
    public static RoutineHandle InFixedUpdates(Component self, int ticks, Action? Callback) => self.StartRoutine(IE_InFixedUpdates(ticks, Callback));

    /// <summary>Calls <paramref name="Callback"/> after the next physics step.</summary>
    public static RoutineHandle OnFixedUpdate(Component self, Action? Callback) => InFixedUpdates(self, 1, Callback);

    /// <summary>Calls <paramref name="Callback"/> after <paramref name="seconds"/> of game time.</summary>
    public static RoutineHandle InSeconds(Component self, float seconds, Action? Callback) => self.StartRoutine(AfterWait(Wait.Seconds(seconds), Callback));

    /// <summary>
    /// After <paramref name="seconds"/> of game time, calls <paramref name="Callback"/> every
    /// <paramref name="interval"/> seconds (the first call at <paramref name="seconds"/> + <paramref name="interval"/>)
    /// for as long as the object of <paramref name="self"/> stays active.
    /// </summary>
    public static RoutineHandle InSecondsInterval(Component self, float seconds, float interval, Action? Callback) =>
        self.StartRoutine(IE_InSecondsInterval(self, seconds, interval, Callback));

    private static IEnumerator AfterWait(Wait wait, Action? callback)
    {
        yield return wait;
        callback?.Invoke();
    }

    private static IEnumerator IE_InUpdates(int updates, Action? callback)
    {
        for (int i = 0; i < updates; i++) yield return null;
        callback?.Invoke();
    }

    private static IEnumerator IE_InFixedUpdates(int ticks, Action? callback)
    {
        for (int i = 0; i < ticks; i++) yield return Wait.PhysicsStep;
        callback?.Invoke();
    }

    private static IEnumerator IE_InSecondsInterval(Component self, float seconds, float interval, Action? callback)
    {
        yield return Wait.Seconds(seconds);
        Wait every = Wait.Seconds(interval);
        while (self.SceneObject.ActiveInHierarchy)
        {
            yield return every;
            callback?.Invoke();
        }
    }

    /// <summary>
    /// The frame-by-frame progress the timed helpers share: each frame t grows by the frame time over
    /// <paramref name="duration"/> and <paramref name="apply"/> gets it, clamped to 1; the first frame
    /// to begin with t at 1 or more calls <paramref name="done"/> and ends. No duration applies 1 at once.
    /// </summary>
    private static IEnumerator IE_Progress(GameClock clock, float duration, Action<float> apply, Action? done)
    {
        if (duration <= 0f)
        {
            apply(1f);
            done?.Invoke();
            yield break;
        }
        float t = 0f;
        while (t < 1f)
        {
            t += clock.DeltaTime / duration;
            apply(Math.Clamp(t, 0f, 1f));
            yield return null;
        }
        done?.Invoke();
    }
}
