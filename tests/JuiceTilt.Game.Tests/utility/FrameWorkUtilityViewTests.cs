/// <summary>
/// Tests the helpers concerned with space and sight: fans of 2D rays, debug drawing of a plane, and
/// visibility of points, drawables and canvas groups. The ray tests share Box and Fan, which lay
/// out named colliders so that a result can be read as a list of names. Fan's positions and the
/// segment from Point1 to Point2 depend on each other, and moving either changes which rays hit
/// what. The two IsVisible overloads differ in nature: one asks whether a camera sees a point, the
/// other sets the state of a group.
/// </summary>
public class FrameWorkUtilityViewTests
{
    private static BoxCollider2D Box(GameHost host, string name, Vector2 at, Vector2 size)
    {
        // The object stays inactive until it has its place and size, so the collider is switched
        // on with its final shape.
        SceneObject o = host.Runtime.Create(name, active: false);
        o.Transform.Position = new Vector3(at, 0f);
        BoxCollider2D box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        o.SetActive(true);
        return box;
    }

    /// <summary>
    /// Rays fan out from the origin to the segment from (-4, 5) to (4, 5). "left", "mid" and "right"
    /// sit halfway along the rays to x = -4, 0 and 4; "lid" crosses every ray; "beyond" lies past the segment.
    /// </summary>
    private static void Fan(GameHost host, bool withLid = false)
    {
        var small = new Vector2(0.4f);
        Box(host, "left", new Vector2(-2f, 2.5f), small);
        // Layer 3 is what the mask ~(1 << 3) in the fan test leaves out.
        Box(host, "mid", new Vector2(0f, 2.5f), small).SceneObject.Layer = 3;
        Box(host, "right", new Vector2(2f, 2.5f), small);
        Box(host, "beyond", new Vector2(0f, 7f), new Vector2(20f, 2f));
        if (withLid) Box(host, "lid", new Vector2(0f, 4f), new Vector2(20f, 0.5f));
    }

    private static readonly Vector2 Point1 = new(-4f, 5f), Point2 = new(4f, 5f);

    /// <summary>
    /// The segment is 8 long. Spacing 4 aims at x = -4, 0 and 4 and meets all three boxes, while 8
    /// or 100 leaves just the two ends and misses "mid". Spacing 0 casts the far end ray alone,
    /// hence "right".
    /// </summary>
    [Theory]
    [InlineData(100f, ~0, "left right")]
    [InlineData(8f, ~0, "left right")]
    [InlineData(4f, ~0, "left mid right")]
    [InlineData(4f, ~(1 << 3), "left right")]
    [InlineData(1f, ~0, "left mid right")]
    [InlineData(0f, ~0, "right")]
    public void A_fan_casts_to_each_spaced_point_and_to_the_far_end_listing_colliders_in_the_order_found(float distance, int layer, string expected)
    {
        using var host = new GameHost(boot: false);
        Fan(host);
        // The list starts with a stale entry to prove that it is emptied first; its null collider
        // would break the name lookup below.
        var result = new List<RayHit2D> { default };

        FrameWorkUtility.MutipleRayCastAll(host.Runtime.Physics, result, Vector2.Zero, Point1, Point2, distance, layer);

        Assert.Equal(expected, string.Join(" ", result.Select(h => h.Collider!.Name)));
        // The single cast stops at the first collider found, which must be the first name in the
        // full list.
        Assert.Equal(expected.Split(' ')[0], FrameWorkUtility.MutipleRayCast(host.Runtime.Physics, Vector2.Zero, Point1, Point2, distance, layer).Collider!.Name);
    }

    [Fact]
    public void A_collider_met_by_many_rays_is_listed_once_with_its_first_hit()
    {
        using var host = new GameHost(boot: false);
        Fan(host, withLid: true);
        var result = new List<RayHit2D>();

        FrameWorkUtility.MutipleRayCastAll(host.Runtime.Physics, result, Vector2.Zero, Point1, Point2, 1f, ~0);

        Assert.Equal(["left", "lid", "mid", "right"], result.Select(h => h.Collider!.Name));
        // The lid's lower edge is at y = 3.75, and the first ray, to (-4, 5), crosses it at x = -4
        // * 3.75 / 5 = -3. A later ray would give another x, so this shows the first hit was kept.
        Assert.Equal(new Vector2(-3.0f, 3.75f), result[1].Point);
    }

    [Fact]
    public void A_fan_that_meets_nothing_gives_the_miss_of_its_last_ray()
    {
        using var host = new GameHost(boot: false);
        Fan(host);
        var result = new List<RayHit2D>();

        // No box is on layer 5, so the mask filters out all of them.
        FrameWorkUtility.MutipleRayCastAll(host.Runtime.Physics, result, Vector2.Zero, Point1, Point2, 1f, 1 << 5);

        Assert.Empty(result);
        Assert.False(FrameWorkUtility.MutipleRayCast(host.Runtime.Physics, Vector2.Zero, Point1, Point2, 1f, 1 << 5).IsHit);
        // With the origin and both ends at one point the ray has no length or direction, and the
        // outcome is a plain miss.
        Assert.False(FrameWorkUtility.MutipleRayCast(host.Runtime.Physics, Point2, Point2, Point2, 0f, ~0).IsHit);
    }

    /// <summary>
    /// Corners lie as far from the position as the normal is long. For normal (0, 2, 0) at (1, 1,
    /// 1) the first is (3, 1, 1) and its opposite (-1, 1, 1), both 2 away.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f, 3f, 1f, 1f, 1f, 1f, -1f, -1f, 1f, 1f, 1f, 1f, 3f)]
    [InlineData(0f, 0f, 1f, -1f, 0f, 0f, 0f, -1f, 0f, 1f, 0f, 0f, 0f, 1f, 0f)]
    public void A_plane_is_marked_by_a_square_as_wide_as_the_normal_is_long_and_its_normal_for_a_frame(
        float nx, float ny, float nz, float c0x, float c0y, float c0z, float c1x, float c1y, float c1z,
        float c2x, float c2y, float c2z, float c3x, float c3y, float c3z)
    {
        using var host = new GameHost(boot: false);
        var normal = new Vector3(nx, ny, nz);
        Vector3 position = nz == 0f ? Vector3.One : Vector3.Zero;
        Vector3[] c = [new(c0x, c0y, c0z), new(c1x, c1y, c1z), new(c2x, c2y, c2z), new(c3x, c3y, c3z)];

        FrameWorkUtility.DrawPlane(host.Runtime.DebugLines, normal, position);

        IReadOnlyList<DebugLine> lines = host.Runtime.DebugLines.Showing;
        Assert.Equal(7, lines.Count);
        (int From, int To)[] edges = [(0, 2), (1, 3), (0, 1), (1, 2), (2, 3), (3, 0)];
        // The order of the lines is fixed: two diagonals, then four sides, all green, with the red
        // normal last.
        for (int i = 0; i < edges.Length; i++)
        {
            Assert.True(Vector3.Distance(c[edges[i].From], lines[i].From) < 1e-4f, $"line {i} starts at {lines[i].From}");
            Assert.True(Vector3.Distance(c[edges[i].To], lines[i].To) < 1e-4f, $"line {i} ends at {lines[i].To}");
            Assert.Equal(new Color(0f, 1f, 0f), lines[i].Color);
        }
        Assert.Equal(new DebugLine(position, position + normal, new Color(1f, 0f, 0f), 0), lines[6]);
        host.Run(GameHost.Frame);
        // The normal has duration 0 and is gone after one frame, while the six green lines last
        // longer.
        Assert.Equal(6, host.Runtime.DebugLines.Showing.Count);
        host.Run(100);
        Assert.Empty(host.Runtime.DebugLines.Showing);
    }

    /// <summary>
    /// The view reaches 5.4 to each side and 9.6 up and down, edges included. It looks towards
    /// negative z, so -50 is seen and 10 is not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(5.4f, -9.6f, 0f, true)]
    [InlineData(5.5f, 0f, 0f, false)]
    [InlineData(0f, 9.7f, 0f, false)]
    [InlineData(0f, 0f, 10f, false)]
    [InlineData(0f, 0f, -50f, true)]
    public void A_point_is_visible_inside_the_view_and_in_front_of_its_eye(float x, float y, float z, bool visible) =>
        Assert.Equal(visible, FrameWorkUtility.IsVisible(ViewCamera.Game, new Vector3(x, y, z)));

    /// <summary>
    /// Centred at 700, a picture 200 wide starts at 600 and stays outside, while one 340 wide
    /// starts at 530 and reaches in, though its centre is still out of view.
    /// </summary>
    [Theory]
    [InlineData(0f, 200f, true)]
    [InlineData(700f, 200f, false)]
    [InlineData(700f, 340f, true)]
    public void A_drawable_on_the_glass_is_visible_while_any_of_it_is_in_the_view(float x, float size, bool visible)
    {
        using var host = new GameHost(boot: false);
        SceneObject glass = host.Runtime.CreateUI("glass");
        glass.AddComponent<Canvas>().WorldSpace = true;
        glass.Transform.LocalScale = new Vector3(1f / Sprite.PixelsPerUnit);
        SceneObject picture = SceneObject.CreateUI("topping", glass.Transform);
        picture.RectTransform!.SizeDelta = new Vector2(size);
        picture.RectTransform.AnchoredPosition = new Vector2(x, 0f);

        Assert.Equal(visible, ViewCamera.Game.IsObjectVisible(picture.AddComponent<Image>()));
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.3f)]
    public void A_group_shown_is_opaque_and_catches_the_pointer_and_one_hidden_is_dimmed_and_lets_it_through(bool isVisible, float alpha)
    {
        using var host = new GameHost(boot: false);
        CanvasGroup group = host.Runtime.CreateUI("panel").AddComponent<CanvasGroup>();
        // Both values start different from either expected result, so the call has to set them.
        group.Alpha = 0.5f;
        group.BlocksInput = !isVisible;

        FrameWorkUtility.IsVisible(group, isVisible, 0.3f);
        // A null group is ignored.
        FrameWorkUtility.IsVisible(null, isVisible, 0.3f);

        Assert.Equal(alpha, group.Alpha);
        Assert.Equal(isVisible, group.BlocksInput);
    }
}
