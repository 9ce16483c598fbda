/*
 * Scatters a juice's floating bits over the square liquid picture. LiquidPainter calls Draw once
 * per entry in the juice's Details, after the clouds and before the light bands, and Draw picks
 * the painter with its colours, counts and sizes. The painters take random positions and shapes
 * from the generator, then hand the drawing to Wrap.Each, which repeats it across the borders.
 * Random values are taken before that call, so the copies of a bit match. The order of those draws
 * shapes the picture: an extra one changes the bits that follow.
 */
using JuiceTilt.ArtGen.Style;
using JuiceTilt.ArtGen.Toppings.Pieces;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Juices;

/// <summary>The floating bits of each juice, drawn small and soft for the enlarged liquid.</summary>
public static class LiquidDetails
{
    /// <summary>
    /// Side of the square in pixels (1024), shared with Wrap so positions cover the same area that
    /// it repeats.
    /// </summary>
    private const float S = LiquidPainter.Size;

    public static void Draw(SKCanvas canvas, Juice juice, LiquidDetail detail, SeededRandom rng)
    {
        // Details are painted in the order the juice lists them, so a later one lies over an
        // earlier one; a value without a case draws nothing.
        switch (detail)
        {
            case LiquidDetail.Pulp: Pulp(canvas, ColorMath.Lighten(juice.Light, 0.4f), rng); break;
            case LiquidDetail.Fizz: Fizz(canvas, rng); break;
            // The numbers passed to Seeds are count, shortest and longest length, and opacity: as
            // seeds grow from kind to kind, their count drops from 420 to 70.
            case LiquidDetail.TinySeeds: Seeds(canvas, juice.Accent, 420, 2.2f, 3.2f, 0.8f, rng); break;
            case LiquidDetail.KiwiSeeds: Seeds(canvas, juice.Accent, 260, 3.2f, 4.6f, 0.9f, rng); break;
            case LiquidDetail.BigSeeds: Seeds(canvas, juice.Accent, 70, 5f, 7f, 1f, rng); break;
            case LiquidDetail.GelSeeds: GelSeeds(canvas, juice, rng); break;
            case LiquidDetail.Arils: Arils(canvas, juice, rng); break;
            case LiquidDetail.Milky: Swirls(canvas, juice.Accent, 0.2f, 9, rng); break;
            case LiquidDetail.Matcha: Matcha(canvas, juice, rng); break;
            case LiquidDetail.SkinFlecks: Flecks(canvas, juice.Accent, rng); break;
        }
    }

    private static SKPoint Anywhere(SeededRandom rng) => new(rng.Range(0, S), rng.Range(0, S));

    /// <summary>Short curled strands and juice sacs, lighter than the juice.</summary>
    private static void Pulp(SKCanvas canvas, SKColor color, SeededRandom rng)
    {
        using SKPaint strand = Paints.Stroke(ColorMath.WithOpacity(color, 0.4f), 3);
        strand.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.1f);
        for (int i = 0; i < 240; i++)
        {
            SKPoint p = Anywhere(rng);
            float len = rng.Range(12, 34), a = rng.Range(0, MathF.Tau), bend = rng.Range(-0.6f, 0.6f);
            strand.StrokeWidth = rng.Range(2f, 4.5f);
            using var b = new SKPathBuilder();
            b.MoveTo(0, 0);
            // The control point sits off the chord by half of len times bend, and the curve
            // reaches half of that: len 34 and bend 0.6 give a bulge of about 5 pixels.
            b.QuadTo(len / 2, len * bend * 0.5f, len, 0);
            using SKPath path = b.Detach();
            // The strand starts at the pivot and can turn any way, so the reach must exceed its
            // full length (34) plus half the stroke and the blur. A strand at x 10 is drawn again
            // at x 1034, where its left-pointing part shows.
            Wrap.Each(p.X, p.Y, 40, (x, y) =>
            {
                canvas.Save();
                canvas.Translate(x, y);
                canvas.RotateRadians(a);
                canvas.DrawPath(path, strand);
                canvas.Restore();
            });
        }
    }

    /// <summary>Tiny rising bubbles: pale rings with a bright dot.</summary>
    private static void Fizz(SKCanvas canvas, SeededRandom rng)
    {
        using SKPaint ring = Paints.Stroke(ColorMath.WithOpacity(SKColors.White, 0.45f), 1.6f);
        ring.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.7f);
        using SKPaint dot = Paints.Blurred(ColorMath.WithOpacity(SKColors.White, 0.6f), 0.6f);
        for (int i = 0; i < 160; i++)
        {
            SKPoint p = Anywhere(rng);
            float r = rng.Range(2f, 5.5f);
            // The largest ring (5.5) with its stroke and blur stays within a reach of 10; raise
            // the reach along with the radius, or bubbles get cut at the borders.
            Wrap.Each(p.X, p.Y, 10, (x, y) =>
            {
                canvas.DrawCircle(x, y, r, ring);
                canvas.DrawCircle(x - (r * 0.35f), y - (r * 0.35f), r * 0.3f, dot);
            });
        }
    }

    /// <summary>Little teardrop seeds at random angles.</summary>
    private static void Seeds(SKCanvas canvas, SKColor color, int count, float minLen, float maxLen, float alpha, SeededRandom rng)
    {
        using SKPaint seed = Paints.Blurred(ColorMath.WithOpacity(color, alpha), 0.7f);
        for (int i = 0; i < count; i++)
        {
            SKPoint p = Anywhere(rng);
            // len runs from the pivot to the front point only; the back point lies 0.7 len behind,
            // so a seed of len 7 spans about 12 pixels.
            float len = rng.Range(minLen, maxLen), a = rng.Range(0, MathF.Tau);
            using SKPath drop = Shapes.Smooth([new(len, 0), new(0, len * 0.5f), new(-len * 0.7f, 0), new(0, -len * 0.5f)]);
            Wrap.Each(p.X, p.Y, 12, (x, y) =>
            {
                canvas.Save();
                canvas.Translate(x, y);
                canvas.RotateRadians(a);
                canvas.DrawPath(drop, seed);
                canvas.Restore();
            });
        }
    }

    /// <summary>
    /// Draws each seed inside a translucent halo: gel first, then the dark oval, then a sparkle at
    /// its upper left. The halo sets the reach: 6 times 2.1 is 12.6, leaving about 7 of the 20
    /// pixels for blur.
    /// </summary>
    private static void GelSeeds(SKCanvas canvas, Juice juice, SeededRandom rng)
    {
        using SKPaint gel = Paints.Blurred(ColorMath.WithOpacity(ColorMath.Lighten(juice.Light, 0.35f), 0.55f), 2.5f);
        using SKPaint seed = Paints.Blurred(ColorMath.WithOpacity(juice.Accent, 0.9f), 0.8f);
        for (int i = 0; i < 110; i++)
        {
            SKPoint p = Anywhere(rng);
            float r = rng.Range(4f, 6f);
            Wrap.Each(p.X, p.Y, 20, (x, y) =>
            {
                canvas.DrawCircle(x, y, r * 2.1f, gel);
                canvas.DrawOval(new SKRect(x - r, y - (r * 0.75f), x + r, y + (r * 0.75f)), seed);
                Effects.Sparkle(canvas, x - (r * 0.4f), y - (r * 0.4f), r * 0.45f, 0.6f);
            });
        }
    }

    private static void Arils(SKCanvas canvas, Juice juice, SeededRandom rng)
    {
        for (int i = 0; i < 120; i++)
        {
            SKPoint p = Anywhere(rng);
            float r = rng.Range(5f, 8.5f);
            // Each wrapped copy gets a new generator from this one seed, so an aril crossing a
            // border looks the same on both sides. Passing rng itself would let the copies differ.
            uint seed = rng.NextUInt();
            Wrap.Each(p.X, p.Y, 20, (x, y) => ArilDrawing.Draw(canvas, x, y, r, juice.Accent, new SeededRandom(seed)));
        }
    }

    /// <summary>Long, slow ribbons of milk drifting through the juice, like marbling (coconut, banana, matcha latte).</summary>
    private static void Swirls(SKCanvas canvas, SKColor color, float alpha, int count, SeededRandom rng)
    {
        using SKPaint ribbon = Paints.Stroke(ColorMath.WithOpacity(color, alpha), 30);
        ribbon.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
        for (int i = 0; i < count; i++)
        {
            SKPoint p = Anywhere(rng);
            // The angle stays within half a radian (about 29 degrees) either way, so ribbons lie
            // roughly level.
            float len = rng.Range(320, 620), amp = rng.Range(25, 70), a = rng.Range(-0.5f, 0.5f), phase = rng.Range(0, MathF.Tau);
            ribbon.StrokeWidth = rng.Range(22, 46);
            using var b = new SKPathBuilder();
            for (int k = 0; k <= 40; k++)
            {
                // Centres the ribbon on its pivot and runs 1.2 sine waves along it: with len 600,
                // x goes from -300 to 300.
                float t = k / 40f, x = (t - 0.5f) * len, y = MathF.Sin(phase + (t * MathF.Tau * 1.2f)) * amp;
                if (k == 0) b.MoveTo(x, y); else b.LineTo(x, y);
            }
            using SKPath path = b.Detach();
            // Half the length suffices as a base because the path is centred; the extra 80 leaves
            // room for wave height, stroke and blur.
            Wrap.Each(p.X, p.Y, (len / 2) + 80, (x, y) =>
            {
                canvas.Save();
                canvas.Translate(x, y);
                canvas.RotateRadians(a);
                canvas.DrawPath(path, ribbon);
                canvas.Restore();
            });
        }
    }

    /// <summary>
    /// Layers three passes: accent ribbons, then fewer and fainter dark ones, then dark specks on
    /// top.
    /// </summary>
    private static void Matcha(SKCanvas canvas, Juice juice, SeededRandom rng)
    {
        Swirls(canvas, juice.Accent, 0.3f, 9, rng);
        Swirls(canvas, ColorMath.Darken(juice.Deep, 0.15f), 0.16f, 6, rng);
        Flecks(canvas, ColorMath.Darken(juice.Deep, 0.25f), rng);
    }

    /// <summary>Fine soft specks of fruit skin.</summary>
    private static void Flecks(SKCanvas canvas, SKColor color, SeededRandom rng)
    {
        using SKPaint fleck = Paints.Blurred(ColorMath.WithOpacity(color, 0.35f), 1.2f);
        for (int i = 0; i < 300; i++)
        {
            SKPoint p = Anywhere(rng);
            float r = rng.Range(1.5f, 4f);
            Wrap.Each(p.X, p.Y, 8, (x, y) => canvas.DrawOval(new SKRect(x - r, y - (r * 0.7f), x + r, y + (r * 0.7f)), fleck));
        }
    }
}
