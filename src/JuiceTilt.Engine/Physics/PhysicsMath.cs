using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace JuiceTilt.Engine;

/// <summary>
/// Conversions between the engine's System.Numerics values and the physics library's own vector
/// type, and the few planar helpers the bridge needs. Angles here are radians, counter-clockwise.
/// </summary>
internal static class PhysicsMath
{
    /// <summary>How far a pose may drift through float round-off before it counts as moved.</summary>
    public const float PoseTolerance = 1e-4f;

    public static AetherVector2 ToAether(Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(AetherVector2 v) => new(v.X, v.Y);

    public static float Dot(AetherVector2 a, AetherVector2 b) => a.X * b.X + a.Y * b.Y;

    public static Vector2 Rotate(Vector2 v, float radians)
    {
        (float sin, float cos) = MathF.SinCos(radians);
        return new Vector2(cos * v.X - sin * v.Y, sin * v.X + cos * v.Y);
    }

    /// <summary>The rotation about Z of a 3D rotation, read from where it turns the X axis.</summary>
    public static float ZAngle(Quaternion rotation)
    {
        Vector3 x = Vector3.Transform(Vector3.UnitX, rotation);
        return MathF.Atan2(x.Y, x.X);
    }

    /// <summary>The signed difference <paramref name="to"/> - <paramref name="from"/> folded into (-pi, pi].</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % MathF.Tau;
        if (d > MathF.PI) d -= MathF.Tau;
        else if (d <= -MathF.PI) d += MathF.Tau;
        return d;
    }

    /// <summary>The world position and Z angle of a transform, as a body would hold them.</summary>
    public static void PoseOf(Transform transform, out Vector2 position, out float angle)
    {
        Vector3 p = transform.Position;
        position = new Vector2(p.X, p.Y);
        angle = ZAngle(transform.Rotation);
    }

    public static bool SamePose(Vector2 a, float angleA, Vector2 b, float angleB) =>
        Vector2.DistanceSquared(a, b) <= PoseTolerance * PoseTolerance
        && MathF.Abs(DeltaAngle(angleA, angleB)) <= PoseTolerance;
}
