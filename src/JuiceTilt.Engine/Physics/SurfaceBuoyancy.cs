using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Controllers;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace JuiceTilt.Engine;

/// <summary>
/// The physics side of a <see cref="BuoyancyRegion2D"/>, run by the library at the start of each
/// step. Every awake dynamic body with colliders on the region's layers is lifted against the
/// world's current gravity by the weight of the liquid it displaces, at the centre of the
/// submerged part (which is what makes a tilted topping turn level), and slowed by drag there.
/// </summary>
internal sealed class SurfaceBuoyancy : Controller
{
    private readonly BuoyancyRegion2D _region;
    private readonly BodyRegistry _registry;

    public SurfaceBuoyancy(BuoyancyRegion2D region, BodyRegistry registry)
    {
        _region = region;
        _registry = registry;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Update(float dt)
    {
        AetherVector2 normal = PhysicsMath.ToAether(_region.SurfaceNormal);
        float offset = PhysicsMath.Dot(normal, PhysicsMath.ToAether(_region.SurfacePoint));
        AetherVector2 gravity = World.Gravity;
        List<PhysicsBody> bodies = _registry.Owned;
        for (int i = 0; i < bodies.Count; i++)
        {
            PhysicsBody body = bodies[i];
            if (body.IsDynamic && body.Body.Awake) Push(body, normal, offset, gravity);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Push(PhysicsBody physicsBody, AetherVector2 normal, float offset, AetherVector2 gravity)
    {
        Body body = physicsBody.Body;
        body.GetTransform(out AetherTransform xf);
        float area = 0f;
        AetherVector2 moment = AetherVector2.Zero;
        List<Collider2D> riders = physicsBody.Colliders;
        for (int i = 0; i < riders.Count; i++)
        {
            Collider2D c = riders[i];
            if (c.IsTrigger || (_region.LayerMask & (1 << (c.CachedLayer & 31))) == 0) continue;
            float a = SubmergedArea.Of(c.Fixture!.Shape, ref xf, normal, offset, out AetherVector2 centre);
            area += a;
            moment += centre * a;
        }
        if (area <= 1e-6f) return;
        AetherVector2 centroid = moment * (1f / area);
        body.ApplyForce(gravity * (-_region.Density * area), centroid);
        AetherVector2 velocity = body.GetLinearVelocityFromWorldPoint(ref centroid);
        body.ApplyForce(velocity * (-_region.LinearDrag * area), centroid);
        if (body.Mass > 0f) body.ApplyTorque(-body.Inertia / body.Mass * area * body.AngularVelocity * _region.AngularDrag);
    }
}
