/*
 * Casts rays along simple rows of colliders and checks what they meet: the nearest hit's details,
 * the full list in order, masks and lengths, triggers beside solid shapes, and rays that meet
 * nothing. Most tests place their shapes with PhysicsKit.Zone and query at once, with no step in
 * between, so a new collider has to be visible to a query straight away. CastRay and CastRayAll
 * are held against each other where both apply.
 */
using System.Numerics;

namespace JuiceTilt.Engine.Tests;

public class RayCastTests
{
    /// <summary>Three boxes in a row along x at 2, 4 and 6; the middle one is a trigger on layer 3.</summary>
    private static (BoxCollider2D Near, BoxCollider2D Middle, BoxCollider2D Far) Row(TestRuntime t)
    {
        // Unit boxes, so their near faces are at x = 1.5, 3.5 and 5.5; the distances and lengths
        // in the tests follow from these.
        BoxCollider2D near = PhysicsKit.Zone(t.Runtime, "near", new Vector2(2f, 0f), Vector2.One, trigger: false);
        BoxCollider2D middle = PhysicsKit.Zone(t.Runtime, "middle", new Vector2(4f, 0f), Vector2.One);
        middle.SceneObject.Layer = 3;
        BoxCollider2D far = PhysicsKit.Zone(t.Runtime, "far", new Vector2(6f, 0f), Vector2.One, trigger: false);
        return (near, middle, far);
    }

    [Fact]
    public void The_nearest_hit_gives_point_normal_and_distance_along_the_ray()
    {
        using var t = new TestRuntime();
        (BoxCollider2D near, _, _) = Row(t);

        // The direction is five units long on purpose: a distance of 1.5 shows it is measured in
        // world units and not in multiples of the direction.
        RayHit2D hit = t.Runtime.Physics.CastRay(Vector2.Zero, new Vector2(5f, 0f), 10f);

        Assert.Same(near, hit.Collider);
        Assert.Equal(1.5f, hit.Distance, 4);
        Assert.Equal(new Vector2(1.5f, 0f), hit.Point);
        Assert.Equal(-Vector2.UnitX, hit.Normal);
    }

    /// <summary>
    /// A length of 3.7 passes the faces at 1.5 and 3.5 but stops short of 5.5, while a length of 1
    /// reaches none. Bit 3 of the mask stands for the middle box's layer.
    /// </summary>
    [Theory]
    [InlineData(~0, 10f, "near middle far")]
    [InlineData(1 << 3, 10f, "middle")]
    [InlineData(~(1 << 3), 10f, "near far")]
    [InlineData(~0, 3.7f, "near middle")]
    [InlineData(~0, 1f, "")]
    public void Every_hit_comes_nearest_first_within_the_length_on_the_masked_layers(int mask, float length, string expected)
    {
        using var t = new TestRuntime();
        Row(t);
        // Starts with a stale entry, so the call must clear the list before filling it; the
        // leftover has no collider to name.
        var hits = new List<RayHit2D> { default };

        t.Runtime.Physics.CastRayAll(Vector2.Zero, Vector2.UnitX, length, hits, mask);

        Assert.Equal(expected, string.Join(" ", hits.Select(h => h.Collider!.Name)));
        // The single cast must agree with the first entry of the list, and a miss leaves its
        // collider null.
        Assert.Equal(expected.Split(' ')[0], t.Runtime.Physics.CastRay(Vector2.Zero, Vector2.UnitX, length, mask).Collider?.Name ?? "");
    }

    /// <summary>
    /// The box's near face is at 4.5. A zone at 2 is met at 1.5, in front of it, and a zone at 8
    /// only at 7.5, behind it.
    /// </summary>
    [Theory]
    [InlineData(2f, "zone")]
    [InlineData(8f, "box")]
    public void A_trigger_with_no_body_above_it_is_the_nearest_hit_only_in_front_of_a_solid_shape(float zoneX, string expected)
    {
        // The trigger stays out of the physics library's world, so its hit is weighed against the library's.
        using var t = new TestRuntime();
        PhysicsKit.Zone(t.Runtime, "box", new Vector2(5f, 0f), Vector2.One, trigger: false);
        PhysicsKit.Zone(t.Runtime, "zone", new Vector2(zoneX, 0f), Vector2.One);

        Assert.Equal(expected, t.Runtime.Physics.CastRay(Vector2.Zero, Vector2.UnitX, 10f).Collider?.Name);
    }

    /// <summary>
    /// Along y = 0 the ray crosses the upright segment at x = 1 and the slanting one at x = 2. Both
    /// belong to one collider, so a single hit at distance 1 is expected.
    /// </summary>
    [Fact]
    public void A_chain_crossed_twice_is_listed_once_at_its_nearer_crossing()
    {
        using var t = new TestRuntime();
        SceneObject o = t.Runtime.Create("zigzag");
        o.AddComponent<EdgeCollider2D>().Points = [new(1f, -1f), new(1f, 1f), new(3f, -1f)];
        var hits = new List<RayHit2D>();

        t.Runtime.Physics.CastRayAll(Vector2.Zero, Vector2.UnitX, 10f, hits);

        RayHit2D hit = Assert.Single(hits);
        Assert.Equal(1f, hit.Distance, 4);
    }

    /// <summary>
    /// In order: zero length, zero direction, a length that is not a number, and a start at the
    /// centre of the box, which spans x from 1.5 to 2.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, 0f, 10f)]
    [InlineData(0f, 1f, float.NaN)]
    [InlineData(2f, 1f, 10f)]
    public void A_ray_without_length_or_direction_or_from_inside_a_shape_meets_nothing(float startX, float directionX, float length)
    {
        using var t = new TestRuntime();
        PhysicsKit.Zone(t.Runtime, "box", new Vector2(2f, 0f), Vector2.One, trigger: false);
        var hits = new List<RayHit2D>();

        t.Runtime.Physics.CastRayAll(new Vector2(startX, 0f), new Vector2(directionX, 0f), length, hits);

        Assert.Empty(hits);
        Assert.False(t.Runtime.Physics.CastRay(new Vector2(startX, 0f), new Vector2(directionX, 0f), length).IsHit);
    }

    [Fact]
    public void A_collider_switched_off_is_no_longer_met()
    {
        using var t = new TestRuntime();
        (BoxCollider2D near, _, BoxCollider2D far) = Row(t);
        near.Enabled = false;
        t.Runtime.Frame(PhysicsKit.Step);

        // The mask leaves out the middle trigger, which would otherwise be the nearest hit once
        // the first box is off.
        Assert.Same(far, t.Runtime.Physics.CastRay(Vector2.Zero, Vector2.UnitX, 10f, ~(1 << 3)).Collider);
    }
}
