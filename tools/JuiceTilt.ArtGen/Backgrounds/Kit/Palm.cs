/*
 * Builds a palm from one quadratic curve for the trunk and one for each frond, all evaluated by
 * Quad. Draw works back to front: trunk, then fronds fanned around the crown point, then two nuts
 * that cover the joint. Trunk and Frond both step along their curve and take the direction from a
 * point slightly further on. The colours and frond angles are fixed, so equal arguments give the
 * same tree.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Backgrounds.Kit;

/// <summary>A leaning palm tree: a ringed trunk along a curve and a crown of drooping fronds.</summary>
public static class Palm
{
    public static void Draw(SKCanvas canvas, SKPoint root, SKPoint bend, SKPoint crown, float trunkWidth, float frondLength)
    {
        Effects.WithShadow(canvas, trunkWidth * 0.12f, trunkWidth * 0.15f, c =>
        {
            Trunk(c, root, bend, crown, trunkWidth);
            // Degrees, with 0 to the right and -90 up. The two between -110 and -50, -95 and -58,
            // are shortened to 0.85.
            float[] angles = [-168, -130, -95, -58, -20, 18, 150];
            foreach (float deg in angles)
                Frond(c, crown, deg * MathF.PI / 180f, frondLength * (deg is > -110 and < -50 ? 0.85f : 1f));
            using SKPaint nut = Paints.Vertical(new SKRect(crown.X - 30, crown.Y - 10, crown.X + 30, crown.Y + 40), new SKColor(0xA8, 0x6A, 0x3E), new SKColor(0x7A, 0x48, 0x2C));
            c.DrawCircle(crown.X - 16, crown.Y + 18, trunkWidth * 0.3f, nut);
            c.DrawCircle(crown.X + 14, crown.Y + 22, trunkWidth * 0.28f, nut);
        });
    }

    /// <summary>
    /// Point on a quadratic curve: t 0 gives a, t 1 gives c, and b only pulls the curve towards
    /// itself.
    /// </summary>
    private static SKPoint Quad(SKPoint a, SKPoint b, SKPoint c, float t)
    {
        float u = 1 - t;
        return new SKPoint((u * u * a.X) + (2 * u * t * b.X) + (t * t * c.X), (u * u * a.Y) + (2 * u * t * b.Y) + (t * t * c.Y));
    }

    private static void Trunk(SKCanvas canvas, SKPoint root, SKPoint bend, SKPoint crown, float width)
    {
        const int rings = 16;
        var light = new SKColor(0xC8, 0x8E, 0x5C);
        var dark = new SKColor(0xA8, 0x70, 0x46);
        for (int i = 0; i < rings; i++)
        {
            float t = i / (float)rings;
            // The last ring starts at 15/16, so its q lands exactly on the crown.
            SKPoint p = Quad(root, bend, crown, t), q = Quad(root, bend, crown, t + (1f / rings));
            float w = width * (1f - (t * 0.35f));
            float angle = MathF.Atan2(q.Y - p.Y, q.X - p.X);
            // Rings are a quarter longer than their step, and each later one covers the end of the
            // one before, which leaves no gaps on the bend.
            float len = SKPoint.Distance(p, q) * 1.25f;
            canvas.Save();
            canvas.Translate(p.X, p.Y);
            canvas.RotateRadians(angle);
            using SKPath ring = Shapes.RoundRect(new SKRect(-len * 0.1f, -w / 2, len, w / 2), w * 0.3f);
            using SKPaint fill = Paints.Linear(new SKPoint(0, -w / 2), new SKPoint(0, w / 2), [ColorMath.Lighten(light, 0.15f), i % 2 == 0 ? light : dark, ColorMath.Darken(dark, 0.1f)], [0f, 0.45f, 1f]);
            canvas.DrawPath(ring, fill);
            canvas.Restore();
        }
    }

    /// <summary>
    /// One frond: a spine that arcs out and droops, with a serrated outline (every other point
    /// pulled in) so it reads as many leaflets without drawing each one.
    /// </summary>
    private static void Frond(SKCanvas canvas, SKPoint crown, float angle, float length)
    {
        // Squashing the rise and adding 0.38 of length makes the tip droop. At length 100 and -95
        // degrees the control point is 72 above the crown but the tip only 17.
        SKPoint end = new(crown.X + (MathF.Cos(angle) * length), crown.Y + (MathF.Sin(angle) * length * 0.55f) + (length * 0.38f));
        SKPoint ctrl = new(crown.X + (MathF.Cos(angle) * length * 0.55f), crown.Y + (MathF.Sin(angle) * length * 0.6f) - (length * 0.12f));
        const int n = 22;
        float width = length * 0.17f;
        var upper = new List<SKPoint>();
        var lower = new List<SKPoint>();
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            SKPoint p = Quad(crown, ctrl, end, t), q = Quad(crown, ctrl, end, Math.Min(1f, t + 0.01f));
            // At the tip q equals p, so the distance is zero; the floor of 0.001 prevents a
            // division by zero.
            float dx = q.X - p.X, dy = q.Y - p.Y, d = MathF.Max(0.001f, MathF.Sqrt((dx * dx) + (dy * dy)));
            // Width grows from 0 to its peak near t 0.45 and is back at 0 by 0.91. The floor at 0
            // matters because the sine of a rounded pi can be slightly negative, and a fractional
            // power of that is NaN.
            float w = width * MathF.Pow(Math.Max(0f, MathF.Sin(MathF.PI * Math.Min(t * 1.1f, 1f))), 0.8f) * (i % 2 == 0 ? 1f : 0.45f);
            upper.Add(new SKPoint(p.X - (dy / d * w), p.Y + (dx / d * w)));
            lower.Add(new SKPoint(p.X + (dy / d * w), p.Y - (dx / d * w)));
        }
        // Reversed so the outline runs out along one side and back along the other instead of
        // crossing itself.
        lower.Reverse();
        using SKPath leaf = Shapes.Polygon([.. upper, .. lower]);
        using SKPath rounded = RoundedCorners.Of(leaf, width * 0.25f);
        using (SKPaint fill = Paints.Linear(crown, end, [new SKColor(0x3F, 0xB0, 0x5A), new SKColor(0x5C, 0xC9, 0x62), new SKColor(0x2E, 0x9A, 0x52)], [0f, 0.5f, 1f]))
            canvas.DrawPath(rounded, fill);
        using var spine = new SKPathBuilder();
        spine.MoveTo(crown);
        spine.QuadTo(ctrl, end);
        using SKPath rib = spine.Detach();
        using SKPaint ribPaint = Paints.Stroke(ColorMath.WithOpacity(new SKColor(0xC8, 0xF0, 0x9A), 0.7f), length * 0.018f);
        canvas.DrawPath(rib, ribPaint);
    }
}
