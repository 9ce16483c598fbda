using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace JuiceTilt.Engine;

/// <summary>
/// Finds what each trigger touches, every step. The physics library is kept out of it: it only
/// makes contacts where one body is dynamic (the drain zone at the rim and the surface marker are
/// both fixed), it skips sleeping pairs, and its sensor test allocates on every call. Instead each
/// trigger asks the broad phase what its bounds overlap and tests those shapes with the library's
/// manifold routines, which allocate nothing. Bounds come from the shapes and the bodies' current
/// transforms; the library's cached fixture bounds go stale once a body has moved.
/// The exact test is the expensive part, so it is spared wherever the answer is already known: a
/// pair in which neither side moved keeps last step's answer (a scene where nothing moved is not
/// searched at all), two triggers whose test reads the same both ways are tested only by the one
/// that probes first, and the faces of a polygon trigger rule out whatever lies clearly outside it.
/// </summary>
internal sealed class TriggerScan
{
    private readonly World _world;
    private readonly BodyRegistry _registry;
    private readonly TriggerTracker _tracker;
    private readonly QueryReportFixtureDelegate _onCandidate;
    private readonly ShapeTouch _touch = new();
    private readonly ProbeFaces _faces = new();
    private int _scan;
    private Fixture? _probe;
    private Shape? _probeShape;
    private AABB _probeBox;
    private AetherTransform _probeTransform;

    public TriggerScan(World world, BodyRegistry registry, TriggerTracker tracker)
    {
        _world = world;
        _registry = registry;
        _tracker = tracker;
        _onCandidate = OnCandidate;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Run()
    {
        _scan++;
        List<PhysicsBody> bodies = _registry.Bodies;
        for (int i = 0; i < bodies.Count; i++) bodies[i].NoteScannedPose();
        List<Collider2D> colliders = _registry.Colliders;
        if (!AnyChanged(colliders))
        {
            // Nothing moved or changed since the last scan, so exactly the same pairs touch.
            _tracker.TouchAll();
            return;
        }
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider2D c = colliders[i];
            if (!c.IsTrigger || c.Attached == null) continue;
            Probe(c);
            c.ProbedInScan = _scan;
        }
        _probe = null;
        _probeShape = null;
        for (int i = 0; i < colliders.Count; i++) colliders[i].ScanAfresh = false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Probe(Collider2D c)
    {
        Fixture f = c.Fixture!;
        _probe = f;
        f.Body.GetTransform(out _probeTransform);
        for (int child = 0; child < f.Shape.ChildCount; child++)
        {
            _probeShape = _touch.ProbePrimitive(f.Shape, child);
            _faces.Load(_probeShape, ref _probeTransform);
            f.Shape.ComputeAABB(out _probeBox, ref _probeTransform, child);
            _world.QueryAABB(_onCandidate, ref _probeBox);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool OnCandidate(Fixture other)
    {
        Fixture probe = _probe!;
        if (other.Body == probe.Body) return true;
        var a = (Collider2D)probe.Tag;
        var b = (Collider2D)other.Tag;
        if (a.SceneObject == b.SceneObject || !LayerMatrix.Accepts(probe, other)) return true;
        if (!Changed(a) && !Changed(b))
        {
            if (_tracker.IsTouching(a, b)) _tracker.Touch(a, b);
            return true;
        }
        // The other trigger probed earlier in this scan and met the same pairs of children.
        if (b.ProbedInScan == _scan && ShapeTouch.IsSymmetric(probe.Shape, other.Shape)) return true;
        other.Body.GetTransform(out AetherTransform xf);
        for (int child = 0; child < other.Shape.ChildCount; child++)
        {
            other.Shape.ComputeAABB(out AABB box, ref xf, child);
            if (!AABB.TestOverlap(ref _probeBox, ref box)) continue;
            Shape shape = _touch.OtherPrimitive(other.Shape, child);
            if (_faces.RulesOut(shape, ref xf)) continue;
            if (_touch.Touching(_probeShape!, ref _probeTransform, shape, ref xf))
            {
                _tracker.Touch(a, b);
                break;
            }
        }
        return true;
    }

    private static bool AnyChanged(List<Collider2D> colliders)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].Attached != null && Changed(colliders[i])) return true;
        }
        return false;
    }

    private static bool Changed(Collider2D c) => c.ScanAfresh || c.Attached!.MovedSinceScan;
}
