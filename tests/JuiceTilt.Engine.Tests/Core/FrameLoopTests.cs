/*
 * Checks how frame times turn into physics steps and into the clock's scaled and unscaled time.
 */
namespace JuiceTilt.Engine.Tests;

public class FrameLoopTests
{
    private sealed class StepCounter : Component
    {
        public int Steps;
        protected internal override void OnPhysicsStep() => Steps++;
    }

    /// <summary>
    /// The counts fit a step of 0.02 s: 0.05 s gives 2 steps and leaves 0.01 s, which the next 0.05
    /// s brings to 3 more. A frame of 10 s is held to 16 steps instead of 500.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.05f }, 2)]
    [InlineData(new[] { 0.05f, 0.05f }, 5)]
    [InlineData(new[] { 0.01f, 0.01f }, 1)]
    [InlineData(new[] { 10f }, 16)]
    public void Fixed_steps_follow_the_accumulated_frame_time(float[] frames, int expectedSteps)
    {
        using var t = new TestRuntime();
        StepCounter counter = t.Runtime.Create("c").AddComponent<StepCounter>();
        t.Runtime.Frame(0);
        foreach (float dt in frames) t.Runtime.Frame(dt);
        Assert.Equal(expectedSteps, counter.Steps);
    }

    [Fact]
    public void Time_scale_slows_game_time_but_not_unscaled_time()
    {
        using var t = new TestRuntime();
        t.Runtime.Clock.TimeScale = 0.5f;
        // Four frames of 0.25 s make 1.0 s unscaled and 0.5 s at half scale.
        t.Frames(4);
        Assert.Equal(0.5, t.Runtime.Clock.Time, 6);
        Assert.Equal(1.0, t.Runtime.Clock.UnscaledTime, 6);
        Assert.Equal(4, t.Runtime.Clock.FrameCount);
    }
}
