using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace JuiceTilt.Engine;

/// <summary>
/// How much of a shape lies below a liquid surface, and the centre of that part, in world units.
/// The surface is the line of points p with dot(normal, p) = offset; the liquid is on the side the
/// normal points away from. Both cases are computed without allocating, since floating toppings
/// are measured every step.
/// </summary>
internal static class SubmergedArea
{
    /// <summary>The submerged area of a circle or polygon; other shapes have no inside and give 0.</summary>
    public static float Of(Shape shape, ref AetherTransform xf, Vector2 normal, float offset, out Vector2 centroid)
    {
        switch (shape)
        {
            case CircleShape circle:
                return Circle(AetherTransform.Multiply(circle.Position, ref xf), circle.Radius, normal, offset, out centroid);
            case PolygonShape polygon:
                return Polygon(polygon.Vertices, ref xf, normal, offset, out centroid);
            default:
                centroid = xf.p;
                return 0f;
        }
    }

    /// <summary>The circular segment below the surface: r²(asin(d/r) + π/2) + d·√(r² − d²) for a surface d above the centre.</summary>
    public static float Circle(Vector2 centre, float radius, Vector2 normal, float offset, out Vector2 centroid)
    {
        centroid = centre;
        float d = offset - PhysicsMath.Dot(normal, centre);
        if (d <= -radius) return 0f;
        float r2 = radius * radius;
        if (d >= radius) return MathF.PI * r2;
        float chord = MathF.Sqrt(r2 - d * d);
        float area = r2 * (MathF.Asin(d / radius) + MathF.PI / 2f) + d * chord;
        // The segment's centroid sits 2c³ / 3A below the centre (c is the half chord).
        float depth = 2f / 3f * chord * chord * chord / area;
        centroid = centre - normal * depth;
        return area;
    }

    /// <summary>A convex polygon clipped by the surface, its area summed as a fan from the first kept corner.</summary>
    public static float Polygon(Vertices local, ref AetherTransform xf, Vector2 normal, float offset, out Vector2 centroid)
    {
        var fan = new Fan();
        int count = local.Count;
        Vector2 a = AetherTransform.Multiply(local[count - 1], ref xf);
        float da = PhysicsMath.Dot(normal, a) - offset;
        for (int i = 0; i < count; i++)
        {
            Vector2 b = AetherTransform.Multiply(local[i], ref xf);
            float db = PhysicsMath.Dot(normal, b) - offset;
            if ((da < 0f) != (db < 0f)) fan.Add(a + (b - a) * (da / (da - db)));
            if (db < 0f) fan.Add(b);
            a = b;
            da = db;
        }
        centroid = fan.Area > 1e-9f ? fan.Moment * (1f / fan.Area) : xf.p;
        return fan.Area > 1e-9f ? fan.Area : 0f;
    }

    /// <summary>Accumulates the area and first moment of a convex outline given corner by corner.</summary>
    private struct Fan
    {
        private Vector2 _first, _previous;
        private int _corners;

        public float Area { get; private set; }
        public Vector2 Moment { get; private set; }

        public void Add(Vector2 p)
        {
            if (_corners == 0) _first = p;
            if (_corners >= 2)
            {
                Vector2 e1 = _previous - _first;
                Vector2 e2 = p - _first;
                float triangle = 0.5f * (e1.X * e2.Y - e1.Y * e2.X);
                Area += triangle;
                Moment += (_first + _previous + p) * (triangle / 3f);
            }
            _previous = p;
            _corners++;
        }
    }
}
