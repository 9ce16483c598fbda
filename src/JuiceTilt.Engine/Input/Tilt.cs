using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// What the device's sensors read when it is rolled by an angle in the screen's plane (positive =
/// top edge towards the right). Scripts and the desktop's tilt controls both feed the game through
/// this one mapping, so a scripted tilt and a key held down are the same to the game.
/// </summary>
public static class Tilt
{
    /// <summary>The accelerometer reading in g: (sin θ, −cos θ, 0); upright is (0, −1, 0).</summary>
    public static Vector3 ToAcceleration(float degrees)
    {
        float rad = degrees * Angles.Deg2Rad;
        return new Vector3(MathF.Sin(rad), -MathF.Cos(rad), 0f);
    }

    /// <summary>The gyroscope's attitude for that roll.</summary>
    public static Quaternion ToAttitude(float degrees) => Angles.FromZ(-degrees);

    /// <summary>
    /// Holds the device at the roll: accelerometer, gravity and attitude together. The gyroscope's
    /// rotation rates follow from the attitude's change, measured at the next frame's start.
    /// </summary>
    public static void Apply(InputState input, float degrees)
    {
        Vector3 g = ToAcceleration(degrees);
        input.RawAcceleration = g;
        input.Gyroscope.Gravity = g;
        input.Gyroscope.Attitude = ToAttitude(degrees);
    }
}
