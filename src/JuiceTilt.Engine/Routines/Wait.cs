namespace JuiceTilt.Engine;

/// <summary>
/// What a routine yields to pause. Instructions hold only their parameters, so one instance may
/// be cached and yielded by many routines; the scheduler keeps the per-routine start time.
/// Yielding <c>null</c> resumes next frame; yielding an <see cref="System.Collections.IEnumerator"/>
/// runs it as a nested routine; yielding a <see cref="RoutineHandle"/> waits for that routine.
/// </summary>
public abstract class Wait
{
    public static readonly Wait EndOfFrame = new WaitEndOfFrame();
    public static readonly Wait PhysicsStep = new WaitPhysicsStep();

    public static Wait Frames(int count) => new WaitFrames(count);
    public static Wait Seconds(double seconds) => new WaitSeconds(seconds, realTime: false);
    public static Wait RealSeconds(double seconds) => new WaitSeconds(seconds, realTime: true);
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition, expected: true);
    public static Wait While(Func<bool> condition) => new WaitUntil(condition, expected: false);
}

internal sealed class WaitEndOfFrame : Wait;

internal sealed class WaitPhysicsStep : Wait;

internal sealed class WaitFrames(int count) : Wait
{
    public int Count { get; } = count;
}

internal sealed class WaitSeconds(double seconds, bool realTime) : Wait
{
    public double Duration { get; } = seconds;
    public bool RealTime { get; } = realTime;
}

internal sealed class WaitUntil(Func<bool> condition, bool expected) : Wait
{
    public bool IsMet() => condition() == expected;
}
