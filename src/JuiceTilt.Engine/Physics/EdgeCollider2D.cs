using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace JuiceTilt.Engine;

/// <summary>
/// An open chain of line segments through <see cref="Points"/> (local units, around the collider's
/// offset): floors, glass walls and rims. It has no inside, so it adds no mass and never floats.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, 0f), new(0.5f, 0f)];

    /// <summary>Two or more points, neighbours apart; the array is copied.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length < 2) throw new ArgumentException($"an edge needs at least 2 points, got {value.Length}", nameof(value));
            for (int i = 1; i < value.Length; i++)
            {
                if (Vector2.DistanceSquared(value[i - 1], value[i]) < 1e-8f)
                    throw new ArgumentException($"edge points {i - 1} and {i} coincide", nameof(value));
            }
            _points = (Vector2[])value.Clone();
            InvalidateShape();
        }
    }

    internal override Shape CreateShape(in ColliderFrame frame)
    {
        var chain = new Vertices(_points.Length);
        foreach (Vector2 p in _points) chain.Add(frame.Map(Offset + p));
        return new ChainShape(chain);
    }
}
