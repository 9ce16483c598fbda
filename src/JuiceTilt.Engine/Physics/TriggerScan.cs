using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace JuiceTilt.Engine;

/// <summary>
/// Finds what each trigger touches, every step. The physics library is kept out of it: it only
/// makes contacts where one body is dynamic (the drain zone at the rim and the surface marker are
/// both fixed), it skips sleeping pairs, and its sensor test allocates on every call. Instead the
/// scan tests shapes with the library's manifold routines, which allocate nothing. Bounds come
/// from the shapes and the bodies' current transforms; the library's cached fixture bounds go
/// stale once a body has moved.
/// A scan costs what moved: a pair in which neither side moved (nor joined a body, nor changed
/// layer) keeps last step's answer, so only the colliders of bodies that moved are placed anew in
/// the scan's grid and look there for what their bounds overlap among the layers theirs meets,
/// and each pair they find with a trigger in it is tested once. Where a polygon trigger leads the test, its faces rule out
/// whatever lies clearly outside it.
/// </summary>
internal sealed class TriggerScan
{
    private readonly BodyRegistry _registry;
    private readonly TriggerTracker _tracker;
    private readonly ShapeTouch _touch = new();
    private readonly ProbeFaces _faces = new();
    private readonly List<Collider2D> _changed = new(64);
    // The foam's look finds every bubble and topping in the glass.
    private readonly List<Collider2D> _found = new(128);
    private int _scan;
    private Fixture? _facesOf;
    private int _facesChild;

    public TriggerScan(BodyRegistry registry, TriggerTracker tracker)
    {
        _registry = registry;
        _tracker = tracker;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Run()
    {
        _scan++;
        NoteMoved(_registry.Followed);
        NoteMoved(_registry.Owned);
        List<Collider2D> afresh = _registry.Afresh;
        for (int i = 0; i < afresh.Count; i++) Note(afresh[i]);

        List<TriggerPair> pairs = _tracker.Pairs;
        for (int i = 0; i < pairs.Count; i++)
        {
            TriggerPair p = pairs[i];
            if (!p.IsOver && !Changed(p.First) && !Changed(p.Second)) _tracker.Keep(p);
        }
        // Everything that moved is in its new cells before anything looks around.
        for (int i = 0; i < _changed.Count; i++) _registry.Grid.PlaceAtPose(_changed[i]);
        for (int i = 0; i < _changed.Count; i++) LookAround(_changed[i]);
        _changed.Clear();
        _facesOf = null;
        _registry.ClearAfresh();
    }

    private void NoteMoved(List<PhysicsBody> bodies)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            PhysicsBody body = bodies[i];
            if (!body.NoteScannedPose()) continue;
            body.MovedInScan = _scan;
            List<Collider2D> riders = body.Colliders;
            for (int r = 0; r < riders.Count; r++) Note(riders[r]);
        }
    }

    private void Note(Collider2D c)
    {
        if (c.LookedInScan == _scan || c.Attached == null) return;
        c.LookedInScan = _scan;
        _changed.Add(c);
    }

    private bool Changed(Collider2D c) => c.ScanAfresh || c.Attached == null || c.Attached.MovedInScan == _scan;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void LookAround(Collider2D a)
    {
        _found.Clear();
        // The grid offers only what could pair with it: layers it meets, and a trigger on one side.
        _registry.Grid.Gather(a, _found);
        for (int i = 0; i < _found.Count; i++)
        {
            Collider2D b = _found[i];
            // A collider that has looked around already found every pair it is in.
            if (b.LookedInScan == -_scan || a.Attached == b.Attached || a.SceneObject == b.SceneObject) continue;
            if (LayerMatrix.Accepts(a, b) && PairTouches(a, b)) _tracker.Touch(a, b);
        }
        a.LookedInScan = -_scan;
    }

    /// <summary>
    /// The trigger leads the test; between two triggers, one test does when it reads the same both
    /// ways, and otherwise either way touching counts.
    /// </summary>
    private bool PairTouches(Collider2D a, Collider2D b)
    {
        if (a.IsTrigger != b.IsTrigger) return a.IsTrigger ? Touches(a, b) : Touches(b, a);
        if (a.Id > b.Id) (a, b) = (b, a);
        return Touches(a, b) || (!ShapeTouch.IsSymmetric(a.Fixture!.Shape, b.Fixture!.Shape) && Touches(b, a));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Touches(Collider2D probe, Collider2D other)
    {
        Fixture pf = probe.Fixture!;
        Fixture of = other.Fixture!;
        probe.Attached!.GetPose(out AetherTransform px);
        other.Attached!.GetPose(out AetherTransform ox);
        if (pf.Shape is CircleShape pCircle && of.Shape is CircleShape oCircle) return ShapeTouch.CirclesTouch(pCircle, ref px, oCircle, ref ox);
        int probeParts = pf.Shape.ChildCount, otherParts = of.Shape.ChildCount;
        // Two single shapes were offered by the grid only because their bounds at these poses
        // overlap: only the parts of a chain need their own bounds tested.
        bool partBounds = probeParts > 1 || otherParts > 1;
        AABB probeBox = default;
        for (int pc = 0; pc < probeParts; pc++)
        {
            Shape probeShape = _touch.ProbePrimitive(pf.Shape, pc);
            if (partBounds) pf.Shape.ComputeAABB(out probeBox, ref px, pc);
            if (_facesOf != pf || _facesChild != pc)
            {
                _faces.Load(probeShape, ref px);
                (_facesOf, _facesChild) = (pf, pc);
            }
            for (int oc = 0; oc < otherParts; oc++)
            {
                if (partBounds)
                {
                    of.Shape.ComputeAABB(out AABB box, ref ox, oc);
                    if (!AABB.TestOverlap(ref probeBox, ref box)) continue;
                }
                Shape shape = _touch.OtherPrimitive(of.Shape, oc);
                // The other's own shape has its core at hand; a chain's segment has its own.
                if (shape == of.Shape ? _faces.RulesOut(other.Core, shape.Radius, ref ox) : _faces.RulesOut(shape, ref ox)) continue;
                if (_touch.Touching(probeShape, ref px, shape, ref ox)) return true;
            }
        }
        return false;
    }
}
