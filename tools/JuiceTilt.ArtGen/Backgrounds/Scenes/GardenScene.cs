/*
 * Layers a garden from sky to flower bed, each step hiding the lower edge of the one before: trees
 * behind the hedge, hedge behind the fence, fence feet behind the grass, and flowers over it.
 * FenceTop and FenceBottom position hedge, fence and lawn together, whereas the flower bed uses
 * fixed rows. The trees and then Flowers take values from one generator, so swapping or adding
 * trees rearranges the bed.
 */
using JuiceTilt.ArtGen.Backgrounds.Kit;
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Backgrounds.Scenes;

/// <summary>
/// A spring garden on a bright day: a white picket fence in front of a hedge, tall flowers and
/// tulips crowding the sides and a couple of butterflies in the sky.
/// </summary>
public sealed class GardenScene : Scene
{
    private const float FenceTop = 1080;
    private const float FenceBottom = 1460;

    /// <summary>
    /// Cuts rows 360 to 1440, ending just above the foot of the fence.
    /// </summary>
    public override float IconTop => 360;

    public override void Draw(SKCanvas canvas)
    {
        var rng = SeededRandom.For("garden");
        SkyKit.Gradient(canvas, new SKRect(0, 0, Width, 1300), new SKColor(0x46, 0xBC, 0xFF), new SKColor(0x8E, 0xDA, 0xFF), new SKColor(0xDC, 0xF6, 0xFF));
        SkyKit.Sun(canvas, 860, 240, 96);
        SkyKit.Cloud(canvas, 300, 300, 320);
        SkyKit.Cloud(canvas, 760, 640, 220, 0.9f);
        Butterfly(canvas, 520, 520, 1f, Palette.Pink);
        Butterfly(canvas, 640, 880, 0.7f, Palette.Sun);
        LandKit.RoundTree(canvas, 90, 1080, 330, new SKColor(0x4A, 0xB4, 0x5A), rng);
        LandKit.RoundTree(canvas, 1010, 1060, 280, new SKColor(0x52, 0xBC, 0x60), rng);
        // A plain block for the body of the hedge; the bushes drawn next along its upper edge
        // break up the straight line.
        SkyKit.Gradient(canvas, new SKRect(0, FenceTop + 100, Width, FenceBottom), new SKColor(0x4C, 0xB0, 0x52), new SKColor(0x3E, 0x9C, 0x48));
        for (float x = -40; x < Width + 80; x += 150) LandKit.Bush(canvas, x, FenceTop + 140, 220, new SKColor(0x5C, 0xC2, 0x5E));
        Fence(canvas);
        // Follows the fence so that the grass, set 20 above FenceBottom, hides the flat feet of
        // the pickets.
        LandKit.Hill(canvas, Width, FenceBottom - 20, 14, 1.5f, 1f, new SKColor(0x8C, 0xDC, 0x6A), new SKColor(0x62, 0xC0, 0x54), Height);
        Flowers(canvas, rng);
    }

    /// <summary>White pickets with rounded pointed tops on two rails, each with a soft shadow.</summary>
    private static void Fence(SKCanvas canvas)
    {
        var white = new SKColor(0xFF, 0xFC, 0xF6);
        var shade = new SKColor(0xE8, 0xE2, 0xF0);
        // Rails come first so that the pickets pass in front of them.
        using (SKPath rails = RailsPath()) JuicyShape.Draw(canvas, rails, white, shade, 0, true, 0f);
        // Each picket fills x + 2 to x + 66, leaving gaps of 32 at a pitch of 96. The last begins
        // at 1066 and is cut by the canvas edge.
        for (float x = 10; x < Width; x += 96)
        {
            using SKPath picket = Shapes.Smooth([new(x + 34, FenceTop), new(x + 64, FenceTop + 36), new(x + 66, FenceBottom), new(x + 2, FenceBottom), new(x + 4, FenceTop + 36)], 0.25f);
            JuicyShape.Draw(canvas, picket, white, shade, 3, true, 0.2f);
        }
    }

    /// <summary>
    /// Joins both rails, rows 1190 to 1230 and 1340 to 1380, in one path so that they are shaded as
    /// a single shape. The caller disposes the path.
    /// </summary>
    private static SKPath RailsPath()
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(new SKRect(-20, FenceTop + 110, Width + 20, FenceTop + 150), 12, 12, SKPathDirection.Clockwise);
        b.AddRoundRect(new SKRect(-20, FenceBottom - 120, Width + 20, FenceBottom - 80), 12, 12, SKPathDirection.Clockwise);
        return b.Detach();
    }

    /// <summary>Tall daisies at the sides, rising above the fence, then a dense bed of tulips and daisies along the bottom.</summary>
    private static void Flowers(SKCanvas canvas, SeededRandom rng)
    {
        (float x, float y, float r, SKColor c)[] tall =
        [
            (70, 980, 58, Palette.Pink), (200, 1120, 46, Palette.Sun), (120, 1260, 40, SKColors.White),
            (1000, 1000, 56, new SKColor(0xB8, 0x8C, 0xFF)), (890, 1150, 44, Palette.Coral), (1030, 1260, 40, Palette.Pink),
        ];
        foreach ((float x, float y, float r, SKColor c) in tall)
        {
            Leaves(canvas, x, y + (r * 2.5f), r);
            // A sun-coloured flower gets a coral centre, which would otherwise match its petals.
            // The last argument is 1660 - y, so it shrinks for flowers placed lower: 680 at y =
            // 980, 400 at y = 1260.
            LandKit.Flower(canvas, x, y, r, c, c == Palette.Sun ? Palette.Coral : Palette.Sun, FenceBottom + 200 - y);
        }
        SKColor[] tulips = [Palette.Pink, Palette.Coral, new(0xFF, 0x4A, 0x5A), Palette.Sun, new(0xC8, 0x8C, 0xFF)];
        for (int i = 0; i < 30; i++)
        {
            float x = rng.Range(-20, Width + 20), y = rng.Range(1500, 1880);
            // Size grows with y to suggest nearness, from 22 at row 1500 to 40 at row 1880; row
            // 1690 gives 31.
            float r = 22 + ((y - 1500) / 380 * 18);
            if (rng.Chance(0.5f)) Tulip(canvas, x, y, r, tulips[rng.Next(tulips.Length)]);
            else LandKit.Flower(canvas, x, y, r, SKColors.White, Palette.Sun, r * 3);
        }
    }

    /// <summary>
    /// Both leaves touch the stem line at x, but the right one hangs lower, between 0.4 r and 0.9 r
    /// below y, so the pair looks uneven.
    /// </summary>
    private static void Leaves(SKCanvas canvas, float x, float y, float r)
    {
        using SKPaint leaf = Paints.Fill(new SKColor(0x4F, 0xB0, 0x5A));
        canvas.DrawOval(new SKRect(x - (r * 1.1f), y - (r * 0.25f), x, y + (r * 0.25f)), leaf);
        canvas.DrawOval(new SKRect(x, y + (r * 0.4f), x + (r * 1.1f), y + (r * 0.9f)), leaf);
    }

    private static void Tulip(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        // The stem starts at the middle of the cup and is drawn first, so the cup covers its upper
        // end.
        using (SKPaint stem = Paints.Stroke(new SKColor(0x4F, 0xB0, 0x5A), r * 0.22f))
            canvas.DrawLine(x, y, x, y + (r * 3), stem);
        using SKPath cup = Shapes.Smooth([new(x - r, y - r), new(x - (r * 0.35f), y - (r * 0.45f)), new(x, y - (r * 1.2f)), new(x + (r * 0.35f), y - (r * 0.45f)), new(x + r, y - r), new(x + (r * 0.8f), y + (r * 0.6f)), new(x, y + (r * 0.9f)), new(x - (r * 0.8f), y + (r * 0.6f))], 0.6f);
        JuicyShape.Draw(canvas, cup, ColorMath.Lighten(color, 0.2f), ColorMath.Darken(color, 0.08f), 0, true, 0.35f);
    }

    private static void Butterfly(SKCanvas canvas, float x, float y, float scale, SKColor color)
    {
        canvas.Save();
        // Wings and body are drawn around the origin, and these calls tilt them, scale them and
        // move them to (x, y). Save and Restore keep the transform from reaching later drawing.
        canvas.Translate(x, y);
        canvas.Scale(scale);
        canvas.RotateDegrees(-12);
        // The rectangles are spelled out for each side instead of multiplied by side, which keeps
        // left smaller than right for the mirrored wing.
        foreach (float side in new[] { -1f, 1f })
        {
            using SKPath upper = Shapes.Oval(new SKRect(side < 0 ? -70 : 4, -56, side < 0 ? -4 : 70, 4));
            using SKPath lower = Shapes.Oval(new SKRect(side < 0 ? -50 : 6, -4, side < 0 ? -6 : 50, 44));
            JuicyShape.Draw(canvas, upper, color, 0f, false);
            JuicyShape.Draw(canvas, lower, ColorMath.Darken(color, 0.1f), 0f, false);
        }
        using SKPaint body = Paints.Stroke(Palette.Plum, 10);
        // Drawn after the wings: the stroke reaches 5 either side of the centre and covers the
        // upper wings' inner edges at 4. The same paint is then thinned for the feelers.
        canvas.DrawLine(0, -40, 0, 34, body);
        body.StrokeWidth = 3;
        canvas.DrawLine(0, -40, -16, -66, body);
        canvas.DrawLine(0, -40, 16, -66, body);
        canvas.Restore();
    }
}
