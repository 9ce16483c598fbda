using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace JuiceTilt.Engine;

/// <summary>
/// Where a collider sits on the body that carries it: its position and angle in the body's frame
/// and the world scale of its transform. Shapes are built from collider-local points through this
/// frame, so a collider on a child object, or a scaled one, lands where its transform says.
/// </summary>
internal readonly struct ColliderFrame
{
    private readonly float _cos, _sin;

    public ColliderFrame(Vector2 position, float angle, Vector2 scale)
    {
        Position = position;
        Angle = angle;
        Scale = scale;
        (_sin, _cos) = MathF.SinCos(angle);
    }

    public Vector2 Position { get; }
    public float Angle { get; }
    public Vector2 Scale { get; }

    /// <summary>The largest scale factor, which is how circles grow under uneven scale.</summary>
    public float UniformScale => MathF.Max(MathF.Abs(Scale.X), MathF.Abs(Scale.Y));

    /// <summary>The frame of <paramref name="collider"/> relative to the transform of the body carrying it.</summary>
    public static ColliderFrame Between(Transform body, Transform collider)
    {
        Vector3 scale = collider.LossyScale;
        if (body == collider) return new ColliderFrame(Vector2.Zero, 0f, new Vector2(scale.X, scale.Y));
        PhysicsMath.PoseOf(body, out Vector2 bodyPosition, out float bodyAngle);
        PhysicsMath.PoseOf(collider, out Vector2 position, out float angle);
        Vector2 relative = PhysicsMath.Rotate(position - bodyPosition, -bodyAngle);
        return new ColliderFrame(relative, PhysicsMath.DeltaAngle(bodyAngle, angle), new Vector2(scale.X, scale.Y));
    }

    /// <summary>A collider-local point in the body's frame.</summary>
    public AetherVector2 Map(Vector2 local)
    {
        Vector2 s = local * Scale;
        return new AetherVector2(Position.X + _cos * s.X - _sin * s.Y, Position.Y + _sin * s.X + _cos * s.Y);
    }

    /// <summary>True when the two frames differ by no more than float round-off.</summary>
    public bool Matches(ColliderFrame other) =>
        PhysicsMath.SamePose(Position, Angle, other.Position, other.Angle)
        && Vector2.DistanceSquared(Scale, other.Scale) <= PhysicsMath.PoseTolerance * PhysicsMath.PoseTolerance;
}
