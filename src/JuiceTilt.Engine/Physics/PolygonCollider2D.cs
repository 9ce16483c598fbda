using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace JuiceTilt.Engine;

/// <summary>
/// A convex polygon through <see cref="Points"/> (local units, around the collider's offset). The
/// physics keeps the convex hull of the points, so their order does not matter.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    /// <summary>The most corners a polygon may have.</summary>
    public const int MaxPoints = 8;

    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)];

    /// <summary>Between 3 and <see cref="MaxPoints"/> corners; the array is copied.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length is < 3 or > MaxPoints)
                throw new ArgumentException($"a polygon needs 3 to {MaxPoints} points, got {value.Length}", nameof(value));
            _points = (Vector2[])value.Clone();
            InvalidateShape();
        }
    }

    internal override Shape CreateShape(in ColliderFrame frame)
    {
        var corners = new Vertices(_points.Length);
        foreach (Vector2 p in _points) corners.Add(frame.Map(Offset + p));
        return new PolygonShape(corners, Density);
    }
}
