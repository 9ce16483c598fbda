/*
 * Paints the eyes and mouth of a mood onto a canvas whose origin the caller has already moved to
 * the face centre and scaled, so the coordinates are offsets with y growing downwards. Draw picks
 * a pair of eye painters and a mouth, and Eyes runs the painters at mirrored positions. The line
 * and oval shapes are built by the small helpers at the end. Later shapes cover earlier ones, so
 * the order of calls within a mood matters.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Juices;

/// <summary>Eyes and mouths of the emoji faces, drawn in plum around the face centre.</summary>
public static class EmojiFeatures
{
    /// <summary>
    /// Offsets for a face of radius 96: the eyes 14 above the centre, the mouth 30 below it.
    /// EmojiFace scales them by 82/96, so an eye lands about 29 units to the side of the middle.
    /// </summary>
    private const float EyeX = 34, EyeY = -14, MouthY = 30;

    private static readonly SKColor Ink = Palette.Plum;
    private static readonly SKColor Tongue = new(0xFF, 0x7A, 0x96);

    public static void Draw(SKCanvas c, Mood mood)
    {
        // There is no default case, so a mood not listed here leaves the face without eyes or
        // mouth. TongueOut comes after the mouth line because it has to lie over it.
        switch (mood)
        {
            case Mood.Happy: Eyes(c, Dot, Dot); Smile(c, 26, 12); break;
            case Mood.Grin: Eyes(c, Dot, Dot); OpenMouth(c, 30, 26, false); break;
            case Mood.Love: Eyes(c, Heart, Heart); OpenMouth(c, 24, 20, true); break;
            case Mood.Laugh: Eyes(c, Arch, Arch); OpenMouth(c, 34, 32, true); break;
            case Mood.Blissful: Eyes(c, Arch, Arch); Smile(c, 20, 10); break;
            case Mood.Starry: Eyes(c, StarEye, StarEye); OpenMouth(c, 26, 22, true); break;
            case Mood.Surprised: Eyes(c, BigDot, BigDot); Oval(c, 0, MouthY + 4, 11, 14, Ink); break;
            case Mood.Sour: Eyes(c, SquintLeft, SquintRight); Pucker(c); break;
            case Mood.Cheeky: Eyes(c, Dot, Wink); Smile(c, 24, 10); TongueOut(c); break;
            case Mood.Shy: Eyes(c, Dot, Dot); Smile(c, 14, 7); break;
            case Mood.Cool: Shades(c); Smirk(c); break;
            case Mood.Wink: Eyes(c, Dot, Wink); Smirk(c); TongueOut(c); break;
            case Mood.Calm: Eyes(c, Closed, Closed); Smile(c, 14, 6); break;
        }
    }

    /// <summary>
    /// Takes one painter per side so the eyes can differ, as in a wink or the mirrored squints. A
    /// painter gets its centre x and reads the height from EyeY.
    /// </summary>
    private static void Eyes(SKCanvas c, Action<SKCanvas, float> left, Action<SKCanvas, float> right)
    {
        left(c, -EyeX);
        right(c, EyeX);
    }

    private static void Dot(SKCanvas c, float x)
    {
        Oval(c, x, EyeY, 9, 13, Ink);
        // The highlight sits up and to the left in both eyes instead of being mirrored, so the
        // light seems to come from one side.
        Oval(c, x - 3, EyeY - 5, 3.5f, 4, SKColors.White);
    }

    private static void BigDot(SKCanvas c, float x)
    {
        Oval(c, x, EyeY, 12, 15, Ink);
        Oval(c, x - 4, EyeY - 6, 4.5f, 5, SKColors.White);
    }

    private static void Heart(SKCanvas c, float x)
    {
        using SKPath heart = Shapes.Smooth([new(x, EyeY - 6), new(x + 9, EyeY - 16), new(x + 17, EyeY - 6), new(x, EyeY + 14), new(x - 17, EyeY - 6), new(x - 9, EyeY - 16)], 0.8f);
        using SKPaint p = Paints.Vertical(heart.Bounds, ColorMath.Lighten(Palette.Pink, 0.15f), ColorMath.Darken(Palette.Pink, 0.12f));
        c.DrawPath(heart, p);
        Oval(c, x - 7, EyeY - 8, 3, 3, ColorMath.WithOpacity(SKColors.White, 0.9f));
    }

    private static void StarEye(SKCanvas c, float x)
    {
        using SKPath star = Shapes.Star(x, EyeY, 17, 8);
        using SKPaint p = Paints.Fill(Ink);
        c.DrawPath(star, p);
        Oval(c, x - 4, EyeY - 5, 3, 3, SKColors.White);
    }

    /// <summary>
    /// The middle point is a control point, and the curve gets only halfway to it: ends at EyeY + 4
    /// and a control at EyeY - 12 put the top of the arch at EyeY - 4.
    /// </summary>
    private static void Arch(SKCanvas c, float x) => Curve(c, x - 12, EyeY + 4, x, EyeY - 12, x + 12, EyeY + 4, 6);

    private static void Closed(SKCanvas c, float x) => Curve(c, x - 13, EyeY - 2, x, EyeY + 9, x + 13, EyeY - 2, 5.5f);

    private static void Wink(SKCanvas c, float x) => Curve(c, x - 13, EyeY + 1, x, EyeY - 9, x + 13, EyeY + 1, 6);

    /// <summary>
    /// Direction 1 puts the tip on the right and -1 on the left, so both eyes point at the nose:
    /// this tip is at -34 + 8 = -26, the other at 26.
    /// </summary>
    private static void SquintLeft(SKCanvas c, float x) => Chevron(c, x, 1);

    private static void SquintRight(SKCanvas c, float x) => Chevron(c, x, -1);

    /// <summary>A tightly shut "&gt;" or "&lt;" eye, the face of something very sour.</summary>
    private static void Chevron(SKCanvas c, float x, float dir)
    {
        using SKPaint p = Paints.Stroke(Ink, 6);
        using SKPath path = Open([new(x - (10 * dir), EyeY - 10), new(x + (8 * dir), EyeY), new(x - (10 * dir), EyeY + 10)]);
        c.DrawPath(path, p);
    }

    /// <summary>
    /// Depth is doubled because the curve gets only halfway to its control point: half 26 and depth
    /// 12 put the control at y 54 and the lowest point at 42, which is 12 below MouthY.
    /// </summary>
    private static void Smile(SKCanvas c, float half, float depth) => Curve(c, -half, MouthY, 0, MouthY + (depth * 2), half, MouthY, 6);

    /// <summary>
    /// The right end lies 8 units higher than the left, which makes the smile lopsided.
    /// </summary>
    private static void Smirk(SKCanvas c) => Curve(c, -18, MouthY + 6, 6, MouthY + 16, 24, MouthY - 2, 6);

    private static void OpenMouth(SKCanvas c, float half, float depth, bool tongue)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(-half, MouthY - 4);
        b.QuadTo(0, MouthY, half, MouthY - 4);
        // Both controls lie straight below the corners, and the curve covers three quarters of the
        // drop to them: with depth 32 the floor is at 26 + 0.75 * 36 = 53.
        b.CubicTo(half, MouthY + depth, -half, MouthY + depth, -half, MouthY - 4);
        b.Close();
        using SKPath mouth = b.Detach();
        using (SKPaint p = Paints.Fill(Ink)) c.DrawPath(mouth, p);
        // The tongue is centred close to the mouth's floor and the teeth above the upper lip, so
        // both rely on this clip: it leaves the top of the tongue and a thin white band under the
        // lip.
        c.Save();
        c.ClipPath(mouth, SKClipOperation.Intersect, true);
        if (tongue) Oval(c, 0, MouthY + (depth * 0.75f), half * 0.6f, depth * 0.4f, Tongue);
        Oval(c, 0, MouthY - 6, half * 0.8f, 6, SKColors.White);
        c.Restore();
    }

    private static void TongueOut(SKCanvas c)
    {
        using SKPath tongue = Shapes.Smooth([new(-2, MouthY + 10), new(16, MouthY + 9), new(16, MouthY + 24), new(7, MouthY + 31), new(-2, MouthY + 24)]);
        using (SKPaint p = Paints.Vertical(tongue.Bounds, ColorMath.Lighten(Tongue, 0.1f), ColorMath.Darken(Tongue, 0.1f))) c.DrawPath(tongue, p);
        Curve(c, 7, MouthY + 14, 7.5f, MouthY + 20, 8, MouthY + 25, 2, ColorMath.Darken(Tongue, 0.25f));
    }

    /// <summary>Lips pushed forward: a small pink-rimmed "o" with wrinkle marks beside it.</summary>
    private static void Pucker(SKCanvas c)
    {
        // The dark oval on top is half this size, which leaves a rim 6 wide at the sides and 5
        // above and below.
        Oval(c, 0, MouthY + 8, 12, 10, ColorMath.Darken(Tongue, 0.1f));
        Oval(c, 0, MouthY + 8, 6, 5, Ink);
        Curve(c, -26, MouthY + 2, -22, MouthY + 8, -26, MouthY + 14, 3.5f);
        Curve(c, 26, MouthY + 2, 22, MouthY + 8, 26, MouthY + 14, 3.5f);
    }

    private static void Shades(SKCanvas c)
    {
        using SKPaint lens = Paints.Vertical(new SKRect(0, EyeY - 20, 0, EyeY + 18), ColorMath.Lighten(Ink, 0.1f), ColorMath.Darken(Ink, 0.4f));
        foreach (float x in new[] { -EyeX, EyeX })
        {
            using SKPath glass = Shapes.RoundRect(new SKRect(x - 26, EyeY - 18, x + 26, EyeY + 16), 14);
            // One paint serves both lenses because its gradient runs only from top to bottom.
            c.DrawPath(glass, lens);
            using SKPaint shine = Paints.Stroke(ColorMath.WithOpacity(SKColors.White, 0.7f), 4);
            c.DrawLine(x - 14, EyeY - 8, x - 4, EyeY - 12, shine);
        }
        using SKPaint bridge = Paints.Stroke(Ink, 6);
        // The lenses end at x -8 and 8 on the inside, so the bridge runs 2 units into each and
        // leaves no gap.
        c.DrawLine(-10, EyeY - 10, 10, EyeY - 10, bridge);
        c.DrawLine(-EyeX - 26, EyeY - 12, -EyeX - 40, EyeY - 18, bridge);
        c.DrawLine(EyeX + 26, EyeY - 12, EyeX + 40, EyeY - 18, bridge);
    }

    private static void Oval(SKCanvas c, float x, float y, float rx, float ry, SKColor color)
    {
        using SKPaint p = Paints.Fill(color);
        c.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), p);
    }

    /// <summary>
    /// The point (cx, cy) pulls the line towards it but is not on it. The colour is nullable
    /// because Ink is a readonly field and cannot be a default value; null means Ink.
    /// </summary>
    private static void Curve(SKCanvas c, float x0, float y0, float cx, float cy, float x1, float y1, float width, SKColor? color = null)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x0, y0);
        b.QuadTo(cx, cy, x1, y1);
        using SKPath path = b.Detach();
        using SKPaint p = Paints.Stroke(color ?? Ink, width);
        c.DrawPath(path, p);
    }

    /// <summary>
    /// Leaves the path unclosed, so a stroked chevron does not turn into a triangle. It needs at
    /// least one point, and the caller disposes of the result.
    /// </summary>
    private static SKPath Open(SKPoint[] points)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(points[0]);
        for (int i = 1; i < points.Length; i++) b.LineTo(points[i]);
        return b.Detach();
    }
}
