/*
 * Moves, scales, enables and switches off colliders between fixed steps and checks which trigger
 * events follow. The scenes are a trigger zone with small round drops or bodies in or near it, and
 * a TriggerJournal on the zone writes down what it hears. A test runs a few steps to let the first
 * pairs form, often clears the journal, makes its change, then runs again and compares the new
 * entries. Counts depend on the step of 0.02, so a run of 0.04 is two steps.
 */
using System.Numerics;

namespace JuiceTilt.Engine.Tests;

/// <summary>
/// The world looks only at what moved: a collider hears of its transform's moves, a trigger scan
/// retests only pairs with a moved side, and a collider leaving ends only its own pairs. These are
/// the cases where that bookkeeping could lose a move or a pair.
/// </summary>
public class MovedBookkeepingTests
{
    /// <summary>
    /// Builds the object inactive and activates it last, so the collider first takes part with its
    /// place, radius and trigger flag already set. The position is a world position even under a
    /// parent.
    /// </summary>
    private static CircleCollider2D Drop(Runtime runtime, string name, Vector2 at, Transform? parent = null)
    {
        SceneObject o = parent != null ? SceneObject.Create(name, parent, active: false) : runtime.Create(name, active: false);
        o.Transform.Position = new Vector3(at, 0f);
        CircleCollider2D round = o.AddComponent<CircleCollider2D>();
        round.Radius = 0.2f;
        round.IsTrigger = true;
        o.SetActive(true);
        return round;
    }

    /// <summary>A wide zone with <paramref name="count"/> drops in a row inside it, a few steps in.</summary>
    private static (BoxCollider2D Zone, CircleCollider2D[] Drops) Row(TestRuntime t, int count, List<string> journal)
    {
        // The zone spans x from -5 to 5 and the drops stand at -2, -1, 0 and so on, one unit apart
        // with a radius of 0.2, so each touches the zone and none touches its neighbour. The
        // journal is attached before the drops exist, so it hears them enter.
        BoxCollider2D zone = PhysicsKit.Zone(t.Runtime, "zone", Vector2.Zero, new Vector2(10f, 1f));
        PhysicsKit.Listen(zone, journal, "zone");
        CircleCollider2D[] drops = [.. Enumerable.Range(0, count).Select(i => Drop(t.Runtime, $"d{i}", new Vector2(i - 2f, 0f)))];
        PhysicsKit.Run(t, 0.1f);
        return (zone, drops);
    }

    /// <summary>
    /// Keeps the enters and exits in the order they were heard; stays come every step and would
    /// bury them.
    /// </summary>
    private static string Changes(List<string> journal) => string.Join(' ', journal.Where(e => !e.Contains("stay")));

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_collider_switched_off_mid_contact_ends_its_own_pairs_and_the_others_go_on(int leaving)
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        (_, CircleCollider2D[] drops) = Row(t, 5, journal);

        journal.Clear();
        drops[leaving].SceneObject.SetActive(false);
        // Checked before any step runs: switching the object off must itself deliver the exit, not
        // leave it to the next scan.
        Assert.Equal($"zone.exit:d{leaving}", Changes(journal));
        // Ten steps with four drops left give the 40 stays expected below.
        PhysicsKit.Run(t, 0.2f);
        // The other four stay once a step, with nothing ended twice.
        Assert.Equal(40, journal.Count(e => e.Contains("stay")));
        Assert.Equal($"zone.exit:d{leaving}", Changes(journal));

        // Every pair left still ends when its side moves off, and the one switched off comes back.
        journal.Clear();
        foreach (CircleCollider2D d in drops) d.Transform.Position += new Vector3(0f, 3f, 0f);
        // The loop above lifted the inactive drop as well, so it goes back to its own place before
        // it is switched on. For leaving = 2, d0, d1, d3 and d4 must exit and d2 must enter.
        drops[leaving].Transform.Position = new Vector3(leaving - 2f, 0f, 0f);
        drops[leaving].SceneObject.SetActive(true);
        PhysicsKit.Run(t, 0.04f);
        string[] expected = [.. Enumerable.Range(0, 5).Where(i => i != leaving).Select(i => $"zone.exit:d{i}"), $"zone.enter:d{leaving}"];
        // Both sides are sorted, as the order of events within a step is not what is tested here,
        // and Distinct compares which events came rather than how often.
        Assert.Equal(expected.Order(), journal.Where(e => !e.Contains("stay")).Distinct().Order());
    }

    /// <summary>
    /// Moving d0 out ends its pair during a step, and d0's own exit callback then switches the zone
    /// off while that exit is still being delivered. The zone's three other pairs have to end from
    /// inside the callback, and the pair already ending must not be reported a second time.
    /// </summary>
    [Fact]
    public void A_trigger_with_many_pairs_switched_off_inside_an_exit_callback_hears_every_exit_once()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        (BoxCollider2D zone, CircleCollider2D[] drops) = Row(t, 4, journal);
        drops[0].SceneObject.AddComponent<SwitchOffOnExit>().Target = zone.SceneObject;

        journal.Clear();
        drops[0].Transform.Position = new Vector3(0f, 5f, 0f);
        PhysicsKit.Run(t, 0.1f);

        // Sorted because the nested exits may land before or after the one that set them off.
        // Repeats are kept, so an exit heard twice fails the comparison.
        Assert.Equal(["zone.exit:d0", "zone.exit:d1", "zone.exit:d2", "zone.exit:d3"], journal.Where(e => !e.Contains("stay")).Order());
    }

    private sealed class SwitchOffOnExit : Component
    {
        public SceneObject? Target { get; set; }

        /// <summary>
        /// Runs inside the physics world's own exit delivery, which is the moment the test is
        /// after. Without a target it does nothing.
        /// </summary>
        protected internal override void OnTriggerExited(Collider2D other) => Target?.SetActive(false);
    }

    [Fact]
    public void A_trigger_moved_onto_sleeping_bodies_hears_them_while_a_moved_wall_wakes_them()
    {
        using var t = new TestRuntime();
        PhysicsKit.Box(t.Runtime, "floor", new Vector2(0f, -0.5f), new Vector2(12f, 1f), Body2D.BodyKind.Static);
        Body2D[] boxes = [.. Enumerable.Range(0, 3).Select(i => PhysicsKit.Box(t.Runtime, $"box{i}", new Vector2(i * 2f - 2f, 0.5f), new Vector2(1f, 1f)))];
        BoxCollider2D zone = PhysicsKit.Zone(t.Runtime, "zone", new Vector2(0f, 6f), new Vector2(8f, 1f));
        var journal = new List<string>();
        PhysicsKit.Listen(zone, journal, "zone");
        // A hundred steps, enough for the boxes resting on the floor's top at y = 0 to fall
        // asleep; the checks after the move mean nothing unless they do.
        PhysicsKit.Run(t, 2f);
        Assert.All(boxes, b => Assert.False(b.IsAwake));

        // The zone now covers y from 0.1 to 1.1, across all three boxes, which reach from 0 to 1.
        // It must hear them although they sleep, and as a trigger it must not wake them.
        zone.Transform.Position = new Vector3(0f, 0.6f, 0f);
        PhysicsKit.Run(t, 0.1f);
        Assert.Equal(["zone.enter:box0", "zone.enter:box1", "zone.enter:box2"], journal.Where(e => e.Contains("enter")).Order());
        Assert.All(boxes, b => Assert.False(b.IsAwake));

        BoxCollider2D wall = PhysicsKit.Zone(t.Runtime, "wall", new Vector2(-6f, 3f), new Vector2(0.5f, 1f), trigger: false);
        PhysicsKit.Run(t, 0.1f);
        // The solid wall now spans x from -2.85 to -2.35 and cuts 0.15 into box0, whose left side
        // is at -2.5. Unlike the trigger, it has to wake the box.
        wall.Transform.Position = new Vector3(-2.6f, 0.5f, 0f);
        PhysicsKit.Run(t, 0.04f);
        Assert.True(boxes[0].IsAwake);
    }

    [Fact]
    public void A_collider_follows_every_move_of_an_ancestor_even_when_nothing_read_the_transforms_in_between()
    {
        using var t = new TestRuntime();
        SceneObject holder = t.Runtime.Create("holder");
        SceneObject arm = SceneObject.Create("arm", holder.Transform);
        // Both ancestors still stand at the origin, so the drop's local offset is also (0, 8).
        Drop(t.Runtime, "drop", new Vector2(0f, 8f), arm.Transform);
        BoxCollider2D zone = PhysicsKit.Zone(t.Runtime, "zone", Vector2.Zero, new Vector2(1f, 1f));
        TriggerJournal heard = PhysicsKit.Listen(zone, [], "zone");
        PhysicsKit.Run(t, 0.1f);

        // Two moves of the holder and one of the arm between two steps, none of them read back.
        holder.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        holder.Transform.LocalPosition = new Vector3(0f, -4f, 0f);
        arm.Transform.LocalPosition = new Vector3(0f, -4f, 0f);
        // The drop ends at 8 - 4 - 4 = 0, inside the zone. A single step has to pick this up from
        // the ancestors' moves alone.
        PhysicsKit.Run(t, 0.02f);
        Assert.Equal(1, heard.Count("enter:drop"));

        // Only the arm's -4 is left, so the drop stands at y = 4, outside the zone.
        holder.Transform.LocalPosition = Vector3.Zero;
        PhysicsKit.Run(t, 0.02f);
        Assert.Equal(1, heard.Count("exit:drop"));
        // This time the arm alone moves, and 8 - 8 = 0 brings the drop back for its second enter.
        arm.Transform.LocalPosition = new Vector3(0f, -8f, 0f);
        PhysicsKit.Run(t, 0.02f);
        Assert.Equal(2, heard.Count("enter:drop"));
    }

    [Fact]
    public void A_collider_enabled_and_brought_in_between_two_moves_of_its_object_follows_the_second()
    {
        using var t = new TestRuntime();
        BoxCollider2D zone = PhysicsKit.Zone(t.Runtime, "zone", new Vector2(5f, 0f), new Vector2(1f, 1f));
        TriggerJournal heard = PhysicsKit.Listen(zone, [], "zone");
        CircleCollider2D first = Drop(t.Runtime, "drop", Vector2.Zero);
        CircleCollider2D second = first.SceneObject.AddComponent<CircleCollider2D>();
        second.Radius = 0.2f;
        second.IsTrigger = true;
        // Disabled before the first step, so only the first collider is in play when the object is
        // first moved.
        second.Enabled = false;
        PhysicsKit.Run(t, 0.1f);

        // The first move queues the object's one enabled collider; the query brings the second in
        // where the object then stands; the second move must reach both.
        first.Transform.Position = new Vector3(1f, 0f, 0f);
        second.Enabled = true;
        Assert.NotNull(t.Runtime.Physics.OverlapPoint(new Vector2(1f, 0f)));
        first.Transform.Position = new Vector3(5f, 0f, 0f);
        PhysicsKit.Run(t, 0.02f);

        // Neither collider may be left behind at the place where the query brought the second one
        // in.
        Assert.Null(t.Runtime.Physics.OverlapPoint(new Vector2(1f, 0f)));
        // Both colliders carry the same object name, so one enter for each of them adds up to two.
        Assert.Equal(2, heard.Count("enter:drop"));
    }

    [Theory]
    [InlineData("teleported into the zone")]
    [InlineData("grown past the grid's cells")]
    [InlineData("scaled to nothing and back")]
    [InlineData("thrown far off and back")]
    public void A_pair_follows_what_the_game_does_to_a_collider_between_steps(string change)
    {
        using var t = new TestRuntime();
        BoxCollider2D zone = PhysicsKit.Zone(t.Runtime, "zone", Vector2.Zero, new Vector2(1f, 1f));
        TriggerJournal heard = PhysicsKit.Listen(zone, [], "zone");
        Body2D ball = PhysicsKit.Ball(t.Runtime, "ball", new Vector2(3f, 0f), 0.25f);
        // Without gravity the ball stays at x = 3, clear of the zone, until the case moves
        // something.
        ball.GravityScale = 0f;
        CircleCollider2D drop = Drop(t.Runtime, "drop", new Vector2(0f, 0.4f));
        PhysicsKit.Run(t, 0.1f);
        Assert.Equal((0, 1), (heard.Count("enter:ball"), heard.Count("enter:drop")));

        switch (change)
        {
            case "teleported into the zone":
                ball.Transform.Position = new Vector3(0.3f, 0f, 0f);
                PhysicsKit.Run(t, 0.04f);
                Assert.Equal(1, heard.Count("enter:ball"));
                break;
            case "grown past the grid's cells":
                // The zone now reaches 6 units each way and takes in the resting ball at x = 3.
                // The drop is inside before, during and after, so its pair must not break.
                zone.Transform.LocalScale = new Vector3(12f, 12f, 1f);
                PhysicsKit.Run(t, 0.04f);
                Assert.Equal(1, heard.Count("enter:ball"));
                zone.Transform.LocalScale = Vector3.One;
                PhysicsKit.Run(t, 0.04f);
                Assert.Equal(1, heard.Count("exit:ball"));
                Assert.Equal(0, heard.Count("exit:drop"));
                break;
            case "scaled to nothing and back":
                // A collider with no size left must drop out of its pair, and getting its scale
                // back must start a new one, hence the second enter.
                drop.Transform.LocalScale = Vector3.Zero;
                PhysicsKit.Run(t, 0.04f);
                Assert.Equal(1, heard.Count("exit:drop"));
                drop.Transform.LocalScale = Vector3.One;
                PhysicsKit.Run(t, 0.04f);
                Assert.Equal(2, heard.Count("enter:drop"));
                break;
            default:
                // Coordinates this large must end the pair like any other move, and must not keep
                // the drop from being found again on its return.
                drop.Transform.Position = new Vector3(1e9f, -1e9f, 0f);
                PhysicsKit.Run(t, 0.04f);
                Assert.Equal(1, heard.Count("exit:drop"));
                drop.Transform.Position = new Vector3(0f, 0.4f, 0f);
                PhysicsKit.Run(t, 0.04f);
                Assert.Equal(2, heard.Count("enter:drop"));
                break;
        }
        // Only the grown case ends a pair with the ball, when the zone shrinks back; the other
        // cases must show no exit for it.
        Assert.Equal(0, heard.Count("exit:ball") - (change.StartsWith("grown") ? 1 : 0));
    }
}
