/*
 * Checks how bodies and colliders follow the simulation, their transforms, layers and active
 * state. Each test builds a small scene in a fresh runtime, lets PhysicsKit.Run advance it by some
 * seconds and compares positions with values worked out by hand. Tolerances leave room for
 * stepwise integration and contact slack, so they should not be read as exact results.
 */
using System.Numerics;

namespace JuiceTilt.Engine.Tests;

public class BodyTests
{
    [Fact]
    public void A_falling_box_lands_on_an_edge_falls_asleep_and_wakes_when_gravity_turns()
    {
        using var t = new TestRuntime();
        SceneObject floor = t.Runtime.Create("floor");
        floor.AddComponent<EdgeCollider2D>().Points = [new(-5f, 0f), new(5f, 0f)];
        Body2D box = PhysicsKit.Box(t.Runtime, "box", new Vector2(0f, 4f), new Vector2(1f, 1f));

        PhysicsKit.Run(t, 0.5f);
        // Free fall: 4 - 9.8 * 0.5² / 2.
        Assert.Equal(2.78f, PhysicsKit.Position(box).Y, 0.08f);

        PhysicsKit.Run(t, 3f);
        // The box is 1 high and the edge lies at y = 0, so its centre rests at 0.5. By then it
        // must have fallen asleep, or the wake-up below would prove nothing.
        Assert.Equal(0.5f, PhysicsKit.Position(box).Y, 0.03f);
        Assert.False(box.IsAwake);

        // Gravity now points along the floor, so nothing presses the box down and friction hardly
        // slows it: 9.8 · 0.5² / 2 = 1.2 to the right.
        t.Runtime.Physics.Gravity = new Vector2(9.8f, 0f);
        PhysicsKit.Run(t, 0.5f);
        Assert.True(box.IsAwake);
        Assert.InRange(PhysicsKit.Position(box).X, 0.8f, 1.5f);
    }

    /// <summary>
    /// The collider has no body of its own. It is tested under a plain parent, where AttachedBody
    /// stays null, and under a kinematic one, whose body it joins.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_under_a_rotating_parent_follows_it(bool kinematicParent)
    {
        using var t = new TestRuntime();
        SceneObject arm = t.Runtime.Create("arm");
        if (kinematicParent) arm.AddComponent<Body2D>().Kind = Body2D.BodyKind.Kinematic;
        BoxCollider2D paddle = PhysicsKit.Zone(t.Runtime, "paddle", new Vector2(2f, 0f), new Vector2(1f, 0.2f), trigger: false, parent: arm.Transform);
        PhysicsKit.Run(t, 0.1f);
        Assert.Same(paddle, t.Runtime.Physics.OverlapPoint(new Vector2(2f, 0f)));
        Assert.Equal(kinematicParent, paddle.AttachedBody != null);

        // A quarter turn over a second: the paddle stands up above the pivot.
        PhysicsKit.Run(t, 1f, i => arm.Transform.LocalRotation = Angles.FromZ(Math.Min(90f, (i + 1) * 1.8f)));
        PhysicsKit.Run(t, 0.1f);
        Assert.Null(t.Runtime.Physics.OverlapPoint(new Vector2(2f, 0f)));
        // The paddle reached from x = 1.5 to 2.5 and now reaches from y = 1.5 to 2.5, so this
        // point lies just inside its upper end.
        Assert.Same(paddle, t.Runtime.Physics.OverlapPoint(new Vector2(0f, 2.4f)));

        // A ball dropped on the end shows that contacts moved along with the queries: it rests at
        // the paddle's top, 2.5, plus its radius.
        Body2D ball = PhysicsKit.Ball(t.Runtime, "ball", new Vector2(0f, 5f), 0.25f);
        PhysicsKit.Run(t, 1.5f);
        Assert.Equal(2.5f + 0.25f, PhysicsKit.Position(ball).Y, 0.05f);
    }

    /// <summary>
    /// Covers two different layers, one layer against itself, and layer 0. The pair is set in one
    /// order and read back in the other, as the matrix must be symmetric.
    /// </summary>
    [Theory]
    [InlineData(8, 9, true, false)]
    [InlineData(8, 9, false, true)]
    [InlineData(8, 8, false, true)]
    [InlineData(0, 9, false, true)]
    public void The_layer_matrix_decides_what_collides(int boxLayer, int floorLayer, bool collide, bool fallsThrough)
    {
        using var t = new TestRuntime();
        t.Runtime.Physics.SetLayerCollision(boxLayer, floorLayer, collide);
        Assert.Equal(collide, t.Runtime.Physics.GetLayerCollision(floorLayer, boxLayer));
        Body2D floor = PhysicsKit.Box(t.Runtime, "floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f), Body2D.BodyKind.Static);
        floor.SceneObject.Layer = floorLayer;
        Body2D box = PhysicsKit.Box(t.Runtime, "box", new Vector2(0f, 2f), new Vector2(1f, 1f));
        box.SceneObject.Layer = boxLayer;

        PhysicsKit.Run(t, 2f);
        // The floor's top is at y = 0, so a box that lands rests at 0.5, while one that passes
        // through falls some 19 units in two seconds. Any limit between the two would do.
        Assert.Equal(fallsThrough, PhysicsKit.Position(box).Y < -1f);
    }

    [Fact]
    public void A_layer_change_at_run_time_is_picked_up()
    {
        using var t = new TestRuntime();
        t.Runtime.Physics.SetLayerCollision(0, 9, false);
        PhysicsKit.Box(t.Runtime, "floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f), Body2D.BodyKind.Static);
        Body2D box = PhysicsKit.Box(t.Runtime, "box", new Vector2(0f, 1f), new Vector2(1f, 1f));
        PhysicsKit.Run(t, 2f);
        Assert.Equal(0.5f, PhysicsKit.Position(box).Y, 0.03f);

        box.SceneObject.Layer = 9;
        // The box has been resting for a while and may be asleep, and a sleeping body would stay
        // where it is whatever its layer allows.
        box.WakeUp();
        PhysicsKit.Run(t, 1f);
        Assert.True(PhysicsKit.Position(box).Y < -1f);
    }

    [Fact]
    public void A_reactivated_body_comes_back_where_its_transform_now_is_and_at_rest()
    {
        using var t = new TestRuntime();
        PhysicsKit.Box(t.Runtime, "floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f), Body2D.BodyKind.Static);
        Body2D box = PhysicsKit.Box(t.Runtime, "box", new Vector2(0f, 6f), new Vector2(1f, 1f));
        PhysicsKit.Run(t, 0.8f);
        // Makes sure there is a speed to lose: 0.8 s of fall gives about 7.8 downward, and the box
        // is still above the floor.
        Assert.True(box.LinearVelocity.Y < -5f);

        box.SceneObject.SetActive(false);
        box.Transform.Position = new Vector3(4f, 3f, 0f);
        PhysicsKit.Run(t, 0.5f);
        // Compared without tolerance, as an inactive body must not be moved by the simulation at
        // all.
        Assert.Equal(new Vector2(4f, 3f), PhysicsKit.Position(box));

        box.SceneObject.SetActive(true);
        PhysicsKit.Run(t, 0.1f);
        Assert.Equal(4f, PhysicsKit.Position(box).X, 0.01f);
        // From rest, 0.1 s costs about 0.05 in height. Had the old speed survived, the box would
        // be near 2.2.
        Assert.InRange(PhysicsKit.Position(box).Y, 2.8f, 3f);
    }
}
