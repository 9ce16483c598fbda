/// <summary>Where a mask-follow glass's juice stands as it tips: the corner rules, and the anchors and gravity in the game.</summary>
public class MaskFollowSnapTests
{
    /// <summary>Flags as letters: B bottom, T top, L top left, R top right.</summary>
    private static CornerSnap From(bool wide, string flags, float cacheA) => new(wide)
    {
        isBottom = flags.Contains('B'),
        isTop = flags.Contains('T'),
        isTopLeft = flags.Contains('L'),
        isTopRight = flags.Contains('R'),
        cacheA = cacheA,
    };

    /// <summary>
    /// Writes the letters in the fixed order B, T, L, R. The result is compared as text, so the
    /// expected flags in the table must keep that order: "TL" matches, "LT" would not.
    /// </summary>
    private static string Flags(CornerSnap s) => (s.isBottom ? "B" : "") + (s.isTop ? "T" : "") + (s.isTopLeft ? "L" : "") + (s.isTopRight ? "R" : "");

    /// <summary>
    /// The columns are the wide rule, the flags and cacheA before, the whole-degree angle, the
    /// corner picked (null for none), the value returned, and the flags and cacheA after. Snaps out
    /// of bottom mode leave cacheA at 90, while snaps from a top state store the angle: from "TL"
    /// at 45° the juice goes to the bottom left and cacheA becomes 45.
    /// </summary>
    public static TheoryData<bool, string, float, int, GlassCorner?, bool, string, float> Rules => new()
    {
        // Bottom mode of the mask-follow glass: upright from 82° to 96°, the low bottom corner, a top corner on its side.
        { true, "B", 90f, 90, GlassCorner.BottomCenter, true, "B", 90f },
        { true, "B", 90f, 82, GlassCorner.BottomCenter, true, "B", 90f },
        { true, "B", 90f, 96, GlassCorner.BottomCenter, true, "B", 90f },
        { true, "B", 90f, 81, GlassCorner.BottomLeft, true, "B", 90f },
        { true, "B", 90f, 2, GlassCorner.BottomLeft, true, "B", 90f },
        { true, "B", 90f, 97, GlassCorner.BottomRight, true, "B", 90f },
        { true, "B", 90f, 177, GlassCorner.BottomRight, true, "B", 90f },
        { true, "B", 90f, 1, GlassCorner.TopLeft, true, "TL", 90f },
        { true, "B", 90f, 0, GlassCorner.TopLeft, true, "TL", 90f },
        { true, "B", 90f, 178, GlassCorner.TopRight, true, "TR", 90f },
        { true, "B", 90f, 179, GlassCorner.TopRight, true, "TR", 90f },
        { true, "B", 90f, -1, GlassCorner.TopRight, true, "TR", 90f },
        { true, "B", 90f, -179, GlassCorner.TopRight, true, "TR", 90f },
        { true, "B", 90f, 180, null, true, "B", 90f },
        // The earlier glass stands upright only at 90° and never tips over from a negative angle.
        { false, "B", 90f, 90, GlassCorner.BottomCenter, true, "B", 90f },
        { false, "B", 90f, 89, GlassCorner.BottomLeft, true, "B", 90f },
        { false, "B", 90f, 82, GlassCorner.BottomLeft, true, "B", 90f },
        { false, "B", 90f, 91, GlassCorner.BottomRight, true, "B", 90f },
        { false, "B", 90f, 96, GlassCorner.BottomRight, true, "B", 90f },
        { false, "B", 90f, 178, GlassCorner.TopRight, true, "TR", 90f },
        { false, "B", 90f, -1, null, true, "B", 90f },
        // Top left: back down to the bottom left from 1°, over to the top right from −91°, guarded by the last snap's angle only downwards.
        { true, "TL", 90f, 45, GlassCorner.BottomLeft, true, "B", 45f },
        { true, "TL", 90f, 1, GlassCorner.BottomLeft, true, "B", 1f },
        { true, "TL", 45f, 45, null, false, "TL", 45f },
        { true, "TL", 90f, 0, null, true, "TL", 90f },
        { true, "TL", 90f, -90, null, true, "TL", 90f },
        { true, "TL", 90f, -91, GlassCorner.TopRight, true, "TR", -91f },
        { true, "TL", -91f, -91, GlassCorner.TopRight, true, "TR", -91f },
        // Top right (or top without a corner): to the top left from −90° to 164°, down to the bottom right from 179°
        // (from 165° once the last snap was at 177° or more).
        { true, "TR", 90f, -90, GlassCorner.TopLeft, true, "TL", -90f },
        { true, "TR", 90f, 164, GlassCorner.TopLeft, true, "TL", 164f },
        { true, "TR", 164f, 164, null, false, "TR", 164f },
        { true, "", 90f, 10, GlassCorner.TopLeft, true, "TL", 10f },
        { true, "TR", 90f, 165, null, true, "TR", 90f },
        { true, "TR", 90f, 178, null, true, "TR", 90f },
        { true, "TR", 177f, 165, GlassCorner.BottomRight, true, "B", 165f },
        { true, "TR", 177f, 178, GlassCorner.BottomRight, true, "B", 178f },
        { true, "TR", 90f, 179, GlassCorner.BottomRight, true, "B", 179f },
        { true, "TR", 90f, 180, GlassCorner.BottomRight, true, "B", 180f },
        { true, "TR", 179f, 179, null, false, "TR", 179f },
        { true, "TR", 90f, -91, null, true, "TR", 90f },
        { true, "TR", 90f, -179, null, true, "TR", 90f },
    };

    /// <summary>
    /// Each row makes one call on a newly built snap, so no state carries over between rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void The_angle_and_the_snap_state_pick_the_corner_the_juice_stands_in(bool wide, string flags, float cacheA, int angle,
        GlassCorner? expected, bool goesOn, string flagsAfter, float cacheAfter)
    {
        CornerSnap snap = From(wide, flags, cacheA);
        // The returned flag and the corner are separate answers. From "TL", an angle of 0 returns
        // true without a corner, whereas 45 with cacheA already at 45 returns false without one.
        // The state is checked as well, because the next call depends on it.
        Assert.Equal(goesOn, snap.Snap(angle, out GlassCorner? corner));
        Assert.Equal(expected, corner);
        Assert.Equal(flagsAfter, Flags(snap));
        Assert.Equal(cacheAfter, snap.cacheA);
    }

    /// <summary>
    /// The rolls sit close to the limits in the rules table, with the angle being 90 plus the roll
    /// and the fraction dropped. So −7.5° gives 82 and stays in the centre, −8.5° gives 81 and goes
    /// left; 87.5° gives 177 and stays at the bottom, 88.5° gives 178 and goes to the top. Past
    /// half a turn the angle wraps: 120° gives 210, which is −150.
    /// </summary>
    public static TheoryData<float, GlassCorner> Rolls => new()
    {
        { 0f, GlassCorner.BottomCenter },
        { 6.5f, GlassCorner.BottomCenter },
        { -7.5f, GlassCorner.BottomCenter },
        { 7.5f, GlassCorner.BottomRight },
        { -8.5f, GlassCorner.BottomLeft },
        { 30f, GlassCorner.BottomRight },
        { -30f, GlassCorner.BottomLeft },
        { 87.5f, GlassCorner.BottomRight },
        { 88.5f, GlassCorner.TopRight },
        { 120f, GlassCorner.TopRight },
        { 150f, GlassCorner.TopRight },
        { -89.5f, GlassCorner.TopLeft },
        { -120f, GlassCorner.TopLeft },
        { -150f, GlassCorner.TopLeft },
    };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void A_held_roll_turns_the_juice_with_the_device_and_stands_its_foot_in_the_low_corner_with_gravity_towards_it(float roll, GlassCorner corner)
    {
        using GameHost host = MaskFollowGlass.Host();
        // Waits for the first fill to end, so that the tilt meets a standing glass and not one
        // still growing.
        NewMaskFollowGyro glass = MaskFollowGlass.Full(host);
        host.Tilt(roll);
        // A quarter of a second is the time allowed for both the turn and the snap. Rolls such as
        // −120° may need more than one snap: their angle of −30 leads from the bottom to the top
        // right, and from there to the top left.
        host.Run(0.25);
        (Vector3 foot, Vector2 gravity) = corner switch
        {
            GlassCorner.BottomLeft => (new Vector3(-5.7f, -9.9f, 1f), new Vector2(-9.8f, -9.8f)),
            GlassCorner.BottomRight => (new Vector3(5.7f, -9.9f, 1f), new Vector2(9.8f, -9.8f)),
            GlassCorner.TopLeft => (new Vector3(-5.7f, 9.9f, 1f), new Vector2(-9.8f, 9.8f)),
            GlassCorner.TopRight => (new Vector3(5.7f, 9.9f, 1f), new Vector2(9.8f, 9.8f)),
            _ => (MaskFollowGlass.BottomCenter, new Vector2(0f, -9.8f)),
        };
        MaskFollowGlass.AssertAt(foot, glass.Transform.Position);
        // Gravity takes the signs of the foot's position. In a corner both components are 9.8, so
        // the pull is diagonal and stronger than the straight one of the upright glass, about
        // 13.9.
        Assert.Equal(gravity, host.Runtime.Physics.Gravity);
        Assert.Equal(roll, MaskFollowGlass.Turn(glass), 2);
        // The upper bound is expected at the same world position for every roll, although the
        // glass itself has turned and moved its foot.
        MaskFollowGlass.AssertAt(new Vector3(0f, 9.9f, 1f), glass.topBound!.Position);
    }
}
