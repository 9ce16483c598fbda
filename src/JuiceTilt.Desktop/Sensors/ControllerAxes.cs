using System.Numerics;

namespace JuiceTilt.Desktop.Sensors;

/// <summary>
/// Turns a game controller's motion readings into what the phone would read in the same pose.
/// The player holds the controller upright like the phone: grips down, face (buttons) towards
/// them, the shoulder buttons on top. SDL measures in the controller's own axes as it lies flat
/// in the hands: +X to the right, +Y out of its face, +Z towards the player (out of the grips);
/// its accelerometer reads m/s² of the push that holds it up (+9.8 on Y lying flat at rest), its
/// gyroscope radians per second, anticlockwise positive.
/// The phone's axes are +x to the right of the screen, +y up the screen, +z out of the screen
/// towards the player; its accelerometer reads gravity in g (upright at rest: (0, −1, 0)).
/// Held upright the controller's right is the phone's right, its shoulder edge (−Z) is the top of
/// the screen and its face (+Y) looks at the player, so phone (x, y, z) = controller (X, −Z, Y):
/// acceleration = −(X, −Z, Y) / 9.80665, rotation rate = (X, −Z, Y).
/// </summary>
public static class ControllerAxes
{
    public const float StandardGravity = 9.80665f;

    /// <summary>The phone's accelerometer reading in g for the controller's in m/s².</summary>
    public static Vector3 ToPhoneAcceleration(Vector3 metresPerSecondSquared) =>
        -ToPhoneAxes(metresPerSecondSquared) / StandardGravity;

    /// <summary>The phone's rotation rate in radians per second for the controller's.</summary>
    public static Vector3 ToPhoneRotationRate(Vector3 radiansPerSecond) => ToPhoneAxes(radiansPerSecond);

    private static Vector3 ToPhoneAxes(Vector3 v) => new(v.X, -v.Z, v.Y);
}
