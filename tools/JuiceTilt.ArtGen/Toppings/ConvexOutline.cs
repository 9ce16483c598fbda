using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings;

/// <summary>
/// Fits the physics polygon of a sprite: the convex hull of its solid pixels, thinned to at most
/// eight corners by repeatedly dropping the corner that adds the least area. Points are in pixels
/// relative to the sprite centre with y up, as the game's physics expects.
/// </summary>
public static class ConvexOutline
{
    public static IReadOnlyList<SKPoint> Fit(SKBitmap sprite, int maxPoints = 8)
    {
        var edge = new List<SKPoint>();
        for (int y = 0; y < sprite.Height; y++)
        {
            int first = -1, last = -1;
            for (int x = 0; x < sprite.Width; x++)
            {
                if (sprite.GetPixel(x, y).Alpha < 128) continue;
                if (first < 0) first = x;
                last = x;
            }
            if (first < 0) continue;
            edge.Add(new SKPoint(first, y));
            edge.Add(new SKPoint(last + 1, y));
            edge.Add(new SKPoint(first, y + 1));
            edge.Add(new SKPoint(last + 1, y + 1));
        }
        List<SKPoint> hull = Hull(edge);
        while (hull.Count > maxPoints) hull.RemoveAt(SmallestCorner(hull));
        float cx = sprite.Width / 2f, cy = sprite.Height / 2f;
        return hull.Select(p => new SKPoint(MathF.Round(p.X - cx), MathF.Round(cy - p.Y))).Reverse().ToList();
    }

    /// <summary>Andrew's monotone chain.</summary>
    private static List<SKPoint> Hull(List<SKPoint> points)
    {
        var sorted = points.Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        var hull = new List<SKPoint>();
        for (int pass = 0; pass < 2; pass++)
        {
            int start = hull.Count;
            foreach (SKPoint p in sorted)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
            sorted.Reverse();
        }
        return hull;
    }

    private static int SmallestCorner(List<SKPoint> hull)
    {
        int best = 0;
        float bestArea = float.MaxValue;
        for (int i = 0; i < hull.Count; i++)
        {
            float area = MathF.Abs(Cross(hull[(i - 1 + hull.Count) % hull.Count], hull[i], hull[(i + 1) % hull.Count]));
            if (area < bestArea) { bestArea = area; best = i; }
        }
        return best;
    }

    private static float Cross(SKPoint o, SKPoint a, SKPoint b) => ((a.X - o.X) * (b.Y - o.Y)) - ((a.Y - o.Y) * (b.X - o.X));
}
