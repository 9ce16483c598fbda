/*
 * Checks that transforms give right world and local values through a hierarchy, after changes to
 * any level of it. Tests build small trees, change a position, rotation, scale or parent, and
 * compare with values worked out by hand. Several read or write a transform first and change
 * something above it afterwards, so a value remembered from the earlier state would show up as
 * wrong.
 */
using System.Numerics;

namespace JuiceTilt.Engine.Tests;

public class TransformTests
{
    /// <summary>
    /// Allows a distance of 0.0001, since rotations by sine and cosine do not land exactly on whole
    /// numbers.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_placement_composes_parent_rotation_scale_and_position()
    {
        using var t = new TestRuntime();
        SceneObject parent = t.Runtime.Create("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = Angles.FromZ(90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        SceneObject child = SceneObject.Create("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale comes first, then rotation, then position: (1, 0) doubles to (2, 0), turns by 90
        // degrees to (0, 2) and moves to (10, 2).
        Near(new Vector3(10, 2, 0), child.Transform.Position);
        Assert.Equal(90f, child.Transform.EulerAngles.Z, 3);

        child.Transform.Position = new Vector3(10, -4, 0);
        // The way back undoes these in reverse: (10, -4) less the parent's (10, 0) is (0, -4),
        // turned back (-4, 0), halved (-2, 0).
        Near(new Vector3(-2, 0, 0), child.Transform.LocalPosition);

        parent.Transform.LocalPosition = Vector3.Zero;
        // The local position stays at (-2, 0), so without the parent's offset the child lands at
        // (0, -4).
        Near(new Vector3(0, -4, 0), child.Transform.Position);
    }

    [Fact]
    public void Setting_world_positions_follows_every_change_above_the_parent()
    {
        using var t = new TestRuntime();
        SceneObject root = t.Runtime.Create("root");
        SceneObject parent = SceneObject.Create("parent", root.Transform);
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        SceneObject child = SceneObject.Create("child", parent.Transform);

        child.Transform.Position = new Vector3(12, 0, 0);
        Near(new Vector3(2, 0, 0), child.Transform.LocalPosition);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        child.Transform.Position = new Vector3(12, 0, 0);
        // The same world point now lies (12 - 10) / 2 = 1 away in the parent's units.
        Near(new Vector3(1, 0, 0), child.Transform.LocalPosition);
        root.Transform.LocalRotation = Angles.FromZ(90);
        child.Transform.Position = new Vector3(0, 14, 0);
        // The root's turn is undone first: (0, 14) becomes (14, 0), and (14 - 10) / 2 = 2. The
        // change is two levels up, so the parent's own values did not alter.
        Near(new Vector3(2, 0, 0), child.Transform.LocalPosition);
        Near(new Vector3(2, 0, 0), parent.Transform.InverseTransformPoint(new Vector3(0, 14, 0)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_world_placement_or_local_values(bool keepWorld)
    {
        using var t = new TestRuntime();
        SceneObject a = t.Runtime.Create("a");
        a.Transform.LocalPosition = new Vector3(5, 5, 0);
        a.Transform.LocalRotation = Angles.FromZ(30);
        SceneObject b = t.Runtime.Create("b");
        b.Transform.LocalPosition = new Vector3(1, 2, 0);

        b.Transform.SetParent(a.Transform, keepWorld);

        if (keepWorld)
        {
            Near(new Vector3(1, 2, 0), b.Transform.Position);
            // Compared as a difference of angles, because a tiny negative rotation may read as
            // nearly 360 instead of 0.
            Assert.Equal(0f, Angles.DeltaAngle(0, b.Transform.EulerAngles.Z), 3);
        }
        else
        {
            Near(new Vector3(1, 2, 0), b.Transform.LocalPosition);
            // The local rotation stays zero, so the world angle is the new parent's 30 degrees.
            Assert.Equal(30f, b.Transform.EulerAngles.Z, 3);
        }
        Assert.Same(a.Transform, b.Transform.Parent);
        Assert.Contains(b.Transform, Enumerable.Range(0, a.Transform.ChildCount).Select(a.Transform.GetChild));
    }

    /// <summary>
    /// Different angle triples can describe one rotation, so the quaternions are compared rather
    /// than the angles. A quaternion and its negative also mean the same turn, hence the absolute
    /// value of the dot product.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 0, 135)]
    [InlineData(20, 40, 60)]
    [InlineData(350, 10, 270)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        Quaternion q = Angles.FromEuler(new Vector3(x, y, z));
        Quaternion back = Angles.FromEuler(Angles.ToEuler(q));
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void A_rect_child_follows_its_parent_when_the_parent_is_resized()
    {
        using var t = new TestRuntime();
        SceneObject canvas = t.Runtime.CreateUI("canvas");
        canvas.RectTransform!.SizeDelta = new Vector2(1080, 1920);
        SceneObject bar = SceneObject.CreateUI("bar", canvas.Transform);
        bar.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(200, 50));

        // The canvas is centred on the origin, so its bottom edge lies at -1920 / 2 = -960, and
        // 100 above that is -860. At a height of 2400 the edge moves to -1200 and the bar to
        // -1100.
        Near(new Vector3(0, -860, 0), bar.Transform.Position);
        canvas.RectTransform.SizeDelta = new Vector2(1080, 2400);
        Near(new Vector3(0, -1100, 0), bar.Transform.Position);
    }
    [Theory]
    [InlineData("grandparent")]
    [InlineData("parent")]
    [InlineData("both")]
    [InlineData("reparented")]
    public void A_grandchild_read_once_turns_and_scales_with_every_change_above_it(string change)
    {
        using var t = new TestRuntime();
        SceneObject top = t.Runtime.Create("top");
        SceneObject other = t.Runtime.Create("other");
        other.Transform.LocalRotation = Angles.FromZ(-40);
        other.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        SceneObject middle = SceneObject.Create("middle", top.Transform);
        SceneObject leaf = SceneObject.Create("leaf", middle.Transform);
        middle.Transform.LocalRotation = Angles.FromZ(10);
        leaf.Transform.LocalRotation = Angles.FromZ(5);
        // These reads come before the change on purpose: they give the leaf a world rotation and
        // scale that the change must then make out of date.
        Assert.Equal(15f, leaf.Transform.EulerAngles.Z, 3);
        Assert.Equal(1f, leaf.Transform.LossyScale.X, 5);

        // The parent is left unread between two changes, as a tween turning it every frame would.
        if (change is "grandparent" or "both") top.Transform.LocalRotation = Angles.FromZ(30);
        if (change is "parent" or "both") middle.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        if (change == "both") top.Transform.LocalRotation = Angles.FromZ(60);
        // With keepWorld false the middle keeps its local 10 degrees, so the leaf turns to -40 +
        // 10 + 5 = -25, read as 335, and takes on the new parent's scale of 0.5.
        if (change == "reparented") middle.Transform.SetParent(other.Transform, keepWorld: false);

        (float angle, float scale) = change switch
        {
            "grandparent" => (45f, 1f),
            "parent" => (15f, 3f),
            "both" => (75f, 3f),
            _ => (335f, 0.5f),
        };
        Assert.Equal(angle, leaf.Transform.EulerAngles.Z, 3);
        Assert.Equal(scale, leaf.Transform.LossyScale.X, 5);
    }
}
