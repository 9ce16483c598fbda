/*
 * Exercises trigger overlaps in a test runtime by comparing the events that listeners hear with an
 * expected list. Each test places zones and bodies through PhysicsKit, attaches TriggerJournals
 * that write entries such as "zone.enter:ball", advances the physics and then reads the journals.
 * Where several journals write to one list, the order of its entries is tested too, so the order
 * of the Listen calls matters.
 */
using System.Numerics;

namespace JuiceTilt.Engine.Tests;

public class TriggerTests
{
    [Fact]
    public void A_body_falling_through_a_trigger_enters_stays_every_step_and_exits_on_both_sides()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        BoxCollider2D zone = PhysicsKit.Zone(t.Runtime, "zone", Vector2.Zero, new Vector2(4f, 1f));
        Body2D ball = PhysicsKit.Ball(t.Runtime, "ball", new Vector2(0f, 3f), 0.25f);
        TriggerJournal z = PhysicsKit.Listen(zone, journal, "zone");
        TriggerJournal b = PhysicsKit.Listen(ball, journal, "ball");
        int touchingSteps = 0;
        PhysicsKit.Run(t, 1.5f, _ =>
        {
            float y = PhysicsKit.Position(ball).Y;
            // The zone reaches 0.5 above and below its centre and the ball adds 0.25, so they
            // touch while the ball's height is within 0.75 of zero.
            if (MathF.Abs(y) < 0.75f) touchingSteps++;
        });

        Assert.Equal(["zone.enter:ball", "ball.enter:zone", "zone.stay:ball", "ball.stay:zone"], journal.Take(4));
        Assert.Equal(["zone.exit:ball", "ball.exit:zone"], journal.TakeLast(2));
        Assert.Equal(z.Count("stay"), b.Count("stay"));
        // Position and contact may disagree by a step as the ball enters or leaves, so one step
        // either way is accepted.
        Assert.InRange(z.Count("stay"), touchingSteps - 1, touchingSteps + 1);
        Assert.All(z.StayDeltas, dt => Assert.Equal(PhysicsKit.Step, dt));
    }

    [Fact]
    public void Stay_is_heard_once_per_physics_step_however_long_the_frame()
    {
        using var t = new TestRuntime();
        PhysicsKit.Box(t.Runtime, "floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f), Body2D.BodyKind.Static);
        BoxCollider2D zone = PhysicsKit.Zone(t.Runtime, "zone", new Vector2(0f, 0.5f), new Vector2(3f, 1f));
        // The cube's bottom starts at 0.2, inside the zone, and drops to the floor at 0. It never
        // leaves the zone, hence the single enter below.
        PhysicsKit.Box(t.Runtime, "cube", new Vector2(0f, 0.6f), new Vector2(0.8f, 0.8f));
        TriggerJournal z = PhysicsKit.Listen(zone, [], "zone");
        PhysicsKit.Run(t, 2f);

        int staysBefore = z.Count("stay:cube");
        int stepsBefore = t.Runtime.Physics.StepCount;
        t.Frames(4, 0.1f);
        // Half a second is 25 steps elsewhere in these tests, so a 0.1 s frame spans several. One
        // stay per frame would give only 4 and fail here.
        Assert.Equal(t.Runtime.Physics.StepCount - stepsBefore, z.Count("stay:cube") - staysBefore);
        Assert.Equal(1, z.Count("enter:cube"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fixed_trigger_sees_a_marker_moved_by_its_parent(bool kinematicMarker)
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        BoxCollider2D rim = PhysicsKit.Zone(t.Runtime, "rim", new Vector2(0f, 9f), new Vector2(10.8f, 0.6f));
        TriggerJournal r = PhysicsKit.Listen(rim, journal, "rim");
        SceneObject liquid = t.Runtime.Create("liquid");
        // Created inactive so that the tag, the optional body and the collider's size are all set
        // before the object takes part in physics.
        SceneObject surface = SceneObject.Create("surface", liquid.Transform, active: false);
        surface.Tag = "Mask";
        if (kinematicMarker) surface.AddComponent<Body2D>().Kind = Body2D.BodyKind.Kinematic;
        surface.AddComponent<BoxCollider2D>().Size = new Vector2(12f, 0.2f);
        surface.SetActive(true);

        // The liquid rises to the rim, sloshes there for a while, then drains back down.
        PhysicsKit.Run(t, 1f, i => liquid.Transform.Position = new Vector3(0f, (i + 1) * 0.18f, 0f));
        // After 50 steps the surface is at 50 * 0.18 = 9, the rim's centre. It first touches at
        // 8.6 (rim bottom 8.7 less its own half height 0.1). Stays are filtered out because only
        // the crossings matter here.
        Assert.Equal(["rim.enter:surface"], journal.Where(e => !e.Contains("stay")).ToList());
        int stays = r.Count("stay");
        PhysicsKit.Run(t, 0.5f, i => liquid.Transform.Rotation = Angles.FromZ(MathF.Sin(i * 0.3f) * 3f));
        // The tilt turns about the surface's own centre, so the overlap holds through all 25 steps
        // of the half second, with no gap that would cost a stay.
        Assert.Equal(stays + 25, r.Count("stay"));
        PhysicsKit.Run(t, 1f, i => liquid.Transform.Position = new Vector3(0f, 9f - i * 0.18f, 0f));
        Assert.Equal(["rim.enter:surface", "rim.exit:surface"], journal.Where(e => !e.Contains("stay")).ToList());
        Assert.Equal("Mask", r.LastOther?.Tag);
    }

    [Fact]
    public void Switching_an_object_off_exits_at_once_and_a_failing_listener_does_not_silence_the_rest()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        BoxCollider2D zone = PhysicsKit.Zone(t.Runtime, "zone", new Vector2(0f, 0f), new Vector2(3f, 3f));
        // The first listener still journals its enter before it throws, so the list shows all
        // three entries and the log shows the failure.
        PhysicsKit.Listen(zone, journal, "first").ThrowOnEnter = true;
        PhysicsKit.Listen(zone, journal, "second");
        Body2D cube = PhysicsKit.Box(t.Runtime, "cube", Vector2.Zero, new Vector2(1f, 1f));
        // Without gravity the cube stays inside the zone, so an exit can only come from switching
        // it off or destroying it.
        cube.GravityScale = 0f;
        PhysicsKit.Listen(cube, journal, "cube");
        PhysicsKit.Run(t, 0.1f);
        Assert.Equal(["first.enter:cube", "second.enter:cube", "cube.enter:zone"], journal.Where(e => e.Contains("enter")));
        Assert.True(t.Log.Contains("InvalidOperationException in TriggerJournal on 'zone': spilled"));

        journal.Clear();
        cube.SceneObject.SetActive(false);
        // No step runs between the switch and this check, so the exits must be raised inside
        // SetActive itself. The run that follows proves they are not raised again.
        Assert.Equal(["first.exit:cube", "second.exit:cube", "cube.exit:zone"], journal);
        PhysicsKit.Run(t, 0.2f);
        Assert.Equal(3, journal.Count);

        cube.SceneObject.SetActive(true);
        PhysicsKit.Run(t, 0.1f);
        Assert.Equal(["first.enter:cube", "second.enter:cube", "cube.enter:zone"], journal.Where(e => e.Contains("enter")));

        journal.Clear();
        cube.SceneObject.Destroy();
        // Unlike switching off, destruction is checked after a frame. Its zero length adds no game
        // time.
        t.Frames(1, 0f);
        Assert.Equal(["first.exit:cube", "second.exit:cube", "cube.exit:zone"], journal);
    }
}
