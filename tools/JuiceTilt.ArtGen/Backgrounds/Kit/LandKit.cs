/*
 * Draws outdoor ground and plants onto the caller's canvas. Hill fills and rims the outline that
 * WavyBand builds, while the plants are separate calls placed by a ground line or, for flowers, by
 * the centre of the head. Nothing is stored between calls; RoundTree alone takes a random
 * generator, which it advances for its caller. Trees and bushes merge overlapping shapes into one
 * path, so a single gradient runs across the whole crown.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Backgrounds.Kit;

/// <summary>Ground for the outdoor scenes: rolling hills and gentle wavy bands.</summary>
public static class LandKit
{
    /// <summary>
    /// A band from a wavy top edge down to <paramref name="bottom"/>. The edge is a sum of two
    /// sines so the ground rolls gently instead of repeating like a pattern.
    /// </summary>
    public static SKPath WavyBand(float width, float baseY, float amplitude, float waves, float phase, float bottom)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(-20, bottom);
        // Samples every 12 pixels with an overhang of 20 at each side. The last sample can fall up
        // to 12 short of width + 20, yet still lies beyond width, so the slanted closing edge
        // stays out of view.
        for (float x = -20; x <= width + 20; x += 12)
        {
            float t = x / width * MathF.Tau;
            // The weights 0.7 and 0.3 add up to 1, so the edge never leaves baseY plus or minus
            // amplitude: base 600 with amplitude 40 stays within 560 to 640. The factor 2.3 keeps
            // the two sines out of step.
            float y = baseY + (amplitude * ((MathF.Sin((t * waves) + phase) * 0.7f) + (MathF.Sin((t * waves * 2.3f) + (phase * 1.7f)) * 0.3f)));
            b.LineTo(x, y);
        }
        b.LineTo(width + 20, bottom);
        b.Close();
        return b.Detach();
    }

    /// <summary>Draws a wavy band with a vertical gradient and a faint light rim along its top.</summary>
    public static void Hill(SKCanvas canvas, float width, float baseY, float amplitude, float waves, float phase, SKColor top, SKColor bottom, float canvasBottom)
    {
        using SKPath band = WavyBand(width, baseY, amplitude, waves, phase, canvasBottom);
        // The gradient starts at baseY - amplitude, the highest point the edge can reach, so
        // crests still get a blend of their own.
        using (SKPaint fill = Paints.Vertical(new SKRect(0, baseY - amplitude, width, canvasBottom), top, bottom))
            canvas.DrawPath(band, fill);
        canvas.Save();
        // Clipping to the band keeps just the inner half of the 10-pixel stroke, a rim of 5. The
        // stroke follows the whole outline, so a canvasBottom inside the picture would show a rim
        // there too.
        canvas.ClipPath(band, SKClipOperation.Intersect, true);
        using SKPaint rim = Paints.Stroke(ColorMath.WithOpacity(ColorMath.Lighten(top, 0.5f), 0.55f), 10);
        canvas.DrawPath(band, rim);
        canvas.Restore();
    }

    /// <summary>A round leafy tree: a short trunk and a crown of a few overlapping blobs, lit from the top left.</summary>
    public static void RoundTree(SKCanvas canvas, float x, float groundY, float size, SKColor leaf, SeededRandom rng)
    {
        Effects.WithShadow(canvas, size * 0.04f, size * 0.05f, c =>
        {
            using (SKPath trunk = Shapes.RoundRect(new SKRect(x - (size * 0.07f), groundY - (size * 0.75f), x + (size * 0.07f), groundY), size * 0.05f))
            using (SKPaint bark = Paints.Vertical(trunk.Bounds, new SKColor(0xB0, 0x74, 0x4A), new SKColor(0x8A, 0x54, 0x36)))
                c.DrawPath(trunk, bark);
            // The crown's centre lies one size above the ground and its top blob reaches 0.6
            // further, so size 100 gives a tree 160 tall.
            float cy = groundY - (size * 1.0f);
            using var b = new SKPathBuilder();
            b.AddCircle(x, cy - (size * 0.18f), size * 0.42f, SKPathDirection.Clockwise);
            b.AddCircle(x - (size * 0.3f), cy + (size * 0.1f), size * 0.33f, SKPathDirection.Clockwise);
            b.AddCircle(x + (size * 0.3f), cy + (size * 0.08f), size * 0.35f, SKPathDirection.Clockwise);
            using SKPath crown = b.Detach();
            JuicyShape.Draw(c, crown, ColorMath.Lighten(leaf, 0.2f), ColorMath.Darken(leaf, 0.12f), 0, false, 0.3f);
            using SKPaint fleck = Paints.Fill(ColorMath.WithOpacity(ColorMath.Lighten(leaf, 0.45f), 0.5f));
            // The ranges lean up and to the left, towards the light. Each fleck makes three calls
            // on the caller's generator, so changing the count or order alters what is later drawn
            // from it.
            for (int i = 0; i < 6; i++)
                c.DrawCircle(x + rng.Range(-size * 0.45f, size * 0.35f), cy + rng.Range(-size * 0.45f, size * 0.2f), size * rng.Range(0.03f, 0.06f), fleck);
        });
    }

    /// <summary>A friendly pine of three rounded tiers, optionally capped with snow on each tier.</summary>
    public static void Pine(SKCanvas canvas, float x, float groundY, float height, SKColor green, bool snowy)
    {
        float w = height * 0.62f;
        using (SKPath trunk = Shapes.RoundRect(new SKRect(x - (w * 0.08f), groundY - (height * 0.16f), x + (w * 0.08f), groundY), w * 0.04f))
        using (SKPaint bark = Paints.Fill(new SKColor(0x8A, 0x5A, 0x44)))
            canvas.DrawPath(trunk, bark);
        for (int tier = 0; tier < 3; tier++)
        {
            // Tiers stack upwards, each drawn over the one below. At height 100 they span 12 to
            // 54, 36 to 78 and 60 to 102 above the ground, so the tip ends slightly above the
            // nominal height.
            float bottomY = groundY - (height * (0.12f + (tier * 0.24f)));
            float topY = bottomY - (height * 0.42f);
            float half = w * (0.5f - (tier * 0.12f));
            using SKPath cone = Shapes.Smooth([new(x, topY), new(x + (half * 0.55f), bottomY - (height * 0.16f)), new(x + half, bottomY), new(x, bottomY + (height * 0.03f)), new(x - half, bottomY), new(x - (half * 0.55f), bottomY - (height * 0.16f))], 0.5f);
            SKColor tone = ColorMath.Lighten(green, tier * 0.07f);
            JuicyShape.Draw(canvas, cone, ColorMath.Lighten(tone, 0.1f), ColorMath.Darken(tone, 0.15f), 0, false, 0f);
            if (!snowy) continue;
            using SKPath cap = Shapes.Smooth([new(x, topY - 2), new(x + (half * 0.42f), topY + (height * 0.15f)), new(x + (half * 0.1f), topY + (height * 0.12f)), new(x - (half * 0.2f), topY + (height * 0.17f)), new(x - (half * 0.45f), topY + (height * 0.14f))], 0.6f);
            using SKPaint snow = Paints.Vertical(cap.Bounds, SKColors.White, new SKColor(0xE4, 0xEE, 0xFF));
            canvas.DrawPath(cap, snow);
        }
    }

    /// <summary>A simple flower head: round petals around a contrasting centre, with a stem down to the ground.</summary>
    public static void Flower(SKCanvas canvas, float x, float y, float r, SKColor petal, SKColor centre, float stemLength)
    {
        using (SKPaint stem = Paints.Stroke(new SKColor(0x4F, 0xB0, 0x5A), r * 0.22f))
            canvas.DrawLine(x, y, x, y + stemLength, stem);
        const int petals = 6;
        using SKPaint fill = Paints.Vertical(new SKRect(x - r, y - r, x + r, y + r), ColorMath.Lighten(petal, 0.25f), petal);
        for (int i = 0; i < petals; i++)
        {
            // Petal centres lie at 0.55 r with radius 0.45 r, so the tips reach exactly r.
            // Neighbours are 0.55 r apart, less than their 0.9 r diameter, and therefore overlap.
            SKPoint p = Shapes.OnCircle(x, y, r * 0.55f, i * MathF.Tau / petals);
            canvas.DrawCircle(p.X, p.Y, r * 0.45f, fill);
        }
        using SKPaint mid = Paints.Fill(centre);
        // Covers the small gap the petals leave, as their inner edges stop 0.1 r from the middle.
        canvas.DrawCircle(x, y, r * 0.34f, mid);
        Effects.Sparkle(canvas, x - (r * 0.1f), y - (r * 0.12f), r * 0.16f, 0.7f);
    }

    /// <summary>A low rounded bush of overlapping blobs sitting on <paramref name="groundY"/>.</summary>
    public static void Bush(SKCanvas canvas, float x, float groundY, float width, SKColor leaf)
    {
        using var b = new SKPathBuilder();
        // The base reaches 0.05 of width below groundY, so the bush looks rooted. The right blob
        // sets the height: a width of 200 rises 132 above the ground.
        b.AddRoundRect(new SKRect(x - (width / 2), groundY - (width * 0.3f), x + (width / 2), groundY + (width * 0.05f)), width * 0.15f, width * 0.15f, SKPathDirection.Clockwise);
        b.AddCircle(x - (width * 0.22f), groundY - (width * 0.3f), width * 0.24f, SKPathDirection.Clockwise);
        b.AddCircle(x + (width * 0.12f), groundY - (width * 0.38f), width * 0.28f, SKPathDirection.Clockwise);
        using SKPath bush = b.Detach();
        JuicyShape.Draw(canvas, bush, ColorMath.Lighten(leaf, 0.18f), ColorMath.Darken(leaf, 0.12f), 0, false, 0.28f);
    }
}
