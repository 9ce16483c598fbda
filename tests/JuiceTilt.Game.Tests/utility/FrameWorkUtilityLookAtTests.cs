/// <summary>
/// Checks that a transform turns to face a target, either by a damped step per call or over a set
/// duration. Scene builds an eye at rest and a target, then runs one frame, because the damped turn
/// takes its step from the last frame's time. Forward reads the result as the direction the eye's
/// +Z axis points.
/// </summary>
public class FrameWorkUtilityLookAtTests
{
    private static Vector3 Forward(Transform tf) => Vector3.Transform(Vector3.UnitZ, tf.Rotation);

    private static (GameHost Host, Transform Tf, Transform Target) Scene(Vector3 targetAt)
    {
        var host = new GameHost(boot: false);
        Transform tf = host.Runtime.Create("eye").Transform;
        Transform target = host.Runtime.Create("target").Transform;
        target.Position = targetAt;
        host.Run(GameHost.Frame);
        return (host, tf, target);
    }

    /// <summary>
    /// With a frame of 1/60 s, damping 60 covers the whole 90 degree turn, 30 covers half of it (45
    /// degrees, so x = z = 0.7071) and 0 leaves the eye facing +Z.
    /// </summary>
    [Theory]
    [InlineData(60f, 1f, 0f, 0f)]
    [InlineData(30f, 0.7071f, 0f, 0.7071f)]
    [InlineData(0f, 0f, 0f, 1f)]
    public void Each_call_turns_the_frame_time_times_the_damping_of_the_way(float damping, float x, float y, float z)
    {
        (GameHost host, Transform tf, Transform target) = Scene(new Vector3(5f, 0f, 0f));
        using (host)
        {
            FrameWorkUtility.SmoothLookAt(tf, target, damping);

            Assert.True(Vector3.Distance(new Vector3(x, y, z), Forward(tf)) < 1e-3f, $"forward {Forward(tf)}");
            Assert.True(Vector3.Distance(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, tf.Rotation)) < 1e-3f);
        }
    }

    [Theory]
    [InlineData(0f, 5f, 0f)]
    [InlineData(0f, -5f, 0f)]
    [InlineData(-3f, 4f, 0f)]
    public void Turning_over_a_duration_ends_facing_the_target_even_straight_up_or_down(float x, float y, float z)
    {
        (GameHost host, Transform tf, Transform target) = Scene(new Vector3(x, y, z));
        using (host)
        {
            int completed = 0;
            FrameWorkUtility.SmoothLookAtInSeconds(tf.Owner.AddComponent<CanvasGroup>(), tf, target, 0.5f, () => completed++);
            host.Run(2 * GameHost.Frame);
            // Two frames into the half second the eye must still be well off the target, which
            // rules out a jump.
            Assert.True(Vector3.Distance(Vector3.Normalize(target.Position), Forward(tf)) > 0.5f);
            host.Run(0.5);

            Assert.True(Vector3.Distance(Vector3.Normalize(target.Position), Forward(tf)) < 1e-3f, $"forward {Forward(tf)}");
            Assert.Equal(1, completed);
        }
    }
}
