/*
 * Paints the pattern that tells one cut fruit from another, placing everything as fractions of the
 * flesh radius around the apex. Draw picks a branch by pattern: citrus borrows the segment drawing
 * of WheelFlesh, fibres and pineapple share one method, and the rest are drawn in place. Several
 * shapes are centred on or near the apex and spill above it, so the caller must have clipped the
 * canvas to the flesh first.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings.Pieces;

/// <summary>Draws the inside of a wedge (seeds, core, pit, fibres) already clipped to its flesh.</summary>
public static class WedgeFlesh
{
    public static void Draw(SKCanvas canvas, WedgeLook look, SKPoint apex, float r, float half)
    {
        // Seeded from the pattern name, so the jitter repeats from run to run; the citrus and
        // fibre branches use it.
        var rng = SeededRandom.For(look.Pattern.ToString());
        float down = MathF.PI / 2;
        switch (look.Pattern)
        {
            case WedgePattern.Citrus:
                var citrus = new WheelLook(look.Skin, look.Pith, look.Flesh, look.Accent, FleshPattern.CitrusSegments);
                // Five segments over a half disc are 36 degrees each, the same as the ten of a
                // full wheel.
                WheelFlesh.Segments(canvas, citrus, apex, r, rng, 5, down - half, 2 * half);
                break;
            case WedgePattern.Watermelon:
                using (SKPaint seed = Paints.Fill(look.Accent))
                {
                    // Each pair is a share of the radius and a share of the half angle. At a half
                    // angle of 38 degrees, t = 0.6 puts a seed 22.8 degrees off the centre line.
                    foreach ((float rr, float t) in new[] { (0.45f, -0.45f), (0.45f, 0.45f), (0.7f, -0.6f), (0.7f, 0f), (0.7f, 0.6f) })
                        Seed(canvas, seed, Shapes.OnCircle(apex.X, apex.Y, r * rr, down + (t * half)), r * 0.05f, down + (t * half));
                }
                break;
            case WedgePattern.AppleCore:
                using (SKPaint core = Paints.Blurred(ColorMath.WithOpacity(new SKColor(0xF0, 0xDC, 0xA8), 0.8f), r * 0.04f))
                    canvas.DrawOval(new SKRect(apex.X - (r * 0.3f), apex.Y - (r * 0.2f), apex.X + (r * 0.3f), apex.Y + (r * 0.4f)), core);
                using (SKPaint seed = Paints.Fill(look.Accent))
                {
                    Seed(canvas, seed, new SKPoint(apex.X - (r * 0.1f), apex.Y + (r * 0.2f)), r * 0.07f, down + 0.3f);
                    Seed(canvas, seed, new SKPoint(apex.X + (r * 0.1f), apex.Y + (r * 0.2f)), r * 0.07f, down - 0.3f);
                }
                break;
            case WedgePattern.Pit:
                using (SKPaint pit = Paints.Radial(apex, r * 0.55f, [ColorMath.WithOpacity(look.Accent, 0.9f), ColorMath.WithOpacity(look.Accent, 0.35f), ColorMath.WithOpacity(look.Accent, 0)], [0f, 0.55f, 1f]))
                    canvas.DrawCircle(apex, r * 0.55f, pit);
                break;
            case WedgePattern.Fibres:
            case WedgePattern.Pineapple:
                Fibres(canvas, look, apex, r, half, rng);
                break;
        }
    }

    private static void Fibres(SKCanvas canvas, WedgeLook look, SKPoint apex, float r, float half, SeededRandom rng)
    {
        float down = MathF.PI / 2;
        using SKPaint line = Paints.Stroke(ColorMath.WithOpacity(look.Accent, 0.6f), r * 0.025f);
        for (int i = 0; i < 9; i++)
        {
            // Aims each line at the middle of its ninth of the span. At 76 degrees a ninth is
            // about 0.147 radians, so a jitter of 0.03 cannot make neighbours swap places.
            float a = down - half + (2 * half * (i + 0.5f) / 9f) + rng.Range(-0.03f, 0.03f);
            canvas.DrawLine(Shapes.OnCircle(apex.X, apex.Y, r * 0.3f, a), Shapes.OnCircle(apex.X, apex.Y, r * 0.92f, a), line);
        }
        if (look.Pattern != WedgePattern.Pineapple) return;
        // The core stops at 0.28 of the radius, just short of the fibres, which start at 0.3.
        using (SKPaint core = Paints.Fill(look.Accent)) canvas.DrawCircle(apex, r * 0.28f, core);
        using SKPaint eye = Paints.Fill(ColorMath.WithOpacity(ColorMath.Darken(look.Skin, 0.2f), 0.55f));
        // Five eyes run evenly from -0.8 to +0.8 of the half angle, the third on the centre line.
        for (int i = 0; i < 5; i++)
            canvas.DrawCircle(Shapes.OnCircle(apex.X, apex.Y, r * 0.88f, down - (half * 0.8f) + (1.6f * half * i / 4f)), r * 0.035f, eye);
    }

    /// <summary>A teardrop seed pointing along <paramref name="angle"/>.</summary>
    private static void Seed(SKCanvas canvas, SKPaint paint, SKPoint at, float size, float angle)
    {
        canvas.Save();
        canvas.Translate(at.X, at.Y);
        canvas.RotateRadians(angle);
        using SKPath drop = Shapes.Smooth([new(size * 1.4f, 0), new(0, size * 0.75f), new(-size, 0), new(0, -size * 0.75f)]);
        canvas.DrawPath(drop, paint);
        canvas.Restore();
    }
}
