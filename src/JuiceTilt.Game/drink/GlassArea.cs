/// <summary>
/// The geometry of juice in an upright rectangular glass centred on the origin: how much of the
/// glass lies below a straight surface, and where the surface lies for a given amount of juice.
/// A surface is given by its normal n (out of the juice, unit length) and its height s, the
/// value of dot(p, n) on it; the juice is every point of the glass with dot(p, n) ≤ s.
/// </summary>
public static class GlassArea
{
    private const int SearchSteps = 40;

    /// <summary>The area of the glass with half sizes <paramref name="half"/> below the surface (n, s).</summary>
    public static float Below(Vector2 half, Vector2 n, float s)
    {
        Span<Vector2> corners = [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];
        // The glass cut by the surface is a convex polygon of at most five corners; its area is
        // summed edge by edge (the shoelace formula) as the cut walks round the glass.
        Span<Vector2> cut = stackalloc Vector2[8];
        int count = 0;
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 a = corners[i], b = corners[(i + 1) % corners.Length];
            float da = Vector2.Dot(a, n) - s, db = Vector2.Dot(b, n) - s;
            if (da <= 0f) cut[count++] = a;
            if ((da < 0f && db > 0f) || (da > 0f && db < 0f)) cut[count++] = a + (b - a) * (da / (da - db));
        }
        float twice = 0f;
        for (int i = 0; i < count; i++)
        {
            Vector2 a = cut[i], b = cut[(i + 1) % count];
            twice += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(twice) / 2f;
    }

    /// <summary>
    /// The surface height at which the glass holds <paramref name="area"/> of juice below a
    /// surface facing <paramref name="n"/>: the lowest corner's height for none, the highest's for
    /// a full glass. Found by halving the range, which the area grows with steadily.
    /// </summary>
    public static float SurfaceHeight(Vector2 half, Vector2 n, float area)
    {
        float reach = half.X * MathF.Abs(n.X) + half.Y * MathF.Abs(n.Y);
        float low = -reach, high = reach;
        if (area <= 0f) return low;
        if (area >= 4f * half.X * half.Y) return high;
        for (int i = 0; i < SearchSteps; i++)
        {
            float mid = (low + high) / 2f;
            // Once the ends are neighbouring floats, halving lands on one of them: no further step
            // can move the answer, which stays this midpoint.
            if (mid == low || mid == high) return mid;
            if (Below(half, n, mid) < area) low = mid;
            else high = mid;
        }
        return (low + high) / 2f;
    }
}
