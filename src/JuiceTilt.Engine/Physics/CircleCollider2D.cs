using nkast.Aether.Physics2D.Collision.Shapes;

namespace JuiceTilt.Engine;

/// <summary>
/// A circle of <see cref="Radius"/> local units around the collider's offset. Under uneven scale
/// it stays round and takes the larger of the two scale factors.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "a circle needs a positive radius");
            _radius = value;
            InvalidateShape();
        }
    }

    internal override Shape CreateShape(in ColliderFrame frame) =>
        new CircleShape(_radius * frame.UniformScale, Density) { Position = frame.Map(Offset) };
}
