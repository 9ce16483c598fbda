using SkiaSharp;

namespace JuiceTilt.ArtGen.Style;

/// <summary>Softens every sharp corner of a path (triangles, zigzags, polygons) into a round one.</summary>
public static class RoundedCorners
{
    public static SKPath Of(SKPath path, float radius)
    {
        using var corner = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { IsAntialias = true, PathEffect = corner, Style = SKPaintStyle.Fill };
        using var result = new SKPathBuilder();
        paint.GetFillPath(path, result);
        return result.Detach();
    }

    /// <summary>A closed polygon through <paramref name="points"/> with rounded corners.</summary>
    public static SKPath Polygon(IReadOnlyList<SKPoint> points, float radius)
    {
        using SKPath sharp = Shapes.Polygon(points);
        return Of(sharp, radius);
    }
}
