/*
 * Paints one fixed bar picture from back to front, so each layer covers the ones before it. Draw
 * lays down the wall gradient and bricks, then soft pools of light, then the signs, shelves,
 * counter and loose light spots. Each sign helper builds its outline around a given centre and
 * hands it to LightKit.Neon, which draws the tube. One named random generator runs through both
 * shelves and then the bokeh, so changing how many values a shelf draws also changes what is drawn
 * after it.
 */
using JuiceTilt.ArtGen.Backgrounds.Kit;
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Backgrounds.Scenes;

/// <summary>
/// A late-night bar: a deep plum brick wall lit by neon signs (a cocktail glass, a heart, a
/// lemon wheel, a star and a wave; shapes only, no words), backlit bottles and a glowing counter.
/// </summary>
public sealed class NeonBarScene : Scene
{
    private static readonly SKColor NeonPink = new(0xFF, 0x4F, 0xA8);
    private static readonly SKColor NeonBlue = new(0x4F, 0xD8, 0xFF);
    private static readonly SKColor NeonYellow = new(0xFF, 0xDA, 0x4A);
    private static readonly SKColor NeonMint = new(0x4F, 0xFF, 0xC0);

    public override float IconTop => 200;

    public override void Draw(SKCanvas canvas)
    {
        var rng = SeededRandom.For("neon");
        SkyKit.Gradient(canvas, new SKRect(0, 0, Width, Height), new SKColor(0x3E, 0x1A, 0x48), new SKColor(0x2C, 0x12, 0x38), new SKColor(0x1C, 0x0C, 0x26));
        Bricks(canvas);
        // The pools of light go on before the signs, so they tint the bricks and not the tubes.
        // Their centres and colours are matched to the glass, the lemon and the heart by hand; a
        // sign that moves needs its glow moved too.
        LightKit.Glow(canvas, 250, 480, 420, NeonPink, 0.22f);
        LightKit.Glow(canvas, 850, 400, 380, NeonYellow, 0.14f);
        LightKit.Glow(canvas, 540, 300, 360, NeonBlue, 0.14f);

        Cocktail(canvas, 230, 470);
        Heart(canvas, 540, 270);
        LemonWheel(canvas, 860, 400);
        // On a canvas y grows downwards, so an angle of minus a quarter turn points straight up
        // and the star stands on two points.
        using (SKPath star = Shapes.Star(170, 900, 80, 36, 5, -MathF.PI / 2)) LightKit.Neon(canvas, star, NeonMint, 9);
        Wave(canvas, 780, 760);

        BottleShelf(canvas, rng, -10, 290, 1150);
        BottleShelf(canvas, rng, 790, 1090, 1090);
        InteriorKit.Counter(canvas, 1480, Width, Height, new SKColor(0x5A, 0x2C, 0x5C), new SKColor(0x34, 0x18, 0x3A));
        // Must follow the counter, which would otherwise paint over this line at 1530.
        using (SKPaint strip = Paints.Stroke(NeonPink, 6)) canvas.DrawLine(0, 1530, Width, 1530, strip);
        LightKit.Glow(canvas, 540, 1530, 700, NeonPink, 0.18f);
        LightKit.Bokeh(canvas, rng, new SKRect(0, 1000, Width, 1460), 16, [NeonPink, NeonBlue, NeonYellow], 30, 70, 0.16f);
    }

    private static void Bricks(SKCanvas canvas)
    {
        using SKPaint brick = Paints.Fill(ColorMath.WithOpacity(new SKColor(0x6A, 0x34, 0x72), 0.2f));
        const float w = 150, h = 64, gap = 10;
        int row = 0;
        // Rows repeat every 74 units, so 20 rows fit and the last ends at 1470, just above the
        // counter at 1480. Odd rows start 75 further left, half a brick, which staggers the
        // joints; both starts are negative so that no gap shows at the left edge.
        for (float y = 0; y < 1480; y += h + gap, row++)
            for (float x = row % 2 == 0 ? -40 : -115; x < Width; x += w + gap)
                canvas.DrawRoundRect(new SKRect(x, y, x + w, y + h), 12, 12, brick);
    }

    private static void Cocktail(SKCanvas canvas, float x, float y)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x - 130, y - 110);
        b.LineTo(x + 130, y - 110);
        b.LineTo(x, y + 30);
        b.Close();
        // Each MoveTo lifts the pen, so bowl, stem, foot and straw are separate strokes within one
        // path and light up in a single Neon call.
        b.MoveTo(x, y + 30);
        b.LineTo(x, y + 170);
        b.MoveTo(x - 70, y + 180);
        b.LineTo(x + 70, y + 180);
        b.MoveTo(x + 40, y - 160);
        b.LineTo(x - 10, y - 60);
        using SKPath glass = b.Detach();
        LightKit.Neon(canvas, glass, NeonPink, 10);
        using SKPath olive = Shapes.Circle(x - 16, y - 50, 20);
        LightKit.Neon(canvas, olive, NeonMint, 8);
    }

    private static void Heart(SKCanvas canvas, float x, float y)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x, y + 90);
        // The two curves mirror each other about x: up the left side from the tip to the notch at
        // y - 50, then down the right side back to the tip.
        b.CubicTo(x - 150, y - 10, x - 90, y - 120, x, y - 50);
        b.CubicTo(x + 90, y - 120, x + 150, y - 10, x, y + 90);
        b.Close();
        using SKPath heart = b.Detach();
        LightKit.Neon(canvas, heart, NeonBlue, 10);
    }

    private static void LemonWheel(SKCanvas canvas, float x, float y)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(x, y, 110, SKPathDirection.Clockwise);
        b.AddCircle(x, y, 78, SKPathDirection.Clockwise);
        for (int i = 0; i < 6; i++)
        {
            // Six spokes stand 60 degrees apart and end at radius 70, leaving a gap of 8 before
            // the inner ring at 78.
            SKPoint p = Shapes.OnCircle(x, y, 70, i * MathF.Tau / 6);
            b.MoveTo(x, y);
            b.LineTo(p);
        }
        using SKPath wheel = b.Detach();
        LightKit.Neon(canvas, wheel, NeonYellow, 9);
    }

    private static void Wave(SKCanvas canvas, float x, float y)
    {
        using var b = new SKPathBuilder();
        for (int line = 0; line < 2; line++)
        {
            float ly = y + (line * 56);
            b.MoveTo(x - 150, ly);
            for (int i = 0; i < 3; i++)
                b.QuadTo(x - 150 + (i * 100) + 50, ly + (i % 2 == 0 ? -40 : 40), x - 50 + (i * 100), ly);
        }
        using SKPath wave = b.Detach();
        LightKit.Neon(canvas, wave, NeonPink, 8);
    }

    /// <summary>A shelf of bottles lit from behind, so only their coloured glass silhouettes glow.</summary>
    private static void BottleShelf(SKCanvas canvas, SeededRandom rng, float left, float right, float y)
    {
        LightKit.Glow(canvas, (left + right) / 2, y - 100, 240, new SKColor(0xFF, 0xB0, 0x6A), 0.25f);
        SKColor[] glass = [new(0x6A, 0xE0, 0x9A), new(0xFF, 0x8A, 0x5A), new(0x8A, 0x9C, 0xFF), new(0xFF, 0x6A, 0xA8), new(0xFF, 0xD0, 0x6A)];
        // For left -10 and right 290 the centres fall at 40, 106, 172 and 238, so four bottles.
        // The step of 66 exceeds the widest bottle, 56, and stopping 30 before the right end
        // leaves room for half a bottle.
        for (float x = left + 50; x < right - 30; x += 66)
        {
            float h = rng.Range(140, 220), w = rng.Range(44, 56);
            SKColor c = glass[rng.Next(glass.Length)];
            using var b = new SKPathBuilder();
            // Body and neck overlap by a tenth of the height: at 200 the body starts 140 above the
            // shelf and the neck reaches down to 120. Both run clockwise, so the overlap stays
            // filled under the winding rule.
            b.AddRoundRect(new SKRect(x - (w / 2), y - (h * 0.7f), x + (w / 2), y), 14, 14, SKPathDirection.Clockwise);
            b.AddRoundRect(new SKRect(x - 9, y - h, x + 9, y - (h * 0.6f)), 6, 6, SKPathDirection.Clockwise);
            using SKPath bottle = b.Detach();
            using (SKPaint fill = Paints.Vertical(bottle.Bounds, ColorMath.WithOpacity(c, 0.55f), ColorMath.WithOpacity(ColorMath.Darken(c, 0.3f), 0.85f)))
                canvas.DrawPath(bottle, fill);
            Effects.Gloss(canvas, bottle, 0.45f);
        }
        InteriorKit.Shelf(canvas, left, right, y, new SKColor(0x6A, 0x3A, 0x5A));
    }
}
