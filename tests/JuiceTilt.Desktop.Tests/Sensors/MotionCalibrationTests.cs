/*
 * Checks that calibrating in a held pose turns later readings so that pose reads as upright, (0,
 * -1, 0) at rest. The theory calibrates a new object in one pose and applies it to another
 * reading, while the fact covers the button's timing. Both go through Hold, which feeds 60 Hz
 * frames with the button down and counts the updates that returned true.
 */
using System.Numerics;
using JuiceTilt.Desktop.Sensors;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Tests.Sensors;

public sealed class MotionCalibrationTests
{
    private const float Frame = ControllerPose.Frame;
    /// <summary>
    /// Readings are in units of g. Lowering the right side 30° from here gives (sin 30°, 0, -cos
    /// 30°) = (0.5, 0, -0.8660254), the tilted case below.
    /// </summary>
    private static readonly Vector3 Flat = new(0f, 0f, -1f);

    /// <summary>Calibrated while held in one pose (phone reading), then held in another: what the game reads.</summary>
    public static TheoryData<string, Vector3, Vector3, Vector3> Cases => new()
    {
        { "the pose taken reads upright", Tilt.ToAcceleration(40f), Tilt.ToAcceleration(40f), new(0f, -1f, 0f) },
        { "a real upright reads rolled back by as much", Tilt.ToAcceleration(40f), Tilt.ToAcceleration(0f), Tilt.ToAcceleration(-40f) },
        { "taken lying flat: flat reads upright", Flat, Flat, new(0f, -1f, 0f) },
        { "taken lying flat: its right side lowered reads a roll to the right", Flat, new(0.5f, 0f, -0.8660254f), Tilt.ToAcceleration(30f) },
        { "taken upside down: that reads upright", new(0f, 1f, 0f), new(0f, 1f, 0f), new(0f, -1f, 0f) },
        { "a shake keeps its strength", Tilt.ToAcceleration(40f), 2.5f * Tilt.ToAcceleration(40f), new(0f, -2.5f, 0f) },
        { "taken in free fall: nothing changes", Vector3.Zero, Tilt.ToAcceleration(20f), Tilt.ToAcceleration(20f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void CalibratingTakesTheHeldPoseAsUpright(string name, Vector3 takenAt, Vector3 later, Vector3 expected)
    {
        var calibration = new MotionCalibration();
        Hold(calibration, 61, takenAt);

        Vector3 read = calibration.Apply(later);

        Assert.True(Vector3.Distance(read, expected) < 1e-4f, $"{name}: {read}, expected {expected}");
    }

    [Fact]
    public void TheButtonMustBeHeldASecondAndEachPressCalibratesOnce()
    {
        var calibration = new MotionCalibration();
        // 59 frames of 1/60 s stop just short of the second, so nothing is taken and the rotation
        // stays identity after release.
        Assert.Equal(0, Hold(calibration, 59, Flat));
        calibration.Update(Frame, held: false, Flat);
        Assert.Equal(Quaternion.Identity, calibration.Rotation);

        // Five seconds without a release still count once.
        Assert.Equal(1, Hold(calibration, 300, Flat));

        // The release arms the button again; without it the next hold would continue the same
        // press.
        calibration.Update(Frame, held: false, Flat);
        Assert.Equal(1, Hold(calibration, 60, Tilt.ToAcceleration(90f)));
        Assert.True(Vector3.Distance(calibration.Apply(Tilt.ToAcceleration(90f)), new Vector3(0f, -1f, 0f)) < 1e-4f);
    }

    /// <summary>Holds the button for that many frames in one pose; how many times it calibrated.</summary>
    private static int Hold(MotionCalibration calibration, int frames, Vector3 pose)
    {
        int taken = 0;
        for (int i = 0; i < frames; i++)
        {
            if (calibration.Update(Frame, held: true, pose)) taken++;
        }
        return taken;
    }
}
