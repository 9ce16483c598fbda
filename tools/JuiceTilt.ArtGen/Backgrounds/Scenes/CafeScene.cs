/*
 * Builds the cafe from the wall forward: stripes, panelling, window and light beam, then shelves
 * with their goods, lamps, and last the counter with what stands on it. Furniture comes from
 * InteriorKit at fixed coordinates, while this class supplies the view, beam, panelling and cake.
 * View is passed to InteriorKit.Window as a callback and works relative to the rectangle it
 * receives. Nothing is measured from the furniture, so an object and its support must be moved
 * together by hand.
 */
using JuiceTilt.ArtGen.Backgrounds.Kit;
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Backgrounds.Scenes;

/// <summary>
/// A cosy corner cafe: striped latte walls, a tall arched window full of afternoon sky,
/// pendant lamps glowing at the sides and shelves of mugs and jars.
/// </summary>
public sealed class CafeScene : Scene
{
    private static readonly SKColor Frame = new(0xFF, 0xF0, 0xDC);

    /// <summary>
    /// Cuts rows 240 to 1320, which takes in the whole window (250 to 1030) and the shelves on both
    /// sides.
    /// </summary>
    public override float IconTop => 240;

    public override void Draw(SKCanvas canvas)
    {
        SkyKit.Gradient(canvas, new SKRect(0, 0, Width, Height), new SKColor(0xF9, 0xDD, 0xBB), new SKColor(0xF2, 0xC9, 0x9C), new SKColor(0xE7, 0xB2, 0x84));
        // Stripes are 44 wide with 76 between them, and they run the full height because the
        // panelling and counter cover the lower part later.
        using (SKPaint stripe = Paints.Fill(ColorMath.WithOpacity(SKColors.White, 0.14f)))
            for (float x = 30; x < Width; x += 120) canvas.DrawRect(x, 0, 44, Height, stripe);
        Wainscot(canvas, 1180);
        InteriorKit.Window(canvas, new SKRect(300, 250, 780, 1030), true, Frame, View);
        // Comes after the window and panelling so that it tints them, and before the shelves and
        // counter so that they stay in front of the light.
        LightBeam(canvas);

        // The 760 here is repeated as the y of the two mugs and the jar below. That shared number
        // stands them on the board, and the other shelves follow the same pattern.
        InteriorKit.Shelf(canvas, -20, 250, 760, InteriorKit.Wood);
        InteriorKit.Mug(canvas, 60, 760, 70, Palette.Mint);
        InteriorKit.Mug(canvas, 150, 760, 60, Palette.Pink);
        InteriorKit.Jar(canvas, 215, 760, 52, 90, new SKColor(0x9A, 0x5C, 0x38));
        InteriorKit.Shelf(canvas, -20, 250, 1040, InteriorKit.Wood);
        InteriorKit.Jar(canvas, 55, 1040, 64, 120, new SKColor(0xF2, 0x9A, 0x3A));
        InteriorKit.Jar(canvas, 140, 1040, 58, 96, new SKColor(0xE8, 0x5A, 0x6A));
        InteriorKit.Mug(canvas, 212, 1040, 54, Palette.Sky);

        InteriorKit.Shelf(canvas, 830, 1100, 820, InteriorKit.Wood);
        InteriorKit.PottedPlant(canvas, 900, 820, 170, Palette.Coral, new SKColor(0x4C, 0xB8, 0x6A));
        InteriorKit.Mug(canvas, 1010, 820, 64, Palette.Cream);
        InteriorKit.Shelf(canvas, 830, 1100, 1080, InteriorKit.Wood);
        InteriorKit.Jar(canvas, 880, 1080, 60, 110, new SKColor(0x6A, 0x3C, 0x28));
        InteriorKit.Mug(canvas, 960, 1080, 60, Palette.Coral);
        InteriorKit.Jar(canvas, 1035, 1080, 50, 84, new SKColor(0xFF, 0xC8, 0x4A));

        InteriorKit.PendantLamp(canvas, 150, 330, 150, Palette.Mint);
        InteriorKit.PendantLamp(canvas, 930, 250, 150, Palette.Coral);
        // Must precede the cake and the last mug, whose base at 1482 lies 18 above this 1500.
        InteriorKit.Counter(canvas, 1500, Width, Height, new SKColor(0xB8, 0x78, 0x4C), new SKColor(0x9C, 0x5E, 0x3C));
        Cake(canvas, 150, 1482);
        InteriorKit.Mug(canvas, 930, 1482, 80, Palette.Pink);
    }

    private static void View(SKCanvas canvas, SKRect r)
    {
        SkyKit.Gradient(canvas, r, new SKColor(0x6C, 0xC6, 0xFF), new SKColor(0xB8, 0xE6, 0xFF), new SKColor(0xFF, 0xE2, 0xC4));
        SkyKit.Cloud(canvas, r.Left + 120, r.Top + 260, 200);
        SkyKit.Cloud(canvas, r.Right - 80, r.Top + 480, 160, 0.85f);
        // A separate generator keeps the rooftops independent of random draws elsewhere.
        var rng = SeededRandom.For("cafe-view");
        using SKPaint roof = Paints.Fill(ColorMath.WithOpacity(new SKColor(0xF2, 0xA8, 0x8C), 0.9f));
        // Houses are 80 wide at a pitch of 90. In a view 480 wide that makes six, the first
        // starting 20 left of the edge and the last ending 30 past the right one.
        for (float x = r.Left - 20; x < r.Right; x += 90)
        {
            float h = rng.Range(80, 190);
            // The 20 extra below r.Bottom push the rounded lower corners out of the view.
            canvas.DrawRoundRect(new SKRect(x, r.Bottom - h, x + 80, r.Bottom + 20), 14, 14, roof);
        }
        LandKit.Hill(canvas, r.Right + 40, r.Bottom - 40, 12, 1.5f, 0.3f, new SKColor(0x8E, 0xD8, 0x8A), new SKColor(0x6C, 0xC0, 0x72), r.Bottom + 10);
    }

    /// <summary>A soft slanted beam of daylight falling from the window across the room.</summary>
    private static void LightBeam(SKCanvas canvas)
    {
        using SKPath beam = Shapes.Polygon([new(330, 700), new(760, 700), new(900, 1600), new(240, 1600)]);
        using SKPaint light = Paints.Vertical(beam.Bounds, ColorMath.WithOpacity(new SKColor(0xFF, 0xF6, 0xE0), 0.3f), ColorMath.WithOpacity(new SKColor(0xFF, 0xF6, 0xE0), 0f));
        // The gradient only fades the beam downwards, to nothing at row 1600; the blur is what
        // softens its slanted sides.
        light.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 30);
        canvas.DrawPath(beam, light);
    }

    private static void Wainscot(SKCanvas canvas, float top)
    {
        var panel = new SKColor(0xFF, 0xEE, 0xD8);
        SkyKit.Gradient(canvas, new SKRect(0, top, Width, Height), panel, ColorMath.Darken(panel, 0.08f));
        using SKPaint groove = Paints.Stroke(ColorMath.WithOpacity(ColorMath.Darken(panel, 0.25f), 0.3f), 5);
        // Grooves begin 30 below top, just under the rail, which ends at top + 24.
        for (float x = 60; x < Width; x += 80) canvas.DrawLine(x, top + 30, x, Height, groove);
        using SKPath rail = Shapes.RoundRect(new SKRect(-20, top - 10, Width + 20, top + 24), 12);
        // The rail sticks out 20 on either side of the canvas, more than its corner radius of 12,
        // so no rounded end shows.
        JuicyShape.Draw(canvas, rail, SKColors.White, ColorMath.Darken(panel, 0.05f), 0, true, 0f);
    }

    /// <summary>A cake on a stand under a glass dome, a sweet detail at the counter's end.</summary>
    private static void Cake(SKCanvas canvas, float x, float bottom)
    {
        // Heights count upwards from bottom, the foot of the stand. The plate spans 62 to 46 above
        // it, and the sponge ends at 60, sunk 2 into the plate.
        using (SKPaint stand = Paints.Fill(SKColors.White))
        {
            canvas.DrawRoundRect(new SKRect(x - 16, bottom - 50, x + 16, bottom), 8, 8, stand);
            canvas.DrawRoundRect(new SKRect(x - 110, bottom - 62, x + 110, bottom - 46), 8, 8, stand);
        }
        using SKPath sponge = Shapes.RoundRect(new SKRect(x - 80, bottom - 160, x + 80, bottom - 60), 20);
        JuicyShape.Draw(canvas, sponge, new SKColor(0xFF, 0xC8, 0xD6), new SKColor(0xF4, 0x9C, 0xB4), 3, false);
        // The icing overhangs the sponge by 4 on each side, and the cherry drawn next dips 2 into
        // it.
        using (SKPaint cream = Paints.Fill(Palette.Cream)) canvas.DrawRoundRect(new SKRect(x - 84, bottom - 168, x + 84, bottom - 136), 16, 16, cream);
        using (SKPaint cherry = Paints.Fill(new SKColor(0xE8, 0x30, 0x4A))) canvas.DrawCircle(x, bottom - 182, 16, cherry);
        using SKPath dome = Shapes.RoundRect(new SKRect(x - 100, bottom - 250, x + 100, bottom - 52), 90);
        // The dome goes on last at 0.22 opacity, so the cake shows through. Its lower edge, 52
        // above bottom, falls within the plate's thickness.
        using (SKPaint glass = Paints.Fill(ColorMath.WithOpacity(SKColors.White, 0.22f))) canvas.DrawPath(dome, glass);
        Effects.Gloss(canvas, dome, 0.6f);
    }
}
