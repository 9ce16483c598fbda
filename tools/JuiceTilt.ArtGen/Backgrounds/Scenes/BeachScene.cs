/*
 * Paints the beach back to front on a canvas of Width by Height, so each call covers part of what
 * came before: sky, island, water, boat, sand, then the objects in front. Draw is the only entry
 * point, and the private helpers take a position and paint at once without keeping state. Horizon
 * and Shore tie the layers together, and moving either shifts the sea, sand, boat and island along
 * with it. A single random generator runs through Sea and then Sand, so their order is part of the
 * picture.
 */
using JuiceTilt.ArtGen.Backgrounds.Kit;
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Backgrounds.Scenes;

/// <summary>
/// The default background, so it has to feel like a holiday at first sight: a bright sky with
/// a big sun, a turquoise sea, a palm leaning in from the left and a striped parasol on the right.
/// </summary>
public sealed class BeachScene : Scene
{
    /// <summary>
    /// Must stay above Shore (a smaller y), because Sea divides by Shore - Horizon, here 360, to
    /// turn a row into a depth from 0 to 1.
    /// </summary>
    private const float Horizon = 1060;
    private const float Shore = 1420;

    /// <summary>
    /// The thumbnail square is as wide as the scene, so 300 cuts rows 300 to 1380 and stops just
    /// short of Shore. Values above 840 would reach past the bottom of the scene.
    /// </summary>
    public override float IconTop => 300;

    public override void Draw(SKCanvas canvas)
    {
        // Sea draws its values first and Sand continues the same sequence, so an extra random call
        // in Sea also moves the sand grains.
        var rng = SeededRandom.For("beach");
        // The rectangle is 2 taller than the gradient and slips under the sea, which leaves no
        // seam at the horizon.
        using (SKPaint sky = Paints.Vertical(new SKRect(0, 0, Width, Horizon),
            [new SKColor(0x3C, 0xAE, 0xF2), new SKColor(0x7E, 0xD2, 0xFF), new SKColor(0xC6, 0xEC, 0xFF), new SKColor(0xFF, 0xE6, 0xC8)], [0f, 0.45f, 0.8f, 1f]))
            canvas.DrawRect(0, 0, Width, Horizon + 2, sky);
        SkyKit.Sun(canvas, 790, 330, 108);
        SkyKit.Cloud(canvas, 250, 330, 330);
        SkyKit.Cloud(canvas, 720, 640, 250, 0.9f);
        SkyKit.Cloud(canvas, 1010, 170, 230, 0.85f);
        SkyKit.Cloud(canvas, 110, 860, 190, 0.8f);
        Gulls(canvas);
        Island(canvas);
        Sea(canvas, rng);
        // Has to follow Sea: the hull spans rows 1090 to 1110, which the water would cover, while
        // the sail rises to 1008 and stands against the sky.
        Boat(canvas, 900, Horizon + 40);
        Sand(canvas, rng);
        Parasol(canvas, 905, 1330);
        Starfish(canvas, 820, 1640, 46, 0.35f);
        Starfish(canvas, 150, 1810, 38, -0.2f);
        Palm.Draw(canvas, new SKPoint(40, 1640), new SKPoint(40, 1050), new SKPoint(230, 660), 74, 360);
        using SKPath mound = Shapes.Oval(new SKRect(-90, 1612, 200, 1700));
        // Painted after the palm to bury its foot: the lowest point given to Palm.Draw, (40,
        // 1640), lies inside this oval.
        JuicyShape.Draw(canvas, mound, new SKColor(0xFF, 0xE9, 0xB8), new SKColor(0xF4, 0xC8, 0x80), 0, false, 0.3f);
    }

    private static void Gulls(SKCanvas canvas)
    {
        using SKPaint wing = Paints.Stroke(ColorMath.WithOpacity(Palette.Plum, 0.55f), 6);
        (float x, float y, float s)[] gulls = [(520, 420, 34), (590, 470, 24), (460, 500, 20)];
        foreach ((float x, float y, float s) in gulls)
        {
            using var b = new SKPathBuilder();
            // Two curves meet at (x, y), with control points 0.55 s higher. For s = 34 the control
            // points sit 18.7 up, so each wing arches about 9 above its ends.
            b.MoveTo(x - s, y);
            b.QuadTo(x - (s * 0.5f), y - (s * 0.55f), x, y);
            b.QuadTo(x + (s * 0.5f), y - (s * 0.55f), x + s, y);
            using SKPath path = b.Detach();
            canvas.DrawPath(path, wing);
        }
    }

    /// <summary>
    /// The outline closes 4 below Horizon and runs to x = 1110, so the sea hides its flat base and
    /// the canvas edge cuts its right end.
    /// </summary>
    private static void Island(SKCanvas canvas)
    {
        using SKPath hill = Shapes.Smooth([new(600, Horizon + 4), new(700, Horizon - 36), new(820, Horizon - 60), new(930, Horizon - 30), new(1000, Horizon - 44), new(1110, Horizon - 10), new(1110, Horizon + 4)], 0.8f);
        using SKPaint fill = Paints.Vertical(hill.Bounds, new SKColor(0x8E, 0xD8, 0xC0), new SKColor(0x6C, 0xC2, 0xB4));
        canvas.DrawPath(hill, fill);
    }

    private static void Sea(SKCanvas canvas, SeededRandom rng)
    {
        // Water continues 40 below Shore so that the uneven upper edge of the foam and sand has
        // sea behind it.
        var rect = new SKRect(0, Horizon, Width, Shore + 40);
        SkyKit.Gradient(canvas, rect, new SKColor(0x4C, 0xD3, 0xE6), new SKColor(0x26, 0xB4, 0xD8), new SKColor(0x1E, 0x9E, 0xCC));
        using (SKPaint haze = Paints.Vertical(new SKRect(0, Horizon, Width, Horizon + 60), ColorMath.WithOpacity(SKColors.White, 0.55f), ColorMath.WithOpacity(SKColors.White, 0f)))
            canvas.DrawRect(0, Horizon, Width, 60, haze);
        using SKPaint glint = Paints.Stroke(SKColors.White, 5);
        for (int i = 0; i < 34; i++)
        {
            float y = rng.Range(Horizon + 30, Shore - 30);
            // Nearer glints are longer, thicker and stronger. At y = 1240 the depth is 180 / 360 =
            // 0.5, giving length 50, stroke 5 and opacity 0.425.
            float depth = (y - Horizon) / (Shore - Horizon);
            float x = rng.Range(0, Width), len = 20 + (depth * 60);
            glint.StrokeWidth = 3 + (depth * 4);
            glint.Color = ColorMath.WithOpacity(SKColors.White, 0.25f + (0.35f * depth));
            canvas.DrawLine(x, y, x + len, y, glint);
        }
    }

    private static void Sand(SKCanvas canvas, SeededRandom rng)
    {
        // Foam and wet sand use the same wave arguments 14 apart, so the wet fill leaves an even
        // white strip of foam along its edge.
        using (SKPath foam = LandKit.WavyBand(Width, Shore - 14, 16, 2.2f, 0.4f, Height))
        using (SKPaint white = Paints.Fill(ColorMath.WithOpacity(SKColors.White, 0.85f)))
            canvas.DrawPath(foam, white);
        using (SKPath wet = LandKit.WavyBand(Width, Shore, 16, 2.2f, 0.4f, Height))
        using (SKPaint fill = Paints.Fill(new SKColor(0xF2, 0xC8, 0x86)))
            canvas.DrawPath(wet, fill);
        // Starts 40 lower than the wet sand and leaves a damp band visible between foam and dry
        // beach.
        LandKit.Hill(canvas, Width, Shore + 40, 22, 1.4f, 2.1f, new SKColor(0xFF, 0xE6, 0xB0), new SKColor(0xF8, 0xCC, 0x84), Height);
        using SKPaint grain = Paints.Fill(ColorMath.WithOpacity(new SKColor(0xE0, 0xA8, 0x62), 0.35f));
        for (int i = 0; i < 120; i++) canvas.DrawCircle(rng.Range(0, Width), rng.Range(Shore + 80, Height), rng.Range(2, 4.5f), grain);
    }

    private static void Boat(SKCanvas canvas, float x, float y)
    {
        using SKPath hull = Shapes.Smooth([new(x - 44, y - 10), new(x + 44, y - 10), new(x + 30, y + 10), new(x - 30, y + 10)], 0.4f);
        using SKPath sail = Shapes.Polygon([new(x - 2, y - 92), new(x - 2, y - 16), new(x - 46, y - 16)]);
        using SKPath jib = Shapes.Polygon([new(x + 6, y - 80), new(x + 6, y - 16), new(x + 40, y - 16)]);
        using (SKPaint hullPaint = Paints.Fill(Palette.CoralDeep)) canvas.DrawPath(hull, hullPaint);
        using (SKPaint white = Paints.Fill(SKColors.White)) canvas.DrawPath(sail, white);
        using (SKPaint pink = Paints.Fill(Palette.Pink)) canvas.DrawPath(jib, pink);
    }

    /// <summary>A striped parasol planted in the sand, canopy in coral and cream with a scalloped hem.</summary>
    private static void Parasol(SKCanvas canvas, float x, float top)
    {
        const int stripes = 6;
        // For x = 905 and top = 1330 this gives apex (925, 1220), left (715, 1380) and right
        // (1105, 1350), a tilted canopy whose right tip leaves the canvas.
        SKPoint apex = new(x + 20, top - 110), left = new(x - 190, top + 50), right = new(x + 200, top + 20);
        // Parts are drawn on c, the canvas handed in by the helper; drawing on the outer canvas
        // here would bypass it.
        Effects.WithShadow(canvas, 10, 12, c =>
        {
            using (SKPaint pole = Paints.Stroke(new SKColor(0xF4, 0xEC, 0xE0), 12))
                c.DrawLine(apex.X, apex.Y, x - 20, top + 360, pole);
            using var b = new SKPathBuilder();
            b.MoveTo(left);
            b.CubicTo(left.X + 10, top - 60, apex.X - 130, apex.Y, apex.X, apex.Y);
            b.CubicTo(apex.X + 130, apex.Y, right.X - 10, top - 70, right.X, right.Y);
            // The outline has just arrived at the right tip, so the hem is traced from right to
            // left and ends exactly at left when i is 0.
            for (int i = stripes - 1; i >= 0; i--)
            {
                SKPoint to = Hem(left, right, i / (float)stripes), from = Hem(left, right, (i + 1) / (float)stripes);
                // A control point 30 below the chord makes a scallop that sags about 15 at its
                // middle.
                b.QuadTo(((from.X + to.X) / 2) + 4, ((from.Y + to.Y) / 2) + 30, to.X, to.Y);
            }
            b.Close();
            using SKPath canopy = b.Detach();
            // The clip trims the wedges to the scalloped outline. It is lifted before the tip is
            // drawn, since that circle rises above the canopy.
            c.Save();
            c.ClipPath(canopy, SKClipOperation.Intersect, true);
            SkyKit.Gradient(c, canopy.Bounds, Palette.Cream, Palette.CreamShade);
            // Wedges 0, 2 and 4 are painted coral; 1, 3 and 5 keep the cream underneath.
            for (int i = 0; i < stripes; i += 2)
            {
                SKPoint p0 = Beyond(apex, Hem(left, right, i / (float)stripes)), p1 = Beyond(apex, Hem(left, right, (i + 1) / (float)stripes));
                using SKPath wedge = Shapes.Polygon([apex, p0, p1]);
                using SKPaint fill = Paints.Vertical(canopy.Bounds, Palette.Coral, Palette.CoralDeep);
                c.DrawPath(wedge, fill);
            }
            c.Restore();
            Effects.Gloss(c, canopy, 0.3f);
            using SKPaint tip = Paints.Fill(Palette.CoralDeep);
            c.DrawCircle(apex.X, apex.Y - 6, 11, tip);
        });
    }

    /// <summary>
    /// Point at fraction t of the straight line from left (0) to right (1). Outline and wedges both
    /// use it, which keeps stripe edges on the joints between scallops.
    /// </summary>
    private static SKPoint Hem(SKPoint left, SKPoint right, float t) => new(left.X + ((right.X - left.X) * t), left.Y + ((right.Y - left.Y) * t));

    /// <summary>
    /// Extends the ray 40 percent past the hem so that a wedge also fills the scallops below the
    /// line. From (925, 1220) through (715, 1380) it gives (631, 1444).
    /// </summary>
    private static SKPoint Beyond(SKPoint from, SKPoint through) => new(from.X + ((through.X - from.X) * 1.4f), from.Y + ((through.Y - from.Y) * 1.4f));

    /// <summary>
    /// The rotation is in radians, so 0.35 leans the star by about 20 degrees.
    /// </summary>
    private static void Starfish(SKCanvas canvas, float x, float y, float r, float rotation)
    {
        using SKPath star = Shapes.Star(x, y, r, r * 0.45f, 5, rotation - (MathF.PI / 2));
        JuicyShape.Draw(canvas, star, new SKColor(0xFF, 0x9E, 0x7A), new SKColor(0xF0, 0x6E, 0x5A), 0, true);
    }
}
