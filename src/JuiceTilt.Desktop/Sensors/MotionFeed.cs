using System.Numerics;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Sensors;

/// <summary>
/// Hands a controller's motion readings to the device as the phone's sensors: the accelerometer
/// and gravity in g, and the gyroscope's attitude (from which the engine measures its rotation
/// rates), all seen from the calibrated upright pose. With a gyroscope the attitude turns by its
/// rates each frame; without one it follows the roll the accelerometer shows, as the tilt keys
/// set it. Calibrating also stands the attitude upright again.
/// </summary>
public sealed class MotionFeed
{
    private readonly MotionCalibration _calibration = new();
    private Quaternion _attitude = Quaternion.Identity;

    /// <summary>Feeds one frame; true on the frame the held button made this pose upright.</summary>
    public bool Feed(InputState input, float deltaSeconds, SensorReading reading, bool calibrateHeld)
    {
        Vector3 raw = ControllerAxes.ToPhoneAcceleration(reading.Acceleration);
        bool calibrated = _calibration.Update(deltaSeconds, calibrateHeld, raw);
        if (calibrated) _attitude = Quaternion.Identity;

        Vector3 g = _calibration.Apply(raw);
        input.RawAcceleration = g;
        input.Gyroscope.Gravity = g;
        if (reading.RotationRate is Vector3 rate)
            _attitude = Turn(_attitude, _calibration.Apply(ControllerAxes.ToPhoneRotationRate(rate)), deltaSeconds);
        else
            _attitude = Tilt.ToAttitude(MathF.Atan2(g.X, -g.Y) * Angles.Rad2Deg);
        input.Gyroscope.Attitude = _attitude;
        return calibrated;
    }

    /// <summary>The attitude after turning at <paramref name="rate"/> (device axes) for <paramref name="seconds"/>.</summary>
    private static Quaternion Turn(Quaternion attitude, Vector3 rate, float seconds)
    {
        float speed = rate.Length();
        if (speed < 1e-7f || seconds <= 0f) return attitude;
        return Quaternion.Normalize(attitude * Quaternion.CreateFromAxisAngle(rate / speed, speed * seconds));
    }
}
