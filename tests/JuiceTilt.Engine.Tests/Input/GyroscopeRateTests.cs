/*
 * Checks the rotation rates that the gyroscope derives from changes of tilt. Each test applies a
 * roll through Tilt.Apply, steps a frame and reads the rates, which compare the attitude at the
 * end of this frame with that of the one before. RotationRateUnbiased holds the measured turn in
 * radians per second, and RotationRate adds the drift to it.
 */
using System.Numerics;

namespace JuiceTilt.Engine.Tests;

/// <summary>The gyroscope's rates, measured each frame from how far the tilt turned the attitude.</summary>
public class GyroscopeRateTests
{
    /// <summary>
    /// The caller owns the runtime and must dispose it.
    /// </summary>
    private static TestRuntime Switched(bool on = true)
    {
        var t = new TestRuntime();
        t.Runtime.Input.Gyroscope.Enabled = on;
        return t;
    }

    /// <summary>
    /// Two cases cross the half turn and must take the short way: 150 to -150 is a turn of 60
    /// degrees, not -300, and over 0.2 s reads as -300 degrees a second, about -5.24 radians.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, 1f / 60f)]
    [InlineData(0f, -45f, 0.25f)]
    [InlineData(20f, 80f, 0.1f)]
    [InlineData(150f, -150f, 0.2f)]
    [InlineData(-170f, 170f, 0.05f)]
    public void A_roll_over_a_frame_reads_its_turn_per_second_about_the_screens_normal_then_nothing_while_held(float from, float to, float dt)
    {
        using TestRuntime t = Switched();
        Gyroscope gyro = t.Runtime.Input.Gyroscope;
        // This first frame sets the attitude from which the next one measures.
        Tilt.Apply(t.Runtime.Input, from);
        t.Frames(1, dt);
        Tilt.Apply(t.Runtime.Input, to);
        t.Frames(1, dt);
        // Rolling the top edge to the right turns the device clockwise: negative about z, which points out of the screen.
        float turn = Angles.DeltaAngle(from, to) * Angles.Deg2Rad;
        Assert.Equal(0f, gyro.RotationRateUnbiased.X, 4);
        Assert.Equal(0f, gyro.RotationRateUnbiased.Y, 4);
        Assert.Equal(-turn / dt, gyro.RotationRateUnbiased.Z, 2);
        Assert.Equal(gyro.RotationRateUnbiased + gyro.Drift, gyro.RotationRate);

        // With no new roll the measured turn falls to zero, but the drift remains, so a held
        // device does not read as perfectly still.
        t.Frames(1, dt);
        Assert.Equal(Vector3.Zero, gyro.RotationRateUnbiased);
        Assert.Equal(gyro.Drift, gyro.RotationRate);
        Assert.NotEqual(0f, gyro.RotationRate.LengthSquared());
    }

    [Fact]
    public void A_scripted_tilt_and_the_same_roll_applied_by_hand_read_the_same_rates_and_only_the_net_turn_of_a_frame_counts()
    {
        var scripted = new List<Vector3>();
        using (TestRuntime t = Switched())
        {
            // Frames last 0.25 s, so the second one reaches 0.5 s and applies the roll to 40, and
            // the third applies the roll back to 10.
            t.Runtime.Script = new ScriptPlayer(t.Runtime, InputScript.Parse(["{\"at\":0.5,\"tilt\":40}", "{\"at\":0.75,\"tilt\":10}"], "test.jsonl"));
            for (int i = 0; i < 4; i++)
            {
                t.Frames(1);
                scripted.Add(t.Runtime.Input.Gyroscope.RotationRateUnbiased);
            }
        }
        var byHand = new List<Vector3>();
        using (TestRuntime t = Switched())
        {
            // One roll for each frame, matching where the script leaves the tilt at the end of
            // that frame.
            float[] rolls = [0f, 40f, 10f, 10f];
            foreach (float roll in rolls)
            {
                // A key held down hands the device several rolls within a frame; the frame sees where it ended.
                Tilt.Apply(t.Runtime.Input, roll + 25f);
                Tilt.Apply(t.Runtime.Input, roll);
                t.Frames(1);
                byHand.Add(t.Runtime.Input.Gyroscope.RotationRateUnbiased);
            }
        }
        Assert.Equal(scripted, byHand);
        // A turn of 40 degrees in 0.25 s is -160 degrees a second, about -2.79 radians; the way
        // back by 30 has the opposite sign.
        Assert.Equal(-40f * Angles.Deg2Rad / 0.25f, scripted[1].Z, 3);
        Assert.Equal(30f * Angles.Deg2Rad / 0.25f, scripted[2].Z, 3);
    }

    [Fact]
    public void Rates_read_zero_while_the_gyroscope_is_off_or_absent_and_switching_on_reports_no_turn_made_before()
    {
        using TestRuntime t = Switched(on: false);
        Gyroscope gyro = t.Runtime.Input.Gyroscope;
        Tilt.Apply(t.Runtime.Input, 60f);
        t.Frames(1);
        Assert.Equal(Vector3.Zero, gyro.RotationRate);
        Assert.Equal(Vector3.Zero, gyro.RotationRateUnbiased);

        // The 60 degrees were turned while it was off, so the first frame after switching on shows
        // drift but no turn.
        gyro.Enabled = true;
        t.Frames(1);
        Assert.Equal(Vector3.Zero, gyro.RotationRateUnbiased);
        Assert.Equal(gyro.Drift, gyro.RotationRate);

        // Enabled stays true, yet without the device the drift disappears too and the turn back to
        // 0 is not reported.
        gyro.IsPresent = false;
        Tilt.Apply(t.Runtime.Input, 0f);
        t.Frames(1);
        Assert.Equal(Vector3.Zero, gyro.RotationRate);
        Assert.Equal(Vector3.Zero, gyro.RotationRateUnbiased);
    }

    /// <summary>
    /// Dividing by a frame time of zero would give no usable rate. The turn of 30 degrees is kept
    /// and measured over the next 0.25 s as -120 degrees a second.
    /// </summary>
    [Fact]
    public void A_frame_in_which_no_time_passes_measures_nothing_and_its_turn_counts_in_the_next_frame()
    {
        using TestRuntime t = Switched();
        Gyroscope gyro = t.Runtime.Input.Gyroscope;
        t.Frames(1);
        Tilt.Apply(t.Runtime.Input, 30f);
        t.Frames(1, 0f);
        Assert.Equal(Vector3.Zero, gyro.RotationRateUnbiased);
        t.Frames(1, 0.25f);
        Assert.Equal(-30f * Angles.Deg2Rad / 0.25f, gyro.RotationRateUnbiased.Z, 4);
    }
}
