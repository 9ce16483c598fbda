using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace JuiceTilt.Engine;

/// <summary>
/// Casts rays through the physics world for <see cref="PhysicsWorld2D"/>. Triggers are met like
/// solid shapes; a shape holding the ray's start is not met (the library skips it). The library's
/// world holds all but the lone triggers, which <see cref="LoneTriggers"/> casts against after it.
/// Both callbacks are cached, so a cast for the nearest hit allocates nothing.
/// </summary>
internal sealed class RayCaster
{
    private readonly World _world;
    private readonly LoneTriggers _lone;
    private readonly RayCastReportFixtureDelegate _nearest;
    private readonly RayCastReportFixtureDelegate _every;
    private int _mask;
    private float _length;
    private RayHit2D _hit;
    private List<RayHit2D>? _hits;

    public RayCaster(World world, LoneTriggers lone)
    {
        _world = world;
        _lone = lone;
        _nearest = OnNearest;
        _every = OnEvery;
    }

    public RayHit2D Nearest(Vector2 origin, Vector2 direction, float length, int layerMask)
    {
        _hit = default;
        if (Begin(origin, direction, length, layerMask, out AetherVector2 from, out AetherVector2 to))
        {
            _world.RayCast(_nearest, from, to);
            // Only a lone trigger nearer than what the library met can take its place.
            _lone.Cast(from, to, _hit.IsHit ? _hit.Distance / length : 1f, layerMask, _nearest);
        }
        RayHit2D hit = _hit;
        _hit = default;
        return hit;
    }

    public void Every(Vector2 origin, Vector2 direction, float length, int layerMask, List<RayHit2D> results)
    {
        results.Clear();
        if (!Begin(origin, direction, length, layerMask, out AetherVector2 from, out AetherVector2 to)) return;
        _hits = results;
        try
        {
            _world.RayCast(_every, from, to);
            _lone.Cast(from, to, 1f, layerMask, _every);
        }
        finally
        {
            _hits = null;
        }
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    /// <summary>The segment to cast, or false for a ray that has no length or no direction.</summary>
    private bool Begin(Vector2 origin, Vector2 direction, float length, int layerMask, out AetherVector2 from, out AetherVector2 to)
    {
        from = PhysicsMath.ToAether(origin);
        to = from;
        if (!(length > 0f) || !float.IsFinite(length) || direction.LengthSquared() < 1e-12f) return false;
        _mask = layerMask;
        _length = length;
        to = PhysicsMath.ToAether(origin + Vector2.Normalize(direction) * length);
        return true;
    }

    private bool Accepts(Fixture fixture) => (_mask & (1 << (((Collider2D)fixture.Tag).CachedLayer & 31))) != 0;

    private RayHit2D HitOf(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction) =>
        new((Collider2D)fixture.Tag, PhysicsMath.ToNumerics(point), PhysicsMath.ToNumerics(normal), fraction * _length);

    private float OnNearest(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        if (!Accepts(fixture)) return -1f;
        _hit = HitOf(fixture, point, normal, fraction);
        // Clipping the ray here leaves only nearer shapes to report.
        return fraction;
    }

    private float OnEvery(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        if (!Accepts(fixture)) return -1f;
        RayHit2D hit = HitOf(fixture, point, normal, fraction);
        List<RayHit2D> hits = _hits!;
        // A chain meets the ray once per segment it crosses: each collider keeps its nearest hit.
        for (int i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider != hit.Collider) continue;
            if (hit.Distance < hits[i].Distance) hits[i] = hit;
            return 1f;
        }
        hits.Add(hit);
        return 1f;
    }
}
