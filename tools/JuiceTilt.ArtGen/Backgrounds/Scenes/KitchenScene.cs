/*
 * Starts with a tiled wall and sets the window, cupboards, utensils, shelf and counter in front of
 * it, finishing with the plant and fruit on the worktop. The helpers split between room-filling
 * ones, such as Tiles, and ones placed by a rectangle or base point. Cabinet is shared by the
 * cupboards and the counter, so they change colour together. Window receives View as a callback,
 * and View seeds its own generator, the only randomness used directly here.
 */
using JuiceTilt.ArtGen.Backgrounds.Kit;
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Backgrounds.Scenes;

/// <summary>
/// A bright home kitchen: mint cabinets at the top corners, a window over the sink, a wall of
/// cream tiles and a wooden counter with herbs and a fruit bowl at either end.
/// </summary>
public sealed class KitchenScene : Scene
{
    private static readonly SKColor Cabinet = new(0x8E, 0xE0, 0xC4);
    /// <summary>
    /// The counter, plant and bowl all take their height from this; the two objects stand 18 above
    /// it.
    /// </summary>
    private const float CounterTop = 1440;

    /// <summary>
    /// Cuts rows 300 to 1380, from the top of the window to just above the counter.
    /// </summary>
    public override float IconTop => 300;

    public override void Draw(SKCanvas canvas)
    {
        Tiles(canvas);
        InteriorKit.Window(canvas, new SKRect(350, 300, 730, 840), false, Palette.Cream, View);
        // The base at 850 lies 10 below the window rectangle, so plant and mug stand at its lower
        // edge and must be drawn after it.
        InteriorKit.PottedPlant(canvas, 440, 850, 130, Palette.Pink, new SKColor(0x4C, 0xB8, 0x6A));
        InteriorKit.Mug(canvas, 640, 850, 54, Palette.Sky);
        // The outer edges lie 40 off the canvas, so the cupboard seems to continue past the
        // picture. The right one mirrors it, and each shows 290 of its width.
        Cupboard(canvas, new SKRect(-40, -40, 290, 620));
        Cupboard(canvas, new SKRect(790, -40, 1120, 620));
        Rail(canvas, 40, 250, 760);
        InteriorKit.Shelf(canvas, 810, 1100, 930, InteriorKit.Wood);
        InteriorKit.Jar(canvas, 860, 930, 60, 100, new SKColor(0xFF, 0xC8, 0x4A));
        InteriorKit.Jar(canvas, 940, 930, 56, 84, new SKColor(0xE8, 0x5A, 0x6A));
        InteriorKit.Jar(canvas, 1020, 930, 60, 110, new SKColor(0x8A, 0x5A, 0x3C));
        InteriorKit.Counter(canvas, CounterTop, Width, Height, new SKColor(0xE6, 0xB0, 0x7A), Cabinet);
        InteriorKit.PottedPlant(canvas, 120, CounterTop - 18, 200, Palette.Coral, new SKColor(0x3E, 0xAE, 0x5E));
        FruitBowl(canvas, 930, CounterTop - 18);
    }

    private static void Tiles(SKCanvas canvas)
    {
        var tile = new SKColor(0xFF, 0xF8, 0xEC);
        // This gradient remains visible only in the gaps between tiles, where it acts as the
        // grout.
        SkyKit.Gradient(canvas, new SKRect(0, 0, Width, Height), new SKColor(0xEE, 0xE4, 0xD2), new SKColor(0xE4, 0xD6, 0xC0));
        const float size = 108, gap = 8;
        using SKPaint fill = Paints.Fill(tile);
        using SKPaint shine = Paints.Fill(ColorMath.WithOpacity(SKColors.White, 0.6f));
        // The pitch is 108 + 8 = 116. Columns start at -30, so the wall begins with a cut tile,
        // and the last ones run off the right and bottom edges.
        for (float y = 0; y < Height; y += size + gap)
            for (float x = -30; x < Width; x += size + gap)
            {
                var r = new SKRect(x, y, x + size, y + size);
                canvas.DrawRoundRect(r, 14, 14, fill);
                canvas.DrawRoundRect(new SKRect(r.Left + 12, r.Top + 10, r.Left + 46, r.Top + 18), 4, 4, shine);
            }
    }

    private static void View(SKCanvas canvas, SKRect r)
    {
        SkyKit.Gradient(canvas, r, new SKColor(0x5C, 0xC0, 0xFF), new SKColor(0xB4, 0xE4, 0xFF));
        SkyKit.Sun(canvas, r.Right - 80, r.Top + 110, 44);
        SkyKit.Cloud(canvas, r.Left + 90, r.Top + 200, 170);
        // Laid before the trees, so that they stand in front of the slope.
        LandKit.Hill(canvas, r.Right + 20, r.Bottom - 150, 30, 1.2f, 0.8f, new SKColor(0x9A, 0xE0, 0x86), new SKColor(0x6C, 0xC4, 0x6E), r.Bottom + 10);
        var rng = SeededRandom.For("kitchen-view");
        LandKit.RoundTree(canvas, r.Left + 70, r.Bottom - 80, 110, new SKColor(0x4C, 0xB8, 0x5E), rng);
        LandKit.RoundTree(canvas, r.Right - 60, r.Bottom - 60, 90, new SKColor(0x5A, 0xC4, 0x64), rng);
    }

    /// <summary>A wall cupboard of two doors with round knobs, in the soft mint of the counter.</summary>
    private static void Cupboard(SKCanvas canvas, SKRect r)
    {
        using SKPath body = Shapes.RoundRect(r, 26);
        JuicyShape.Draw(canvas, body, ColorMath.Lighten(Cabinet, 0.1f), ColorMath.Darken(Cabinet, 0.06f), 4, true, 0.2f);
        float mid = r.MidX;
        // The doors leave 16 between them around mid. For the left cupboard, -40 to 290, mid is
        // 125 and the doors span -16 to 117 and 133 to 266.
        foreach (SKRect door in new[] { new SKRect(r.Left + 24, r.Top + 70, mid - 8, r.Bottom - 24), new SKRect(mid + 8, r.Top + 70, r.Right - 24, r.Bottom - 24) })
        {
            using SKPath panel = Shapes.RoundRect(door, 18);
            JuicyShape.Draw(canvas, panel, Cabinet, ColorMath.Lighten(Cabinet, 0.12f), 3, false, 0f);
        }
        using SKPath left = Shapes.Circle(mid - 30, r.Bottom - 80, 13), right = Shapes.Circle(mid + 30, r.Bottom - 80, 13);
        // Knobs sit 30 either side of mid, each on its own door near the lower edge.
        JuicyShape.Draw(canvas, left, Palette.Sun, 0f, false);
        JuicyShape.Draw(canvas, right, Palette.Sun, 0f, false);
    }

    /// <summary>A rail under the left cupboard with a ladle, a whisk and a spatula hanging from hooks.</summary>
    private static void Rail(SKCanvas canvas, float left, float right, float y)
    {
        using (SKPaint bar = Paints.Stroke(new SKColor(0xC8, 0xB8, 0xA8), 12)) canvas.DrawLine(left, y, right, y, bar);
        SKColor[] colors = [Palette.Coral, Palette.Sky, Palette.Pink];
        for (int i = 0; i < 3; i++)
        {
            // With left = 40 the tools hang at 80, 145 and 210, short of the rail's end at 250.
            // The loop count has to match the number of colours.
            float x = left + 40 + (i * 65);
            // The handle runs to y + 150 while the heads begin at y + 140 or y + 145, so the
            // overlap hides the joint. The first head gets radius 28, half its width of 56, and so
            // round ends; the third gets 10 and looks squarer.
            using (SKPaint handle = Paints.Stroke(colors[i], 14)) canvas.DrawLine(x, y + 10, x, y + 150, handle);
            using SKPath head = i == 1 ? Shapes.Oval(new SKRect(x - 26, y + 140, x + 26, y + 230)) : Shapes.RoundRect(new SKRect(x - 28, y + 145, x + 28, y + 215), i == 0 ? 28 : 10);
            JuicyShape.Draw(canvas, head, ColorMath.Lighten(colors[i], 0.1f), ColorMath.Darken(colors[i], 0.1f), 3f, true, 0.3f);
        }
    }

    private static void FruitBowl(SKCanvas canvas, float x, float bottom)
    {
        (float dx, float dy, float r, SKColor c)[] fruit =
        [
            (-60, -120, 52, new SKColor(0xFF, 0x9A, 0x2E)), (40, -130, 56, new SKColor(0xFF, 0xD8, 0x3A)),
            (-10, -170, 50, new SKColor(0xE8, 0x3A, 0x4A)), (80, -90, 40, new SKColor(0x8C, 0xD0, 0x4A)),
        ];
        // List order is stacking order. The third fruit ends 10 above the bowl's rim, so it rests
        // on the two drawn before it.
        foreach ((float dx, float dy, float r, SKColor c) in fruit)
        {
            using SKPath ball = Shapes.Circle(x + dx, bottom + dy, r);
            JuicyShape.Draw(canvas, ball, c, 3f);
        }
        using SKPath bowl = Shapes.Smooth([new(x - 150, bottom - 110), new(x + 150, bottom - 110), new(x + 90, bottom), new(x - 90, bottom)], 0.45f);
        // The bowl comes last and hides whatever fruit hangs below its rim at bottom - 110. The
        // fourth fruit, topping out at bottom - 130, shows only its upper 20.
        JuicyShape.Draw(canvas, bowl, Palette.Sky, ColorMath.Darken(Palette.Sky, 0.15f), 4, true, 0.35f);
    }
}
