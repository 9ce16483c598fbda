using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>The device's gyroscope as the host (or a script) reports it.</summary>
public sealed class Gyroscope
{
    /// <summary>Whether the device has one at all.</summary>
    public bool IsPresent { get; set; } = true;

    /// <summary>Whether readings are being delivered; switched on by the game.</summary>
    public bool Enabled { get; set; }

    /// <summary>Seconds between readings the game asks for.</summary>
    public float UpdateInterval { get; set; } = 1f / 60f;

    /// <summary>The device's orientation in space.</summary>
    public Quaternion Attitude { get; set; } = Quaternion.Identity;

    /// <summary>Rotation rate in radians per second, device axes.</summary>
    public Vector3 RotationRate { get; set; }

    /// <summary>Rotation rate with the sensor's drift removed.</summary>
    public Vector3 RotationRateUnbiased { get; set; }

    /// <summary>Gravity in g, device axes (the accelerometer without the user's own motion).</summary>
    public Vector3 Gravity { get; set; } = new(0f, -1f, 0f);
}
