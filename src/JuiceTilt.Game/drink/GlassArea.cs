/// <summary>
/// The geometry of juice in an upright rectangular glass centred on the origin: how much of the
/// glass lies below a straight surface, and where the surface lies for a given amount of juice.
/// A surface is given by its normal n (out of the juice, unit length) and its height s, the
/// value of dot(p, n) on it; the juice is every point of the glass with dot(p, n) ≤ s.
/// </summary>
public static class GlassArea
{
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
    /// a full glass. Along n the glass spans its width's span plus its height's, so the share of it
    /// below a height grows as a square across the lowest corner, evenly along the sides and as a
    /// square again across the highest corner; each piece is solved for the height directly.
    /// </summary>
    public static float SurfaceHeight(Vector2 half, Vector2 n, float area)
    {
        double across = 2.0 * half.X * Math.Abs(n.X), up = 2.0 * half.Y * Math.Abs(n.Y);
        double narrow = Math.Min(across, up), wide = Math.Max(across, up);
        double reach = (narrow + wide) / 2.0;
        double whole = 4.0 * half.X * half.Y;
        if (area <= 0f) return (float)-reach;
        if (area >= whole) return (float)reach;
        double share = area / whole;
        // The share below the end of the lowest corner; upright it is none, and the sides are all there is.
        double corner = narrow / (2.0 * wide);
        double rise;
        if (share < corner) rise = Math.Sqrt(2.0 * narrow * wide * share);
        else if (share > 1.0 - corner) rise = narrow + wide - Math.Sqrt(2.0 * narrow * wide * (1.0 - share));
        else rise = share * wide + narrow / 2.0;
        return (float)(rise - reach);
    }
}
