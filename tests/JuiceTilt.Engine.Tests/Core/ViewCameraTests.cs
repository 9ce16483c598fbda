/*
 * Checks how the game camera maps world points into the view, which boxes it sees, and how
 * drawables are bounded in world units. The expected values describe a view 10.8 wide and 19.2
 * high around the origin, with the eye at z = 10 looking towards lower z. Size does not shrink
 * with distance, so a point's fraction depends on x and y alone.
 */
using System.Numerics;

namespace JuiceTilt.Engine.Tests;

public class ViewCameraTests
{
    /// <summary>
    /// The fraction is x / 10.8 + 0.5 and y / 19.2 + 0.5, and the depth is 10 - z. A point outside
    /// the view is not clamped: x = 10.8 gives 1.5, and z = 12, behind the eye, gives a depth of
    /// -2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0.5f, 0.5f, 10f)]
    [InlineData(-5.4f, -9.6f, 0f, 0f, 0f, 10f)]
    [InlineData(5.4f, 9.6f, 4f, 1f, 1f, 6f)]
    [InlineData(10.8f, 0f, 12f, 1.5f, 0.5f, -2f)]
    public void A_world_point_falls_at_its_fraction_of_the_game_view_and_its_depth_before_the_eye(
        float x, float y, float z, float fx, float fy, float depth)
    {
        Vector3 v = ViewCamera.Game.ToViewFraction(new Vector3(x, y, z));

        Assert.Equal(fx, v.X, 4);
        Assert.Equal(fy, v.Y, 4);
        Assert.Equal(depth, v.Z, 4);
    }

    /// <summary>
    /// The box spans half on either side of its centre. At x = 6 it begins at 5, inside the edge at
    /// 5.4; at 6.5 it begins at 5.5 and is missed. The last two cases place the far end between z =
    /// -9.5 and z = -10.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, true)]
    [InlineData(6f, 0f, 0f, 1f, true)]
    [InlineData(6.5f, 0f, 0f, 1f, false)]
    [InlineData(0f, -10.7f, 0f, 1f, false)]
    [InlineData(0f, 0f, 11f, 0.5f, false)]
    [InlineData(0f, 0f, -10.5f, 1f, true)]
    [InlineData(0f, 0f, -11f, 0.5f, false)]
    public void The_view_sees_a_box_that_reaches_into_its_volume(float x, float y, float z, float half, bool seen) =>
        Assert.Equal(seen, ViewCamera.Game.Sees(new Vector3(x, y, z) - new Vector3(half), new Vector3(x, y, z) + new Vector3(half)));

    [Fact]
    public void A_drawable_is_bounded_in_world_units_on_world_and_screen_canvases()
    {
        using var t = new TestRuntime();
        SceneObject world = t.Runtime.CreateUI("world");
        world.AddComponent<Canvas>().WorldSpace = true;
        world.Transform.LocalScale = new Vector3(0.01f);
        Image glass = Picture(world, new Vector2(200f, 100f), new Vector2(100f, 0f));
        glass.Transform.LocalRotation = Angles.FromZ(90f);
        Image button = Picture(UiFixture.Canvas(t.Runtime), new Vector2(200f, 100f), new Vector2(100f, 0f));

        // At a scale of 0.01 the picture is 2 by 1 around x = 1. The quarter turn swaps its sides,
        // so the box must be taken from the turned corners.
        AssertBox(glass.WorldBounds, new Vector3(0.5f, -1f, 0f), new Vector3(1.5f, 1f, 0f));
        // No scale is set here, yet 100 canvas units again come out as one world unit.
        AssertBox(button.WorldBounds, new Vector3(0f, -0.5f, 0f), new Vector3(2f, 0.5f, 0f));
    }

    private static Image Picture(SceneObject canvas, Vector2 size, Vector2 at)
    {
        SceneObject o = SceneObject.CreateUI("picture", canvas.Transform);
        o.RectTransform!.SizeDelta = size;
        o.RectTransform.AnchoredPosition = at;
        return o.AddComponent<Image>();
    }

    private static void AssertBox((Vector3 Min, Vector3 Max) box, Vector3 min, Vector3 max)
    {
        Assert.True(Vector3.Distance(box.Min, min) < 1e-4f, $"min {box.Min}, expected {min}");
        Assert.True(Vector3.Distance(box.Max, max) < 1e-4f, $"max {box.Max}, expected {max}");
    }
}
