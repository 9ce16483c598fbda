using System.Numerics;

namespace JuiceTilt.Engine.Tests;

/// <summary>
/// The simulation looks for new contacts only between solid shapes, while triggers stay in its
/// tree for queries and rays: a shape that changes kind must change sides, and a trigger that
/// moves must still be found where it now is.
/// </summary>
public class SolidPairFinderTests
{
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void A_floor_that_changes_kind_catches_the_box_only_while_solid(bool triggerAtFirst, bool triggerLater, bool holds)
    {
        using var t = new TestRuntime();
        // The floor slides a little every step, as a moved trigger would, before and after its change.
        BoxCollider2D floor = PhysicsKit.Zone(t.Runtime, "floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f), triggerAtFirst);
        void Slide(int i) => floor.Transform.Position = new Vector3(0.01f * i, -0.5f, 0f);
        Body2D box = PhysicsKit.Box(t.Runtime, "box", new Vector2(0f, 3f), new Vector2(1f, 1f));
        box.SleepingAllowed = false;
        PhysicsKit.Run(t, 0.2f, Slide);

        floor.IsTrigger = triggerLater;
        PhysicsKit.Run(t, 2f, i => Slide(i + 10));

        if (holds) Assert.Equal(0.5f, PhysicsKit.Position(box).Y, 0.05f);
        else Assert.True(PhysicsKit.Position(box).Y < -5f);
    }

    [Fact]
    public void A_trigger_moved_every_step_is_found_by_points_and_rays_where_it_now_is()
    {
        using var t = new TestRuntime();
        BoxCollider2D zone = PhysicsKit.Zone(t.Runtime, "zone", Vector2.Zero, new Vector2(0.5f, 0.5f));
        PhysicsKit.Run(t, 1f, i => zone.Transform.Position = new Vector3(0.2f * (i + 1), 0f, 0f));

        // Fifty steps of 0.2: the zone stands at x = 10.
        Assert.Same(zone, t.Runtime.Physics.OverlapPoint(new Vector2(10f, 0f)));
        Assert.Null(t.Runtime.Physics.OverlapPoint(new Vector2(5f, 0f)));
        Assert.Same(zone, t.Runtime.Physics.CastRay(new Vector2(10f, 5f), -Vector2.UnitY, 10f).Collider);
    }
}
