/*
 * Checks floating in two ways: whole scenes, where toppings settle in a BuoyancyRegion2D and
 * follow its surface, and the SubmergedArea sums, where area and centroid are compared with an
 * independent result. Polygons are compared with the physics library's own computation and circles
 * with a sampled disc. In the sums a point p is submerged when dot(normal, p) is at most the
 * offset, so the normal points out of the liquid.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace JuiceTilt.Engine.Tests;

public class BuoyancyTests
{
    /// <summary>
    /// Needs a body that already has a collider, and returns the body so that creation and density
    /// fit in one expression.
    /// </summary>
    private static Body2D Topping(Body2D body, float density)
    {
        body.GetComponent<Collider2D>()!.Density = density;
        return body;
    }

    /// <summary>How many degrees a flat slice is off lying level with a surface tilted by <paramref name="level"/> (either face up).</summary>
    private static float OffLevel(Body2D slice, float level)
    {
        float d = MathF.Abs(Angles.DeltaAngle(level, PhysicsKit.AngleDegrees(slice)));
        // A half turn leaves a slice level again, so an angle of 175 degrees counts as min(175, 5)
        // = 5 off.
        return MathF.Min(d, 180f - d);
    }

    private static void AssertAtRestOnSurface(BuoyancyRegion2D juice, params Body2D[] toppings)
    {
        foreach (Body2D b in toppings)
        {
            // Toppings of density 1 in juice of density 2 float half submerged, which for these
            // symmetric shapes puts the centre on the surface.
            Assert.InRange(juice.HeightAboveSurface(PhysicsKit.Position(b)), -0.12f, 0.12f);
            Assert.InRange(b.LinearVelocity.Length(), 0f, 0.05f);
            Assert.InRange(MathF.Abs(b.AngularVelocity), 0f, 3f);
        }
    }

    [Fact]
    public void Toppings_float_at_the_surface_then_drift_and_tumble_level_when_the_glass_tilts()
    {
        using var t = new TestRuntime();
        PhysicsKit.Walls(t.Runtime, new Vector2(10.8f, 19.2f));
        BuoyancyRegion2D juice = t.Runtime.Create("juice").AddComponent<BuoyancyRegion2D>();
        juice.Density = 2f;
        juice.LinearDrag = 5f;
        juice.AngularDrag = 3f;
        Body2D slice = Topping(PhysicsKit.Box(t.Runtime, "slice", new Vector2(-2f, 1.5f), new Vector2(1.6f, 0.5f)), 1f);
        Body2D pearl = Topping(PhysicsKit.Ball(t.Runtime, "pearl", new Vector2(2f, 1.5f), 0.75f), 1f);

        PhysicsKit.Run(t, 5f);
        AssertAtRestOnSurface(juice, slice, pearl);
        Assert.InRange(OffLevel(slice, 0f), 0f, 3f);

        // Tilt by 30 degrees: gravity and the surface turn together, about the middle of the glass.
        Vector2 gravity = 9.8f * new Vector2(MathF.Sin(MathF.PI / 6f), -MathF.Cos(MathF.PI / 6f));
        t.Runtime.Physics.Gravity = gravity;
        // The region does not follow the world's gravity in this test, so its surface is given the
        // same direction by hand. Gravity leaning 30 degrees to the right puts the level at +30
        // degrees.
        juice.SetSurface(Vector2.Zero, gravity);
        Vector2 pearlBefore = PhysicsKit.Position(pearl);
        PhysicsKit.Run(t, 0.5f);
        Assert.True(Vector2.Distance(pearlBefore, PhysicsKit.Position(pearl)) > 0.2f);
        // Half a second in, the slice must be on its way: turned by at least 5 degrees, yet not
        // thrown far past the 30 it is heading for.
        Assert.InRange(Angles.DeltaAngle(0f, PhysicsKit.AngleDegrees(slice)), 5f, 40f);

        PhysicsKit.Run(t, 6f);
        AssertAtRestOnSurface(juice, slice, pearl);
        Assert.InRange(OffLevel(slice, 30f), 0f, 3f);
    }

    /// <summary>
    /// The lopsided shape keeps errors from cancelling out by symmetry. The offset of 0.9 submerges
    /// it whole and -2 not at all, and the others are cut through by the surface.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(0f, 90f, 0.4f)]
    [InlineData(25f, 90f, -0.3f)]
    [InlineData(60f, 120f, 0.2f)]
    [InlineData(10f, 200f, 0.9f)]
    [InlineData(45f, 90f, -2f)]
    public void A_polygon_submerges_as_the_library_computes_it(float bodyDegrees, float normalDegrees, float offset)
    {
        var vertices = new Vertices { new(-0.8f, -0.25f), new(0.8f, -0.25f), new(0.9f, 0.3f), new(-0.6f, 0.25f) };
        var shape = new PolygonShape(vertices, 1f);
        var xf = new AetherTransform(new AetherVector2(0.3f, -0.2f), bodyDegrees * Angles.Deg2Rad);
        var normal = new AetherVector2(MathF.Cos(normalDegrees * Angles.Deg2Rad), MathF.Sin(normalDegrees * Angles.Deg2Rad));

        float expected = shape.ComputeSubmergedArea(ref normal, offset, ref xf, out AetherVector2 expectedCentre);
        float area = SubmergedArea.Of(shape, ref xf, normal, offset, out AetherVector2 centre);

        Assert.Equal(expected, area, 1e-4f);
        // With nothing submerged there is no centroid to compare.
        if (expected > 0f)
        {
            Assert.Equal(expectedCentre.X, centre.X, 1e-4f);
            Assert.Equal(expectedCentre.Y, centre.Y, 1e-4f);
        }
    }

    /// <summary>
    /// Heights are relative to the centre of a disc of radius 1: -1.1 leaves it dry, 0 cuts it in
    /// half and 1.5 covers it whole.
    /// </summary>
    [Theory]
    [InlineData(-1.1f)]
    [InlineData(-0.6f)]
    [InlineData(0f)]
    [InlineData(0.35f)]
    [InlineData(0.99f)]
    [InlineData(1.5f)]
    public void A_circle_submerges_like_a_sampled_disc(float surfaceAboveCentre)
    {
        const float radius = 1f;
        // Of length 1, since 0.36 + 0.64 = 1, so offsets along it are true distances. It is
        // slanted so that both coordinates of the centroid are put to the test.
        var normal = new AetherVector2(0.6f, 0.8f);
        var centre = new AetherVector2(2f, -1f);
        float offset = PhysicsMath.Dot(normal, centre) + surfaceAboveCentre;

        float area = SubmergedArea.Circle(centre, radius, normal, offset, out AetherVector2 centroid);

        // Sample the disc on a fine grid: the submerged part is below the surface line.
        const int n = 800;
        // Each of the 800 by 800 cells is 0.0025 wide and counts whole or not at all by its
        // midpoint, which is why the comparisons allow 0.005.
        double cell = 2.0 * radius / n, sampled = 0, momentX = 0, momentY = 0;
        for (int i = 0; i < n; i++)
        {
            for (int j = 0; j < n; j++)
            {
                double x = -radius + (i + 0.5) * cell, y = -radius + (j + 0.5) * cell;
                if (x * x + y * y > radius * radius || x * normal.X + y * normal.Y > surfaceAboveCentre) continue;
                sampled += cell * cell;
                momentX += x * cell * cell;
                momentY += y * cell * cell;
            }
        }
        Assert.Equal(sampled, area, 0.005);
        // Skips the division by an area of zero or close to it, where the quotient would be
        // undefined or mostly sampling error.
        if (sampled > 0.01)
        {
            // The moments were summed about the disc's own centre, so that centre is added back to
            // get world coordinates.
            Assert.Equal(centre.X + momentX / sampled, centroid.X, 0.005);
            Assert.Equal(centre.Y + momentY / sampled, centroid.Y, 0.005);
        }
    }
}
