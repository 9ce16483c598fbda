using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace JuiceTilt.Engine;

/// <summary>
/// A circle in a shape's own frame that holds the shape without its skin, which the trigger
/// scan's quick rule-out tests against a probe's faces. A shape's never changes, so a collider
/// keeps the one of the shape it was built with; the default is unknown and rules nothing out.
/// </summary>
internal readonly struct ShapeCore
{
    public ShapeCore(AetherVector2 centre, float radius)
    {
        Centre = centre;
        Radius = radius;
        Known = true;
    }

    public AetherVector2 Centre { get; }
    public float Radius { get; }
    public bool Known { get; }
}
