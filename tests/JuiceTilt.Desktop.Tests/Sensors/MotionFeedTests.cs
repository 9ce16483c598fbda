/*
 * Drives MotionFeed frame by frame with controller readings and checks what lands in the
 * InputState. One test gives an accelerometer reading alone and expects the values the tilt keys
 * produce for the same angle. The other adds gyroscope rates, then holds the calibrate button.
 */
using System.Numerics;
using JuiceTilt.Desktop.Sensors;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Tests.Sensors;

public sealed class MotionFeedTests
{
    private const float Frame = ControllerPose.Frame;
    private static readonly Vector3 Upright = ControllerPose.UprightRolled(0f);

    [Fact]
    public void TheControllerFeedsTheAccelerometerGravityAndAttitudeAsTheTiltKeysWould()
    {
        var input = new InputState();
        var feed = new MotionFeed();

        // The null means no gyroscope rates, so a single frame of gravity has to give the whole
        // 60° attitude.
        feed.Feed(input, Frame, new SensorReading(ControllerPose.UprightRolled(60f), null), calibrateHeld: false);

        var keys = new InputState();
        Tilt.Apply(keys, 60f);
        Assert.True(Vector3.Distance(input.RawAcceleration, keys.RawAcceleration) < 1e-4f, $"{input.RawAcceleration}");
        Assert.True(Vector3.Distance(input.Gyroscope.Gravity, keys.Gyroscope.Gravity) < 1e-4f);
        Assert.True(Close(input.Gyroscope.Attitude, keys.Gyroscope.Attitude), $"{input.Gyroscope.Attitude}");
    }

    [Fact]
    public void AGyroscopeTurnsTheAttitudeByItsRatesAndCalibratingStandsItUprightAgain()
    {
        var input = new InputState();
        var feed = new MotionFeed();
        // A second turning clockwise (as the player sees it) at a radian a second rolls the device one radian to the right.
        for (int i = 0; i < 60; i++) feed.Feed(input, Frame, new SensorReading(Upright, new Vector3(0f, -1f, 0f)), calibrateHeld: false);
        Assert.True(Close(input.Gyroscope.Attitude, Tilt.ToAttitude(Angles.Rad2Deg)), $"{input.Gyroscope.Attitude}");

        bool calibrated = false;
        // Zero rates keep the attitude from turning during the hold, and |= remembers the one
        // frame that calibrates.
        for (int i = 0; i < 60; i++) calibrated |= feed.Feed(input, Frame, new SensorReading(Upright, Vector3.Zero), calibrateHeld: true);

        Assert.True(calibrated);
        Assert.True(Close(input.Gyroscope.Attitude, Quaternion.Identity), $"{input.Gyroscope.Attitude}");
    }

    /// <summary>
    /// q and -q are the same rotation, hence the absolute value. The dot is the cosine of half the
    /// angle between them, so 0.99999 allows about half a degree.
    /// </summary>
    private static bool Close(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.99999f;
}
