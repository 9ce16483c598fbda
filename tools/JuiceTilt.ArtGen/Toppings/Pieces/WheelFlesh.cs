/*
 * Draws the pattern of a cut face, with sizes and distances given as fractions of the flesh radius
 * so that a pattern scales with its fruit. Draw makes one seeded generator and hands it to the
 * patterns that scatter things; kiwi, banana and hollow are laid out by fixed angles and take
 * none. Segments is public because WedgeFlesh calls it with a partial span. Since the generator is
 * consumed in sequence, adding or reordering a random call moves everything drawn after it.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings.Pieces;

/// <summary>Draws the pattern of a cut fruit face (segments, seeds, arils) inside a circle.</summary>
public static class WheelFlesh
{
    public static void Draw(SKCanvas canvas, WheelLook look, float c, float r)
    {
        // The flesh red value joins the seed, so fruits that share a pattern can differ. Orange
        // and Lemon both have 0xFF and get the same vesicles, while Lime, at 0xB5, is seeded
        // apart.
        var rng = SeededRandom.For(look.Pattern.ToString(), look.Flesh.Red);
        switch (look.Pattern)
        {
            case FleshPattern.CitrusSegments: Segments(canvas, look, new SKPoint(c, c), r, rng); break;
            case FleshPattern.KiwiSeeds: KiwiSeeds(canvas, look, c, r); break;
            case FleshPattern.ScatteredSeeds: Scattered(canvas, look, c, r, rng); break;
            case FleshPattern.SeedsInGel: SeedsInGel(canvas, look, c, r, rng); break;
            case FleshPattern.Arils: Arils(canvas, look, c, r, rng); break;
            case FleshPattern.BananaDots: BananaDots(canvas, look, c, r); break;
            case FleshPattern.Hollow: Hollow(canvas, look, c, r); break;
        }
    }

    /// <summary>
    /// Citrus segments around <paramref name="o"/>: rounded wedges separated by pale membranes,
    /// with juicy vesicles. A wedge of fruit passes a partial <paramref name="span"/>.
    /// </summary>
    public static void Segments(SKCanvas canvas, WheelLook look, SKPoint o, float r, SeededRandom rng, int count = 10, float fromAngle = 0f, float span = MathF.Tau)
    {
        // This full disc becomes the membranes, showing wherever the segments leave gaps. It
        // ignores the span, so a caller with a partial one must clip.
        using (SKPaint pith = Paints.Fill(ColorMath.Mix(look.Pith, look.Flesh, 0.25f))) canvas.DrawCircle(o, r * 1.02f, pith);
        float step = span / count;
        float gap = r * 0.035f;
        using SKPaint flesh = Paints.Radial(o, r,
            [ColorMath.Lighten(look.Flesh, 0.3f), look.Flesh, ColorMath.Darken(look.Flesh, 0.05f)], [0f, 0.55f, 1f]);
        using var corner = SKPathEffect.CreateCorner(r * 0.09f);
        flesh.PathEffect = corner;
        using SKPaint vesicle = Paints.Stroke(ColorMath.WithOpacity(ColorMath.Lighten(look.Flesh, 0.6f), 0.55f), r * 0.035f);
        for (int i = 0; i < count; i++)
        {
            float a0 = fromAngle + (i * step), a1 = a0 + step, mid = (a0 + a1) / 2;
            // Turns the gap into an angle at the outer arc: 0.035 / 0.95 is about 0.037 radians,
            // taken off both sides of the segment.
            float outer = r * 0.95f, inset = gap / outer;
            // Dividing by the sine of the half step keeps the tip clear of both side lines, so
            // narrower segments start further out. For 36 degrees it is 0.042 / 0.309 + 0.08,
            // about 0.22 of the radius. A full circle needs at least two segments, as one would
            // make the sine practically zero.
            var pts = new List<SKPoint> { Shapes.OnCircle(o.X, o.Y, (gap * 1.2f / MathF.Sin(step / 2)) + (r * 0.08f), mid) };
            for (int k = 0; k <= 6; k++) pts.Add(Shapes.OnCircle(o.X, o.Y, outer, a0 + inset + ((step - (2 * inset)) * k / 6f)));
            using SKPath seg = Shapes.Polygon(pts);
            canvas.DrawPath(seg, flesh);
            for (int v = 0; v < 4; v++)
            {
                float a = a0 + (step * rng.Range(0.32f, 0.68f));
                // The furthest a vesicle can reach is 0.72 + 0.18 = 0.9 of the radius, inside the
                // segment's 0.95.
                float rr = r * rng.Range(0.35f, 0.72f);
                canvas.DrawLine(Shapes.OnCircle(o.X, o.Y, rr, a), Shapes.OnCircle(o.X, o.Y, rr + (r * rng.Range(0.1f, 0.18f)), a), vesicle);
            }
        }
        using SKPaint core = Paints.Fill(look.Pith);
        canvas.DrawCircle(o, r * 0.06f, core);
    }

    private static void KiwiSeeds(SKCanvas canvas, WheelLook look, float c, float r)
    {
        using (SKPaint halo = Paints.Radial(new SKPoint(c, c), r * 0.62f,
            [new SKColor(0xF6, 0xFA, 0xDC), ColorMath.Lighten(look.Flesh, 0.35f), ColorMath.WithOpacity(look.Flesh, 0)], [0.2f, 0.45f, 1f]))
            canvas.DrawCircle(c, c, r * 0.62f, halo);
        using (SKPaint rays = Paints.Stroke(ColorMath.WithOpacity(SKColors.White, 0.28f), r * 0.02f))
        {
            for (int i = 0; i < 36; i++)
            {
                float a = i * MathF.Tau / 36;
                canvas.DrawLine(Shapes.OnCircle(c, c, r * 0.25f, a), Shapes.OnCircle(c, c, r * 0.86f, a), rays);
            }
        }
        using (SKPaint core = Paints.Blurred(new SKColor(0xFC, 0xFD, 0xEE), r * 0.02f))
            canvas.DrawOval(new SKRect(c - (r * 0.2f), c - (r * 0.15f), c + (r * 0.2f), c + (r * 0.15f)), core);
        using SKPaint seed = Paints.Fill(look.Seed);
        for (int ring = 0; ring < 2; ring++)
        {
            int n = ring == 0 ? 22 : 30;
            for (int i = 0; i < n; i++)
            {
                // The outer ring is turned by half its own step, 6 degrees for 30 seeds, so it
                // does not start in line with the inner one.
                float a = (i + (ring * 0.5f)) * MathF.Tau / n;
                SKPoint p = Shapes.OnCircle(c, c, r * (0.32f + (ring * 0.1f)), a);
                canvas.Save();
                canvas.Translate(p.X, p.Y);
                // Turning the canvas by the seed's own angle lays the oval's long axis along the
                // radius.
                canvas.RotateRadians(a);
                canvas.DrawOval(new SKRect(-r * 0.045f, -r * 0.022f, r * 0.045f, r * 0.022f), seed);
                canvas.Restore();
            }
        }
    }

    private static void Scattered(SKCanvas canvas, WheelLook look, float c, float r, SeededRandom rng)
    {
        using SKPaint seed = Paints.Fill(look.Seed);
        for (int i = 0; i < 150; i++)
        {
            // The square root spreads seeds evenly by area; a plain random radius would crowd the
            // centre. A draw of 0.25 lands at half the maximum distance.
            SKPoint p = Shapes.OnCircle(c, c, r * 0.9f * MathF.Sqrt(rng.NextFloat()), rng.Range(0, MathF.Tau));
            float s = r * rng.Range(0.014f, 0.024f);
            canvas.DrawOval(new SKRect(p.X - s, p.Y - (s * 0.7f), p.X + s, p.Y + (s * 0.7f)), seed);
        }
    }

    private static void SeedsInGel(SKCanvas canvas, WheelLook look, float c, float r, SeededRandom rng)
    {
        using SKPaint gel = Paints.Fill(ColorMath.WithOpacity(ColorMath.Lighten(look.Flesh, 0.45f), 0.8f));
        using SKPaint seed = Paints.Fill(look.Seed);
        for (int i = 0; i < 34; i++)
        {
            SKPoint p = Shapes.OnCircle(c, c, r * 0.8f * MathF.Sqrt(rng.NextFloat()), rng.Range(0, MathF.Tau));
            // Gel and seed are drawn together, so a later translucent blob can lie over an earlier
            // seed and veil it.
            canvas.DrawCircle(p, r * 0.09f, gel);
            canvas.DrawCircle(p, r * 0.038f, seed);
            Effects.Sparkle(canvas, p.X - (r * 0.03f), p.Y - (r * 0.035f), r * 0.03f, 0.9f);
        }
    }

    private static void Arils(SKCanvas canvas, WheelLook look, float c, float r, SeededRandom rng)
    {
        for (int i = 0; i < 60; i++)
        {
            SKPoint p = Shapes.OnCircle(c, c, r * 0.88f * MathF.Sqrt(rng.NextFloat()), rng.Range(0, MathF.Tau));
            // The generator is passed on, so any numbers the aril takes from it shift the place of
            // those that follow.
            ArilDrawing.Draw(canvas, p.X, p.Y, r * rng.Range(0.08f, 0.1f), look.Seed, rng);
        }
    }

    private static void BananaDots(SKCanvas canvas, WheelLook look, float c, float r)
    {
        using (SKPaint star = Paints.Blurred(ColorMath.WithOpacity(look.Seed, 0.25f), r * 0.05f))
        {
            for (int i = 0; i < 3; i++)
            {
                // Subtracting a quarter turn puts the first of the three soft lobes straight up.
                SKPoint p = Shapes.OnCircle(c, c, r * 0.18f, (i * MathF.Tau / 3) - (MathF.PI / 2));
                canvas.DrawOval(new SKRect(p.X - (r * 0.12f), p.Y - (r * 0.12f), p.X + (r * 0.12f), p.Y + (r * 0.12f)), star);
            }
        }
        using SKPaint dot = Paints.Fill(ColorMath.WithOpacity(look.Seed, 0.8f));
        for (int i = 0; i < 9; i++) canvas.DrawCircle(Shapes.OnCircle(c, c, r * 0.2f, i * MathF.Tau / 9), r * 0.025f, dot);
    }

    private static void Hollow(SKCanvas canvas, WheelLook look, float c, float r)
    {
        using SKPaint hollow = Paints.Radial(new SKPoint(c, c + (r * 0.1f)), r * 0.72f,
            [ColorMath.Lighten(look.Seed, 0.3f), look.Seed, ColorMath.WithOpacity(look.Flesh, 0)], [0f, 0.8f, 1f]);
        // The gradient is centred 0.1 of the radius lower than this circle. At the bottom edge it
        // is at 0.62 / 0.72, about 0.86, and not yet faded, so that edge stays firm, while the top
        // fades out before the circle ends.
        canvas.DrawCircle(c, c, r * 0.72f, hollow);
    }
}
