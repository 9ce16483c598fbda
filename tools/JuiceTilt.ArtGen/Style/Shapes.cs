using SkiaSharp;

namespace JuiceTilt.ArtGen.Style;

/// <summary>Path builders for the rounded, friendly shapes of the game.</summary>
public static class Shapes
{
    public static SKPath RoundRect(SKRect rect, float radius)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(rect, radius, radius, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(cx, cy, r, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath Oval(SKRect rect)
    {
        using var b = new SKPathBuilder();
        b.AddOval(rect, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath Polygon(IReadOnlyList<SKPoint> points)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(points[0]);
        for (int i = 1; i < points.Count; i++) b.LineTo(points[i]);
        b.Close();
        return b.Detach();
    }

    /// <summary>
    /// A closed curve through every point (Catmull-Rom turned into cubics). Organic outlines
    /// (leaves, berries, foam, speech bubbles) are described by a few points and smoothed here.
    /// </summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> points, float tension = 1f)
    {
        using var b = new SKPathBuilder();
        AppendSmooth(b, points, tension);
        return b.Detach();
    }

    public static void AppendSmooth(SKPathBuilder b, IReadOnlyList<SKPoint> p, float tension = 1f)
    {
        int n = p.Count;
        b.MoveTo(p[0]);
        for (int i = 0; i < n; i++)
        {
            SKPoint p0 = p[(i - 1 + n) % n], p1 = p[i], p2 = p[(i + 1) % n], p3 = p[(i + 2) % n];
            float k = tension / 6f;
            b.CubicTo(
                p1.X + ((p2.X - p0.X) * k), p1.Y + ((p2.Y - p0.Y) * k),
                p2.X - ((p3.X - p1.X) * k), p2.Y - ((p3.Y - p1.Y) * k),
                p2.X, p2.Y);
        }
        b.Close();
    }

    /// <summary>A round blob whose radius wobbles gently; the same seed gives the same blob.</summary>
    public static SKPath Blob(float cx, float cy, float r, float wobble, int points, SeededRandom rng)
    {
        var pts = new SKPoint[points];
        float phase = rng.Range(0, MathF.Tau);
        for (int i = 0; i < points; i++)
        {
            float a = phase + (i * MathF.Tau / points);
            float rr = r * (1f + rng.Range(-wobble, wobble));
            pts[i] = new SKPoint(cx + (MathF.Cos(a) * rr), cy + (MathF.Sin(a) * rr));
        }
        return Smooth(pts);
    }

    /// <summary>A rounded star (rating stars, sparkles).</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int tips = 5, float rotation = -MathF.PI / 2)
    {
        var pts = new SKPoint[tips * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = rotation + (i * MathF.PI / tips);
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(cx + (MathF.Cos(a) * r), cy + (MathF.Sin(a) * r));
        }
        using SKPath sharp = Polygon(pts);
        using var round = SKPathEffect.CreateCorner(outer * 0.12f);
        using var paint = new SKPaint { IsAntialias = true, PathEffect = round, Style = SKPaintStyle.Fill };
        using var result = new SKPathBuilder();
        paint.GetFillPath(sharp, result);
        return result.Detach();
    }

    /// <summary>The point at <paramref name="angle"/> radians on a circle.</summary>
    public static SKPoint OnCircle(float cx, float cy, float r, float angle) =>
        new(cx + (MathF.Cos(angle) * r), cy + (MathF.Sin(angle) * r));
}
