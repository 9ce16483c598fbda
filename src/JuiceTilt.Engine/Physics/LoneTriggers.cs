using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace JuiceTilt.Engine;

/// <summary>
/// The point and ray queries' way to the triggers that never enter the physics library's world
/// (those with no <see cref="Body2D"/> above them): they are found through the trigger scan's grid
/// and tested against their shapes at the pose the last step gave them, as the library tests its
/// own. Nothing here allocates once the list of candidates has grown to the crowd's size.
/// </summary>
internal sealed class LoneTriggers
{
    private readonly ScanGrid _grid;
    private readonly List<Collider2D> _found = new(32);

    public LoneTriggers(ScanGrid grid)
    {
        _grid = grid;
    }

    /// <summary>The first lone trigger on the layers in <paramref name="layerMask"/> whose shape holds <paramref name="point"/>, or null.</summary>
    public Collider2D? Containing(AetherVector2 point, int layerMask)
    {
        Gather(new AABB(point, point), layerMask);
        for (int i = 0; i < _found.Count; i++)
        {
            Collider2D c = _found[i];
            if (c.Attached is not { IsLoneTrigger: true } body) continue;
            body.GetPose(out AetherTransform xf);
            if (c.Fixture!.Shape.TestPoint(ref xf, ref point)) return c;
        }
        return null;
    }

    /// <summary>
    /// Casts the segment from <paramref name="from"/> to <paramref name="to"/> against the lone
    /// triggers on the layers in <paramref name="layerMask"/>, reporting each hit as the library's
    /// ray callback would and honouring its answer (-1 skip, 0 stop, else clip the segment).
    /// </summary>
    public void Cast(AetherVector2 from, AetherVector2 to, float maxFraction, int layerMask, RayCastReportFixtureDelegate report)
    {
        var box = new AABB(
            new AetherVector2(MathF.Min(from.X, to.X), MathF.Min(from.Y, to.Y)),
            new AetherVector2(MathF.Max(from.X, to.X), MathF.Max(from.Y, to.Y)));
        Gather(box, layerMask);
        var input = new RayCastInput { Point1 = from, Point2 = to, MaxFraction = maxFraction };
        for (int i = 0; i < _found.Count; i++)
        {
            if (_found[i].Attached is not { IsLoneTrigger: true } body) continue;
            Fixture f = _found[i].Fixture!;
            body.GetPose(out AetherTransform xf);
            for (int child = 0; child < f.Shape.ChildCount; child++)
            {
                if (!f.Shape.RayCast(out RayCastOutput output, ref input, ref xf, child)) continue;
                float clip = report(f, from + output.Fraction * (to - from), output.Normal, output.Fraction);
                if (clip == 0f) return;
                if (clip > 0f) input.MaxFraction = MathF.Min(input.MaxFraction, clip);
            }
        }
    }

    // The grid holds every collider; the loops above skip those in the library, which its own queries meet.
    private void Gather(AABB box, int layerMask)
    {
        _found.Clear();
        _grid.GatherTriggers(layerMask, box, _found);
    }
}
