/*
 * Paints the night sky first, then three rows of buildings from far to near, the ground, and
 * blurred lights over the top. Skyline lays out one row and hands each rectangle to Building,
 * which adds a roof and, if asked, windows. One generator passes through stars, lights and
 * buildings in call order, so a change in how often one step uses it alters the steps after it.
 */
using JuiceTilt.ArtGen.Backgrounds.Kit;
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Backgrounds.Scenes;

/// <summary>
/// A city after dark seen from a high balcony: a violet sky with a big moon, three layers of
/// skyline with warm windows (tallest at the sides), and a haze of out-of-focus street lights.
/// </summary>
public sealed class CityNightScene : Scene
{
    /// <summary>
    /// Building picks among these with equal odds, so repeating an entry would make that colour
    /// more frequent.
    /// </summary>
    private static readonly SKColor[] WindowColors = [new(0xFF, 0xD8, 0x7A), new(0xFF, 0xB8, 0x6A), new(0xFF, 0xF0, 0xC0), new(0x9C, 0xE4, 0xFF)];

    public override float IconTop => 200;

    public override void Draw(SKCanvas canvas)
    {
        var rng = SeededRandom.For("city");
        using (SKPaint sky = Paints.Vertical(new SKRect(0, 0, Width, 1500),
            [new SKColor(0x1C, 0x18, 0x4A), new SKColor(0x35, 0x28, 0x72), new SKColor(0x7A, 0x3E, 0x8C), new SKColor(0xE0, 0x6E, 0x8E)], [0f, 0.45f, 0.8f, 1f]))
            canvas.DrawRect(0, 0, Width, Height, sky);
        SkyKit.Stars(canvas, rng, new SKRect(0, 0, Width, 900), 110);
        SkyKit.Moon(canvas, 800, 360, 110);
        LightKit.Bokeh(canvas, rng, new SKRect(0, 200, Width, 1100), 8, [Palette.Pink, new SKColor(0xB8, 0x8C, 0xFF)], 30, 70, 0.12f);

        // Each nearer row stands lower, may grow taller and is darker. The farthest gets a lit
        // value of 0 and therefore no windows.
        Skyline(canvas, rng, 1300, 160, 540, new SKColor(0x6A, 0x4A, 0x9A), 0.0f);
        Skyline(canvas, rng, 1430, 200, 780, new SKColor(0x46, 0x30, 0x7A), 0.3f);
        Skyline(canvas, rng, 1600, 220, 1040, new SKColor(0x2C, 0x1E, 0x58), 0.45f);
        // Starts 10 above the front row's ground in that row's base colour, covering the building
        // feet, which reach down to 1690.
        SkyKit.Gradient(canvas, new SKRect(0, 1590, Width, Height), new SKColor(0x2C, 0x1E, 0x58), new SKColor(0x1E, 0x14, 0x40));
        LightKit.Bokeh(canvas, rng, new SKRect(-40, 1250, Width + 40, Height), 46,
            [new SKColor(0xFF, 0xC8, 0x6A), Palette.Pink, Palette.Sky, new SKColor(0xFF, 0x9A, 0x5A)], 24, 90, 0.5f);
    }

    /// <summary>
    /// One row of buildings standing on <paramref name="ground"/>. Buildings near the centre are
    /// kept short so the glass has a calm sky behind it; the sides tower up to <paramref name="tallest"/>.
    /// </summary>
    private static void Skyline(SKCanvas canvas, SeededRandom rng, float ground, float shortest, float tallest, SKColor color, float lit)
    {
        // Begins off the left edge so that the row has no gap there.
        float x = rng.Range(-80, -20);
        while (x < Width)
        {
            float w = rng.Range(110, 200);
            // Distance of the building's middle from the canvas centre, in half widths. It can
            // exceed 1 for a building hanging over the edge, hence the clamp in the next step.
            float centre = MathF.Abs((x + (w / 2) - (Width / 2f)) / (Width / 2f));
            // Randomness scales only the part above shortest, so no building falls below it. In
            // the front row a building centred at 810 has distance 0.5, and 820 * 0.5^1.4 is about
            // 311, giving a height between 406 and 531.
            float h = shortest + ((tallest - shortest) * MathF.Pow(Math.Clamp(centre, 0, 1), 1.4f) * rng.Range(0.6f, 1f));
            var r = new SKRect(x, ground - h, x + w, ground + 90);
            Building(canvas, rng, r, color, lit);
            // Neighbours may overlap by 20 or stand 14 apart. With a width of at least 110 the row
            // still advances by 90 or more, so the loop ends.
            x += w + rng.Range(-20, 14);
        }
    }

    private static void Building(SKCanvas canvas, SeededRandom rng, SKRect r, SKColor color, float lit)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(r, 14, 14, SKPathDirection.Clockwise);
        // 0 leaves the roof flat, 1 adds a block half as wide, 2 a thin mast. The additions reach
        // a little below r.Top so that they join the body in one path.
        int roof = rng.Next(3);
        if (roof == 1) b.AddRoundRect(new SKRect(r.MidX - (r.Width * 0.25f), r.Top - 50, r.MidX + (r.Width * 0.25f), r.Top + 10), 10, 10, SKPathDirection.Clockwise);
        if (roof == 2) b.AddRect(new SKRect(r.MidX - 4, r.Top - 90, r.MidX + 4, r.Top + 4), SKPathDirection.Clockwise);
        using SKPath shape = b.Detach();
        using (SKPaint fill = Paints.Vertical(r, ColorMath.Lighten(color, 0.08f), ColorMath.Darken(color, 0.1f))) canvas.DrawPath(shape, fill);
        if (roof == 2)
        {
            using SKPaint beacon = Paints.Blurred(Palette.Pink, 3);
            canvas.DrawCircle(r.MidX, r.Top - 92, 8, beacon);
        }
        if (lit <= 0) return;
        const float win = 22, gapX = 18, gapY = 26;
        using SKPaint light = Paints.Fill(SKColors.White);
        // The limit of r.Bottom - 70 keeps window tops less than 20 below ground, as r runs 90
        // past it. A width of 110 fits two columns and 200 fits four.
        for (float y = r.Top + 30; y < r.Bottom - 70; y += win + gapY)
            for (float x = r.Left + 20; x + win < r.Right - 14; x += win + gapX)
            {
                // Dark windows are left out entirely and use one random value; lit ones use more,
                // for colour and opacity.
                if (!rng.Chance(lit)) continue;
                light.Color = ColorMath.WithOpacity(WindowColors[rng.Next(WindowColors.Length)], rng.Range(0.6f, 0.95f));
                canvas.DrawRoundRect(new SKRect(x, y, x + win, y + win + 6), 5, 5, light);
            }
    }
}
