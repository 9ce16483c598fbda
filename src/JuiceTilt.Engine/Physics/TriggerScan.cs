using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace JuiceTilt.Engine;

/// <summary>
/// Finds what each trigger touches, every step. The physics library is kept out of it: it only
/// makes contacts where one body is dynamic (the drain zone at the rim and the surface marker are
/// both fixed), it skips sleeping pairs, and its sensor test allocates on every call. Instead each
/// trigger asks the broad phase what its bounds overlap and tests those shapes with the library's
/// manifold routines, which allocate nothing. Bounds come from the shapes and the bodies' current
/// transforms; the library's cached fixture bounds go stale once a body has moved.
/// </summary>
internal sealed class TriggerScan
{
    private readonly World _world;
    private readonly TriggerTracker _tracker;
    private readonly QueryReportFixtureDelegate _onCandidate;
    private readonly EdgeShape _probeEdge = new(AetherVector2.Zero, new AetherVector2(1f, 0f));
    private readonly EdgeShape _otherEdge = new(AetherVector2.Zero, new AetherVector2(1f, 0f));
    private Manifold _manifold;
    private Fixture? _probe;
    private int _probeChild;
    private AABB _probeBox;
    private AetherTransform _probeTransform;

    public TriggerScan(World world, TriggerTracker tracker)
    {
        _world = world;
        _tracker = tracker;
        _onCandidate = OnCandidate;
    }

    public void Run(List<Collider2D> colliders)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider2D c = colliders[i];
            if (!c.IsTrigger || c.Attached == null) continue;
            Fixture f = c.Fixture!;
            _probe = f;
            f.Body.GetTransform(out _probeTransform);
            for (int child = 0; child < f.Shape.ChildCount; child++)
            {
                _probeChild = child;
                f.Shape.ComputeAABB(out _probeBox, ref _probeTransform, child);
                _world.QueryAABB(_onCandidate, ref _probeBox);
            }
        }
        _probe = null;
    }

    private bool OnCandidate(Fixture other)
    {
        Fixture probe = _probe!;
        if (other.Body == probe.Body) return true;
        var a = (Collider2D)probe.Tag;
        var b = (Collider2D)other.Tag;
        if (a.SceneObject == b.SceneObject || !LayerMatrix.Accepts(probe, other)) return true;
        other.Body.GetTransform(out AetherTransform xf);
        Shape probeShape = Primitive(probe.Shape, _probeChild, _probeEdge);
        for (int child = 0; child < other.Shape.ChildCount; child++)
        {
            other.Shape.ComputeAABB(out AABB box, ref xf, child);
            if (!AABB.TestOverlap(ref _probeBox, ref box)) continue;
            if (Touching(probeShape, ref _probeTransform, Primitive(other.Shape, child, _otherEdge), ref xf))
            {
                _tracker.Touch(a, b);
                break;
            }
        }
        return true;
    }

    /// <summary>One segment of a chain as a reusable edge; other shapes are their own primitive.</summary>
    private static Shape Primitive(Shape shape, int child, EdgeShape scratch)
    {
        if (shape is not ChainShape chain) return shape;
        scratch.Set(chain.Vertices[child], chain.Vertices[child + 1]);
        return scratch;
    }

    private bool Touching(Shape a, ref AetherTransform xa, Shape b, ref AetherTransform xb)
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
}
