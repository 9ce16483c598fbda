using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// The device's gyroscope as the host (or a script) reports it. The host sets the attitude; the
/// rotation rates are measured from it once a frame (how far it turned since the last frame, per
/// second of real time), so every way of tilting the device gives the same rates. Rates are
/// delivered only while the gyroscope is present and switched on, and read zero otherwise.
/// </summary>
public sealed class Gyroscope
{
    private Quaternion _measuredAttitude = Quaternion.Identity;

    /// <summary>Whether the device has one at all.</summary>
    public bool IsPresent { get; set; } = true;

    /// <summary>Whether readings are being delivered; switched on by the game.</summary>
    public bool Enabled { get; set; }

    /// <summary>Seconds between readings the game asks for.</summary>
    public float UpdateInterval { get; set; } = 1f / 60f;

    /// <summary>The device's orientation in space.</summary>
    public Quaternion Attitude { get; set; } = Quaternion.Identity;

    /// <summary>
    /// What the raw rate reads at rest (radians per second), as a real sensor's drift: a device
    /// held still reads a little turning, never exactly none. Zero for a perfect sensor.
    /// </summary>
    public Vector3 Drift { get; set; } = new(0.0012f, -0.0009f, 0.0007f);

    /// <summary>Rotation rate in radians per second, device axes, the sensor's drift included.</summary>
    public Vector3 RotationRate { get; private set; }

    /// <summary>Rotation rate with the sensor's drift removed: exactly how fast the device turns.</summary>
    public Vector3 RotationRateUnbiased { get; private set; }

    /// <summary>Gravity in g, device axes (the accelerometer without the user's own motion).</summary>
    public Vector3 Gravity { get; set; } = new(0f, -1f, 0f);

    /// <summary>
    /// Measures the rates over a frame of <paramref name="deltaSeconds"/>: the turn from the
    /// attitude the last measurement saw to the current one, in device axes. A frame in which no
    /// time passed measures nothing; its turn counts in the next one.
    /// </summary>
    internal void Measure(float deltaSeconds)
    {
        if (deltaSeconds <= 0f) return;
        Quaternion turn = Quaternion.Inverse(_measuredAttitude) * Attitude;
        _measuredAttitude = Attitude;
        Vector3 rate = RateOf(turn, deltaSeconds);
        bool delivering = IsPresent && Enabled;
        RotationRateUnbiased = delivering ? rate : Vector3.Zero;
        RotationRate = delivering ? rate + Drift : Vector3.Zero;
    }

    /// <summary>The angular velocity that makes <paramref name="turn"/> in <paramref name="seconds"/>, the short way round.</summary>
    private static Vector3 RateOf(Quaternion turn, float seconds)
    {
        if (turn.W < 0f) turn = Quaternion.Negate(turn);
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        float sin = axis.Length();
        if (sin < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sin, turn.W);
        return axis / sin * (angle / seconds);
    }
}
