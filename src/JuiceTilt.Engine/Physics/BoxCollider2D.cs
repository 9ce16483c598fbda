using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace JuiceTilt.Engine;

/// <summary>A rectangle of <see cref="Size"/> local units centred on the collider's offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in local units; both must be positive.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (!(value.X > 0f && value.Y > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "a box needs a positive width and height");
            _size = value;
            InvalidateShape();
        }
    }

    internal override Shape CreateShape(in ColliderFrame frame)
    {
        Vector2 h = _size * 0.5f;
        var corners = new Vertices(4)
        {
            frame.Map(Offset + new Vector2(-h.X, -h.Y)),
            frame.Map(Offset + new Vector2(h.X, -h.Y)),
            frame.Map(Offset + new Vector2(h.X, h.Y)),
            frame.Map(Offset + new Vector2(-h.X, h.Y)),
        };
        return new PolygonShape(corners, Density);
    }
}
