/*
 * Checks the enter, stay and exit events of triggers that move, tilt, stand still or change their
 * layer, against resting bodies, other triggers and crowds of small boxes. Each test builds its
 * scene through PhysicsKit, attaches a TriggerJournal and runs fixed steps, often placing the
 * trigger in the callback that runs just before each step. A touching pair is heard as a stay in
 * each step, the one it enters in included, so the number of stays tells in how many steps the
 * pair was found touching.
 */
using System.Numerics;

namespace JuiceTilt.Engine.Tests;

/// <summary>
/// The trigger scan spares its exact test wherever it already knows the answer: pairs that stood
/// still, pairs of triggers already tested from the other side, and shapes lying clear of a
/// polygon trigger. These cases are where a shortcut like that would miss something.
/// </summary>
public class TriggerScanTests
{
    [Fact]
    public void A_trigger_moved_every_step_over_resting_boxes_hears_them_all_and_lets_them_sleep()
    {
        using var t = new TestRuntime();
        PhysicsKit.Box(t.Runtime, "floor", new Vector2(0f, -0.5f), new Vector2(12f, 1f), Body2D.BodyKind.Static);
        Body2D[] boxes = [.. Enumerable.Range(0, 3).Select(i => PhysicsKit.Box(t.Runtime, $"box{i}", new Vector2(i * 2f - 2f, 0.5f), new Vector2(1f, 1f)))];
        // A surface marker: far wider than the boxes, bobbing a little within their height.
        BoxCollider2D marker = PhysicsKit.Zone(t.Runtime, "marker", new Vector2(0f, 0.5f), new Vector2(40f, 0.16f));
        TriggerJournal heard = PhysicsKit.Listen(marker, [], "marker");
        int before = t.Runtime.Physics.StepCount;

        int awakeAfterSettling = 0;
        PhysicsKit.Run(t, 3f, i =>
        {
            // The marker's centre swings between 0.3 and 0.7, so its edges stay between 0.22 and
            // 0.78, within the boxes' height of 0 to 1. No box may be lost at any point of the
            // swing.
            marker.Transform.Position = new Vector3(0f, 0.5f + 0.2f * MathF.Sin(i * 0.2f), 0f);
            // The first 50 steps, one second, are left for the boxes to settle. After that a
            // single box awake in a single step spoils the sum.
            if (i >= 50) awakeAfterSettling += boxes.Count(box => box.IsAwake);
        });

        Assert.Equal(0, awakeAfterSettling);
        int steps = t.Runtime.Physics.StepCount - before;
        // One stay a step from the very first, so a box is still heard while it sleeps. The step
        // count is read from the world and not worked out from the seconds.
        Assert.All(boxes, box => Assert.Equal(steps, heard.Count($"stay:{box.Name}")));
        Assert.Equal(0, heard.Count("exit"));
    }

    [Theory]
    [InlineData("enabled", "enter:box")]
    [InlineData("layer matrix", "enter:box")]
    [InlineData("object layer", "enter:box")]
    [InlineData("switched off and on", "exit:box enter:box")]
    public void Still_colliders_are_retested_when_something_but_their_pose_changes(string change, string expected)
    {
        using var t = new TestRuntime();
        t.Runtime.Physics.SetLayerCollision(0, 9, false);
        PhysicsKit.Box(t.Runtime, "floor", new Vector2(0f, -0.5f), new Vector2(10f, 1f), Body2D.BodyKind.Static);
        Body2D box = PhysicsKit.Box(t.Runtime, "box", new Vector2(0f, 0.5f), new Vector2(1f, 1f));
        BoxCollider2D zone = PhysicsKit.Zone(t.Runtime, "zone", new Vector2(0f, 0.75f), new Vector2(3f, 1f));
        // Both layer cases start with the zone on layer 9, which does not meet the box's layer 0,
        // so the pair overlaps without being heard. One case then changes the matrix, the other
        // the zone's layer.
        zone.SceneObject.Layer = change.Contains("layer") ? 9 : 0;
        if (change == "enabled") zone.SceneObject.SetActive(false);
        var journal = new List<string>();
        PhysicsKit.Listen(zone, journal, "zone");
        PhysicsKit.Run(t, 2f);
        // With the box asleep and the zone at rest, no movement can prompt a new test of the pair;
        // the change below has to do it alone.
        Assert.False(box.IsAwake);

        journal.Clear();
        switch (change)
        {
            case "enabled":
                zone.SceneObject.SetActive(true);
                break;
            case "layer matrix":
                t.Runtime.Physics.SetLayerCollision(0, 9, true);
                break;
            case "object layer":
                zone.SceneObject.Layer = 0;
                break;
            // Off and on again with no step in between must still be heard as an exit followed by
            // an enter.
            default:
                zone.SceneObject.SetActive(false);
                zone.SceneObject.SetActive(true);
                break;
        }
        PhysicsKit.Run(t, 0.2f);

        // Cuts off the label. The floor's top at y = 0 lies below the zone's lower edge at 0.25,
        // so the box is the only partner that can appear.
        Assert.Equal(expected, string.Join(' ', journal.Where(e => !e.Contains("stay")).Select(e => e["zone.".Length..])));
        // Ten steps and ten stays: the change has to take effect in the first step after it.
        Assert.Equal(10, journal.Count(e => e == "zone.stay:box"));
    }

    [Fact]
    public void A_small_trigger_carried_through_wide_ones_is_heard_on_both_sides_each_step()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        BoxCollider2D foam = PhysicsKit.Zone(t.Runtime, "foam", new Vector2(0f, 2f), new Vector2(40f, 0.4f));
        BoxCollider2D mask = PhysicsKit.Zone(t.Runtime, "mask", new Vector2(0f, 1.9f), new Vector2(40f, 0.16f));
        PhysicsKit.Listen(foam, journal, "foam");
        PhysicsKit.Listen(mask, journal, "mask");
        CircleCollider2D round = PhysicsKit.Bubble(t.Runtime);
        SceneObject bubble = round.SceneObject;
        PhysicsKit.Listen(round, journal, "bubble");

        // Rising 0.05 a step from y = 1, within a skin of 0.01: the bubble touches the foam (1.8-2.2)
        // from y = 1.70 to 2.30, and the marker inside it (1.82-1.98) from 1.75 to 2.05.
        PhysicsKit.Run(t, 1.2f, i => bubble.Transform.Position = new Vector3(0.3f, 1f + 0.05f * i, 0f));

        string[] changes = [.. journal.Where(e => !e.Contains("stay"))];
        // The order is checked too: each event is heard by both sides, and the bubble enters the
        // foam before the mask inside it and leaves them the other way round.
        Assert.Equal(["foam.enter:mask", "mask.enter:foam", "foam.enter:bubble", "bubble.enter:foam", "mask.enter:bubble", "bubble.enter:mask",
            "mask.exit:bubble", "bubble.exit:mask", "foam.exit:bubble", "bubble.exit:foam"], changes);
        Assert.Equal(journal.Count(e => e == "foam.stay:bubble"), journal.Count(e => e == "bubble.stay:foam"));
        // From 1.70 to 2.30 in steps of 0.05 makes 13 positions, both ends included.
        Assert.Equal(13, journal.Count(e => e == "foam.stay:bubble"));
        // The mask gives 7 positions, from 1.75 to 2.05.
        Assert.Equal(7, journal.Count(e => e == "mask.stay:bubble"));
    }

    /// <summary>
    /// The marker reaches 20 along and 0.08 across from its centre, and the drop's radius adds 0.1.
    /// So 0.17 across touches and 0.23 does not, 19.95 along touches and 20.2 does not. The last
    /// two rows lie well off the marker but still inside the upright rectangle around it, where a
    /// test of bounds alone would report a touch.
    /// </summary>
    [Theory]
    [InlineData(19.95f, 0f, true)]
    [InlineData(20.2f, 0f, false)]
    [InlineData(12f, 0.17f, true)]
    [InlineData(12f, -0.17f, true)]
    [InlineData(12f, 0.23f, false)]
    [InlineData(-12f, 0.6f, false)]
    [InlineData(-6f, 3f, false)]
    public void A_long_thin_trigger_tilted_across_the_glass_touches_only_what_lies_on_it(float along, float across, bool touches)
    {
        using var t = new TestRuntime();
        const float tilt = 30f;
        BoxCollider2D marker = PhysicsKit.Zone(t.Runtime, "marker", Vector2.Zero, new Vector2(40f, 0.16f));
        marker.Transform.Rotation = Angles.FromZ(tilt);
        TriggerJournal heard = PhysicsKit.Listen(marker, [], "marker");
        // Turns the spot by the marker's own angle, so along and across are measured on the
        // marker's axes. This call takes radians, while the rotation above is given in degrees.
        Vector2 spot = PhysicsMath.Rotate(new Vector2(along, across), tilt * Angles.Deg2Rad);
        SceneObject drop = t.Runtime.Create("drop", active: false);
        drop.Transform.Position = new Vector3(spot, 0f);
        CircleCollider2D round = drop.AddComponent<CircleCollider2D>();
        round.Radius = 0.1f;
        round.IsTrigger = true;
        drop.SetActive(true);

        PhysicsKit.Run(t, 0.1f);

        Assert.Equal(touches ? 1 : 0, heard.Count("enter:drop"));
    }
    /// <summary>
    /// The rows vary the partner's layer, its kind and its width, then change one of them while the
    /// pair already overlaps. Only a partner on layer 8 may be heard at the end, whether it is
    /// small or wide, trigger or solid.
    /// </summary>
    [Theory]
    [InlineData(8, true, 0.4f, "", true)]
    [InlineData(8, true, 40f, "", true)]
    [InlineData(8, false, 0.4f, "", true)]
    [InlineData(9, true, 0.4f, "", false)]
    [InlineData(0, true, 40f, "", false)]
    [InlineData(0, false, 0.4f, "", false)]
    [InlineData(0, true, 0.4f, "to the met layer", true)]
    [InlineData(8, true, 0.4f, "to solid", true)]
    [InlineData(8, true, 40f, "to the bubble layer", false)]
    public void A_moving_trigger_whose_layer_meets_one_other_hears_only_that_one(int layer, bool trigger, float width, string change, bool hears)
    {
        using var t = new TestRuntime();
        // Layer 9 plays the bubbles: it meets layer 8 (the foam) and nothing else, itself included.
        for (int other = 0; other < 32; other++) t.Runtime.Physics.SetLayerCollision(9, other, other == 8);
        BoxCollider2D partner = PhysicsKit.Zone(t.Runtime, "partner", Vector2.Zero, new Vector2(width, 0.4f), trigger);
        partner.SceneObject.Layer = layer;
        CircleCollider2D round = PhysicsKit.Bubble(t.Runtime, layer: 9);
        SceneObject bubble = round.SceneObject;
        TriggerJournal heard = PhysicsKit.Listen(round, [], "bubble");
        // Swings at most 0.05 from the centre, so the bubble moves between steps yet stays over
        // the partner. Whether it hears anything then depends on the layers alone.
        void Drift(int i) => bubble.Transform.Position = new Vector3(0.05f * MathF.Sin(i * 0.5f), 0f, 0f);
        PhysicsKit.Run(t, 0.2f, Drift);

        // The first run has settled the pair as heard or not, so a change here must overturn that
        // result. Rows without a change match no case and go on as they were.
        switch (change)
        {
            case "to the met layer": partner.SceneObject.Layer = 8; break;
            case "to solid": partner.IsTrigger = false; break;
            case "to the bubble layer": partner.SceneObject.Layer = 9; break;
        }
        // Drops what the first run heard, so the count below covers only the ten steps after the
        // change.
        heard.Journal.Clear();
        PhysicsKit.Run(t, 0.2f, Drift);

        Assert.Equal(hears ? 10 : 0, heard.Count("stay:partner"));
    }
    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    public void A_small_trigger_crossing_the_grid_past_small_boxes_meets_each_in_turn(float climb)
    {
        using var t = new TestRuntime();
        // With a climb of 0.6 the boxes rise along a slope and the bubble below follows the same
        // line, so it crosses the grid in both directions at once.
        for (int i = 0; i < 8; i++) PhysicsKit.Zone(t.Runtime, $"box{i}", new Vector2(i, i * climb), new Vector2(0.2f, 0.2f), trigger: false);
        CircleCollider2D round = PhysicsKit.Bubble(t.Runtime);
        SceneObject bubble = round.SceneObject;
        var journal = new List<string>();
        TriggerJournal heard = PhysicsKit.Listen(round, journal, "bubble");

        // From x = -1 to 9 at 0.05 a step, along the row of boxes, over cells of half a unit.
        PhysicsKit.Run(t, 4f, i => bubble.Transform.Position = new Vector3(-1f + 0.05f * i, (-1f + 0.05f * i) * climb, 0f));

        // The boxes stand one unit apart and the bubble touches one only within about 0.2 of its
        // centre, so it must have left each box before it meets the next.
        string[] expected = [.. Enumerable.Range(0, 8).SelectMany(i => new[] { $"bubble.enter:box{i}", $"bubble.exit:box{i}" })];
        Assert.Equal(expected, journal.Where(e => !e.Contains("stay")));
        int[] stays = [.. Enumerable.Range(0, 8).Select(i => heard.Count($"stay:box{i}"))];
        // On the level row a touch lasts about 0.4 of travel, some 8 steps at 0.05 each; the range
        // leaves room for the ends and for the slope.
        Assert.All(stays, n => Assert.InRange(n, 5, 10));
    }

    [Fact]
    public void A_crowd_that_moved_while_no_look_read_its_cells_is_met_where_it_now_stands()
    {
        using var t = new TestRuntime();
        BoxCollider2D[] boxes = [.. Enumerable.Range(0, 40).Select(i => PhysicsKit.Zone(t.Runtime, $"box{i}", new Vector2(i * 0.5f, 0f), new Vector2(0.2f, 0.2f), trigger: false))];
        CircleCollider2D round = PhysicsKit.Bubble(t.Runtime);
        SceneObject bubble = round.SceneObject;
        var journal = new List<string>();
        PhysicsKit.Listen(round, journal, "bubble");
        // Covers 210 steps of 0.1, from x = -0.5 to 20.4, past the last box at 19.5. The height is
        // a parameter so that the same pass can follow the boxes to their new place.
        void Sweep(float y) => PhysicsKit.Run(t, 4.2f, i => bubble.Transform.Position = new Vector3(-0.5f + 0.1f * i, y, 0f));
        // A touch ends about 0.2 past one box and the next begins 0.2 before its neighbour, 0.5
        // further on. That leaves a gap of only 0.1, one step of the sweep, so each exit has to
        // come before the next enter.
        string[] everyBoxInTurn = [.. Enumerable.Range(0, 40).SelectMany(i => new[] { $"bubble.enter:box{i}", $"bubble.exit:box{i}" })];

        // Among forty small boxes the bubble's look goes through cells.
        Sweep(0f);
        Assert.Equal(everyBoxInTurn, journal.Where(e => !e.Contains("stay")));

        // Then, for longer than unread cells are kept, the boxes creep up the screen with nobody reading them.
        bubble.SetActive(false);
        PhysicsKit.Run(t, 16f, i =>
        {
            foreach (BoxCollider2D box in boxes) box.Transform.Position += new Vector3(0f, 5f / 800f, 0f);
        });
        // 800 steps of 5 / 800 add up to 5, give or take the rounding of repeated float sums.
        Assert.InRange(boxes[0].Transform.Position.Y, 4.9f, 5.1f);

        journal.Clear();
        bubble.SetActive(true);
        // Uses the height the boxes really reached, so rounding cannot shift the bubble off their
        // centres. Cells left from the first sweep would place the boxes near y = 0, and this pass
        // would miss them.
        Sweep(boxes[0].Transform.Position.Y);
        Assert.Equal(everyBoxInTurn, journal.Where(e => !e.Contains("stay")));
    }
}
