/// <summary>
/// Which corner a mask-follow glass's juice stands in, from the angle of its up direction (whole
/// degrees, 90 upright, counter-clockwise positive, −179 to 180). In bottom mode the angle picks
/// the bottom middle, the low bottom corner, or a top corner once the glass lies on its side; in
/// top mode (<see cref="isBottom"/> cleared or <see cref="isTop"/> set) the juice moves between
/// the top corners and back to the bottom ones. <see cref="cacheA"/> is the angle of the last snap
/// made in top mode: a guarded top rule that meets it again does not snap, and the mask-follow
/// glass ends its frame there.
/// </summary>
public sealed class CornerSnap(bool wideCentre)
{
    public bool isBottom = true;
    public bool isTop;
    public bool isTopLeft;
    public bool isTopRight;
    public float cacheA = 90f;

    /// <summary>
    /// The mask-follow glass (true) stands upright from 82° to 96° and tips to the top right at
    /// any angle below 0; the earlier glass stands upright only at exactly 90°.
    /// </summary>
    public bool WideCentre { get; } = wideCentre;

    public bool IsTopMode => !isBottom || isTop;

    /// <summary>The angle the rules take: of <paramref name="up"/> from the screen's x axis, in whole degrees (truncated).</summary>
    public static int AngleOf(Vector2 up) => (int)(MathF.Atan2(up.Y, up.X) * Angles.Rad2Deg);

    /// <summary>
    /// Applies the rules for <paramref name="angle"/>: <paramref name="corner"/> is where the juice
    /// moves to, or null where it stays. False when a guarded top rule meets the last snap's angle
    /// (the frame ends there).
    /// </summary>
    public bool Snap(int angle, out GlassCorner? corner)
    {
        if (!IsTopMode)
        {
            corner = FromBottom(angle);
            if (corner is GlassCorner.TopLeft or GlassCorner.TopRight)
            {
                (isTop, isBottom) = (true, false);
                if (corner == GlassCorner.TopLeft) isTopLeft = true;
                else isTopRight = true;
            }
            return true;
        }
        corner = FromTop(angle, out bool guarded);
        if (corner == null) return true;
        if (guarded && angle == cacheA)
        {
            corner = null;
            return false;
        }
        cacheA = angle;
        isBottom = corner is GlassCorner.BottomLeft or GlassCorner.BottomRight;
        isTop = !isBottom;
        isTopLeft = corner == GlassCorner.TopLeft;
        isTopRight = corner == GlassCorner.TopRight;
        return true;
    }

    private GlassCorner? FromTop(int a, out bool guarded)
    {
        guarded = true;
        if (isTopLeft)
        {
            if (a >= 1) return GlassCorner.BottomLeft;
            guarded = false;
            return a <= -91 ? GlassCorner.TopRight : null;
        }
        if (a >= -90 && a <= 164) return GlassCorner.TopLeft;
        if (a >= 179 || (a >= 165 && a <= 178 && cacheA >= 177)) return GlassCorner.BottomRight;
        return null;
    }

    private GlassCorner? FromBottom(int a)
    {
        if (WideCentre ? a >= 82 && a <= 96 : a == 90) return GlassCorner.BottomCenter;
        if (a >= 0 && a <= 1) return GlassCorner.TopLeft;
        if (a >= 2 && a <= (WideCentre ? 81 : 89)) return GlassCorner.BottomLeft;
        if (a >= (WideCentre ? 97 : 91) && a <= 177) return GlassCorner.BottomRight;
        if ((a >= 178 && a <= 179) || (WideCentre && a < 0)) return GlassCorner.TopRight;
        return null;
    }
}
