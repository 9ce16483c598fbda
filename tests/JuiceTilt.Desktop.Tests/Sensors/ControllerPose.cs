using System.Numerics;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Tests.Sensors;

/// <summary>What SDL reports for a controller at rest in a pose, at the tests' frame time.</summary>
public static class ControllerPose
{
    public const float G = 9.80665f;
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Upright and rolled with its top edge to the right by <paramref name="degrees"/>: the push
    /// holding it up leans to its left and down its face (SDL's axes, m/s²).
    /// </summary>
    public static Vector3 UprightRolled(float degrees)
    {
        float rad = degrees * Angles.Deg2Rad;
        return G * new Vector3(-MathF.Sin(rad), 0f, -MathF.Cos(rad));
    }
}
