using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace JuiceTilt.Engine;

/// <summary>
/// The faces of a polygon trigger in world units, taken once per probe so every candidate can be
/// ruled out cheaply first. The surface marker and the foam are boxes far wider than the glass:
/// once the glass tilts, their bounds cover every topping and bubble, yet most of those lie well
/// clear of the thin box itself. A candidate whose bounding circle sits beyond one face, with room
/// to spare for the shapes' skins, cannot touch; everything else goes to the exact test.
/// </summary>
internal sealed class ProbeFaces
{
    // The library keeps contact points within about twice the skins of both shapes; the rest is float round-off.
    private const float Slack = 1e-3f;

    private AetherVector2[] _points = new AetherVector2[8];
    private AetherVector2[] _normals = new AetherVector2[8];
    private int _count;
    private float _skin;

    /// <summary>Takes the faces of <paramref name="shape"/> at <paramref name="xf"/>; shapes other than polygons rule nothing out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Load(Shape shape, ref AetherTransform xf)
    {
        _count = 0;
        if (shape is not PolygonShape polygon) return;
        Vertices vertices = polygon.Vertices;
        Vertices normals = polygon.Normals;
        if (vertices.Count > _points.Length)
        {
            _points = new AetherVector2[vertices.Count];
            _normals = new AetherVector2[vertices.Count];
        }
        for (int i = 0; i < vertices.Count; i++)
        {
            _points[i] = AetherTransform.Multiply(vertices[i], ref xf);
            _normals[i] = Complex.Multiply(normals[i], ref xf.q);
        }
        _count = vertices.Count;
        _skin = polygon.Radius;
    }

    /// <summary>True when <paramref name="other"/> (a circle, polygon or edge at <paramref name="xf"/>) lies clearly outside the probe.</summary>
    public bool RulesOut(Shape other, ref AetherTransform xf) => RulesOut(CoreOf(other), other.Radius, ref xf);

    /// <summary>
    /// True when a shape whose core is <paramref name="core"/> and whose skin is
    /// <paramref name="skin"/>, at <paramref name="xf"/>, lies clearly outside the probe.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool RulesOut(in ShapeCore core, float skin, ref AetherTransform xf)
    {
        if (_count == 0 || !core.Known) return false;
        AetherVector2 centre = AetherTransform.Multiply(core.Centre, ref xf);
        float clearance = core.Radius + 2f * (_skin + skin) + Slack;
        for (int i = 0; i < _count; i++)
        {
            AetherVector2 d = centre - _points[i];
            if (_normals[i].X * d.X + _normals[i].Y * d.Y > clearance) return true;
        }
        return false;
    }

    /// <summary>A circle in the shape's own frame holding its core (the shape without its skin); unknown for shapes of many parts.</summary>
    public static ShapeCore CoreOf(Shape shape)
    {
        switch (shape)
        {
            case CircleShape circle:
                return new ShapeCore(circle.Position, 0f);
            case EdgeShape edge:
                return new ShapeCore((edge.Vertex1 + edge.Vertex2) * 0.5f, (edge.Vertex2 - edge.Vertex1).Length() * 0.5f);
            case PolygonShape polygon:
                Vertices vertices = polygon.Vertices;
                AetherVector2 centre = AetherVector2.Zero;
                for (int i = 0; i < vertices.Count; i++) centre += vertices[i];
                centre *= 1f / vertices.Count;
                float core = 0f;
                for (int i = 0; i < vertices.Count; i++) core = MathF.Max(core, (vertices[i] - centre).LengthSquared());
                return new ShapeCore(centre, MathF.Sqrt(core));
            default:
                return default;
        }
    }
}
