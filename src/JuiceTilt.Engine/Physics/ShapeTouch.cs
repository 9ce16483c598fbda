using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace JuiceTilt.Engine;

/// <summary>
/// Whether two primitive shapes touch, decided by the physics library's manifold routines (which
/// allocate nothing), so a trigger fires exactly where a solid collider would make contact.
/// Chains are handled one segment at a time through reusable edges.
/// </summary>
internal sealed class ShapeTouch
{
    private readonly EdgeShape _probeEdge = new(AetherVector2.Zero, new AetherVector2(1f, 0f));
    private readonly EdgeShape _otherEdge = new(AetherVector2.Zero, new AetherVector2(1f, 0f));
    private Manifold _manifold;

    /// <summary>
    /// True when testing a against b always gives the same answer as b against a. Every pairing is
    /// put into one order before the library sees it except two polygons, where the library picks
    /// the reference face from the argument order when both faces are about as deep.
    /// </summary>
    public static bool IsSymmetric(Shape a, Shape b) => a is not PolygonShape || b is not PolygonShape;

    /// <summary>One segment of a chain, as the probe's reusable edge; other shapes are their own primitive.</summary>
    public Shape ProbePrimitive(Shape shape, int child) => Primitive(shape, child, _probeEdge);

    /// <summary>One segment of a chain, as the other side's reusable edge.</summary>
    public Shape OtherPrimitive(Shape shape, int child) => Primitive(shape, child, _otherEdge);

    /// <summary>Two circles, the pairing bubbles make most: the library's own test without its manifold.</summary>
    public static bool CirclesTouch(CircleShape a, ref AetherTransform xa, CircleShape b, ref AetherTransform xb)
    {
        AetherVector2 pa = AetherTransform.Multiply(a.Position, ref xa);
        AetherVector2 pb = AetherTransform.Multiply(b.Position, ref xb);
        AetherVector2 d = pb - pa;
        float radius = a.Radius + b.Radius;
        return d.X * d.X + d.Y * d.Y <= radius * radius;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Touching(Shape a, ref AetherTransform xa, Shape b, ref AetherTransform xb)
    {
        _manifold.PointCount = 0;
        switch (a)
        {
            case CircleShape ca when b is CircleShape cb:
                AetherCollision.CollideCircles(ref _manifold, ca, ref xa, cb, ref xb);
                break;
            case PolygonShape pa when b is CircleShape cb:
                AetherCollision.CollidePolygonAndCircle(ref _manifold, pa, ref xa, cb, ref xb);
                break;
            case CircleShape ca when b is PolygonShape pb:
                AetherCollision.CollidePolygonAndCircle(ref _manifold, pb, ref xb, ca, ref xa);
                break;
            case PolygonShape pa when b is PolygonShape pb:
                AetherCollision.CollidePolygons(ref _manifold, pa, ref xa, pb, ref xb);
                break;
            case EdgeShape ea when b is CircleShape cb:
                AetherCollision.CollideEdgeAndCircle(ref _manifold, ea, ref xa, cb, ref xb);
                break;
            case CircleShape ca when b is EdgeShape eb:
                AetherCollision.CollideEdgeAndCircle(ref _manifold, eb, ref xb, ca, ref xa);
                break;
            case EdgeShape ea when b is PolygonShape pb:
                AetherCollision.CollideEdgeAndPolygon(ref _manifold, ea, ref xa, pb, ref xb);
                break;
            case PolygonShape pa when b is EdgeShape eb:
                AetherCollision.CollideEdgeAndPolygon(ref _manifold, eb, ref xb, pa, ref xa);
                break;
            default:
                // Two lines have no inside to overlap.
                return false;
        }
        return _manifold.PointCount > 0;
    }

    private static Shape Primitive(Shape shape, int child, EdgeShape scratch)
    {
        if (shape is not ChainShape chain) return shape;
        scratch.Set(chain.Vertices[child], chain.Vertices[child + 1]);
        return scratch;
    }
}
