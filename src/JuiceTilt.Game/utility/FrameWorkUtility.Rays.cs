public static partial class FrameWorkUtility
{
    private static readonly Color PlaneColor = new(0f, 1f, 0f);
    private static readonly Color NormalColor = new(1f, 0f, 0f);

    /// <summary>
    /// Casts a fan of rays from <paramref name="original"/> to points <paramref name="distance"/> apart
    /// along the segment from <paramref name="point1"/>, then to <paramref name="point2"/> itself, and
    /// lists in <paramref name="result"/> (emptied first) the first hit on each collider met, in the
    /// order found. A spacing of 0 casts only the last ray.
    /// </summary>
    public static void MutipleRayCastAll(PhysicsWorld2D physics, List<RayHit2D> result, Vector2 original, Vector2 point1, Vector2 point2, float distance, int layer)
    {
        result.Clear();
        var hits = new List<RayHit2D>();
        foreach (Vector2 sample in FanPoints(point1, point2, distance))
        {
            Vector2 along = sample - original;
            physics.CastRayAll(original, Normalized(along), along.Length(), hits, layer);
            foreach (RayHit2D hit in hits)
            {
                if (hit.IsHit && !result.Exists(known => known.Collider == hit.Collider)) result.Add(hit);
            }
        }
    }

    /// <summary>The first hit of the same fan, ray by ray; when none meets anything, the miss of the last ray.</summary>
    public static RayHit2D MutipleRayCast(PhysicsWorld2D physics, Vector2 original, Vector2 point1, Vector2 point2, float distance, int layer)
    {
        RayHit2D hit = default;
        foreach (Vector2 sample in FanPoints(point1, point2, distance))
        {
            Vector2 along = sample - original;
            hit = physics.CastRay(original, Normalized(along), along.Length(), layer);
            if (hit.IsHit) break;
        }
        return hit;
    }

    /// <summary>
    /// Marks a plane for 100 s: a square of green lines, its corners as far from <paramref name="position"/>
    /// as the normal is long, and for this frame a red line along the normal.
    /// </summary>
    public static void DrawPlane(DebugLines lines, Vector3 normal, Vector3 position)
    {
        float length = normal.Length();
        Vector3 unit = Normalized(normal);
        Vector3 reference = Vector3.DistanceSquared(unit, Vector3.UnitZ) < 1e-10f ? Vector3.UnitY : Vector3.UnitZ;
        Vector3 v = Normalized(Vector3.Cross(normal, reference)) * length;
        Vector3 w = Vector3.Transform(v, Quaternion.CreateFromAxisAngle(unit, MathF.PI / 2f));
        Vector3[] c = [position + v, position + w, position - v, position - w];
        (int From, int To)[] edges = [(0, 2), (1, 3), (0, 1), (1, 2), (2, 3), (3, 0)];
        foreach ((int from, int to) in edges) lines.Line(c[from], c[to], PlaneColor, 100f);
        lines.Ray(position, normal, NormalColor, 0f);
    }

    /// <summary>Points <paramref name="distance"/> apart from <paramref name="point1"/> towards <paramref name="point2"/> (as many as fit), then <paramref name="point2"/>.</summary>
    private static IEnumerable<Vector2> FanPoints(Vector2 point1, Vector2 point2, float distance)
    {
        Vector2 dir = Normalized(point2 - point1);
        float fit = Vector2.Distance(point1, point2) / distance;
        int steps = float.IsFinite(fit) ? (int)fit : -1;
        for (int i = 0; i <= steps; i++) yield return point1 + dir * (i * distance);
        yield return point2;
    }

    private static Vector2 Normalized(Vector2 v) => v.Length() > 1e-5f ? Vector2.Normalize(v) : Vector2.Zero;

    private static Vector3 Normalized(Vector3 v) => v.Length() > 1e-5f ? Vector3.Normalize(v) : Vector3.Zero;
}
