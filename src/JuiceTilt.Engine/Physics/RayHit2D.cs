using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// Where a ray met a collider: the point, the surface normal there and the distance along the ray
/// from its start. A ray that met nothing gives the default hit, whose collider is null.
/// </summary>
public readonly record struct RayHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public bool IsHit => Collider != null;
}
