/*
 * Builds a landscape by painting from far to near: sky, sun, clouds and kite, then three hills
 * with trees set between them, then flowers, blanket and basket. Each later hill covers the ground
 * of the one before, so the order of calls in Draw creates the depth. The trees and the flowers
 * take their variation from one shared generator in turn, while the blanket, basket and kite use
 * fixed coordinates only. Adding or moving a call that uses the generator therefore alters the
 * trees and flowers after it.
 */
using JuiceTilt.ArtGen.Backgrounds.Kit;
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Backgrounds.Scenes;

/// <summary>
/// A sunny picnic: rolling green hills, round trees framing the sides, a kite dancing in the
/// sky and a corner of a checked blanket with a basket in the foreground.
/// </summary>
public sealed class PicnicScene : Scene
{
    private static readonly SKColor Check = new(0xFF, 0x5C, 0x6A);

    public override float IconTop => 380;

    public override void Draw(SKCanvas canvas)
    {
        var rng = SeededRandom.For("picnic");
        // The sky stops at 1200 because the first hill, set at 1060, and those after it paint the
        // rest down to Height.
        SkyKit.Gradient(canvas, new SKRect(0, 0, Width, 1200), new SKColor(0x4A, 0xB8, 0xF6), new SKColor(0x9C, 0xDC, 0xFF), new SKColor(0xE4, 0xF6, 0xFF));
        SkyKit.Sun(canvas, 190, 250, 90);
        SkyKit.Cloud(canvas, 620, 260, 280);
        SkyKit.Cloud(canvas, 980, 520, 220, 0.9f);
        SkyKit.Cloud(canvas, 300, 700, 200, 0.85f);
        Kite(canvas, 800, 520);

        LandKit.Hill(canvas, Width, 1060, 40, 1.2f, 0.5f, new SKColor(0xA8, 0xE6, 0x9A), new SKColor(0x8C, 0xD6, 0x86), Height);
        LandKit.RoundTree(canvas, 420, 1090, 90, new SKColor(0x5C, 0xC0, 0x6A), rng);
        LandKit.RoundTree(canvas, 700, 1080, 70, new SKColor(0x66, 0xC8, 0x70), rng);
        LandKit.Hill(canvas, Width, 1200, 50, 0.8f, 2.4f, new SKColor(0x86, 0xD8, 0x72), new SKColor(0x6C, 0xC4, 0x62), Height);
        // Placed between two hills, so the one at 1330 is painted over the foot of this tree at
        // 1240.
        LandKit.RoundTree(canvas, 980, 1240, 250, new SKColor(0x46, 0xB0, 0x5A), rng);
        LandKit.Hill(canvas, Width, 1330, 30, 1.1f, 4.0f, new SKColor(0x70, 0xCC, 0x62), new SKColor(0x56, 0xB4, 0x52), Height);
        LandKit.RoundTree(canvas, 110, 1380, 320, new SKColor(0x3E, 0xA8, 0x56), rng);
        // Flowers come before the blanket, so the cloth hides those that land beneath it.
        Meadow(canvas, rng);
        Blanket(canvas);
        Basket(canvas, 830, 1700);
    }

    private static void Meadow(SKCanvas canvas, SeededRandom rng)
    {
        SKColor[] petals = [SKColors.White, Palette.Sun, Palette.Pink, new SKColor(0xC8, 0x9C, 0xFF)];
        for (int i = 0; i < 40; i++)
        {
            float y = rng.Range(1300, Height);
            // Size grows with nearness: a flower at 1300 has radius 6, one at 1610 has 12 and one
            // at 1920 has 18.
            float r = 6 + ((y - 1300) / 620 * 12);
            LandKit.Flower(canvas, rng.Range(0, Width), y, r, petals[rng.Next(petals.Length)], Palette.Sun, r * 0.8f);
        }
    }

    /// <summary>
    /// The blanket is a quad seen in perspective; each check is the same cell of a grid mapped
    /// bilinearly into it, so the pattern shrinks towards the far edge on its own.
    /// </summary>
    private static void Blanket(SKCanvas canvas)
    {
        SKPoint tl = new(180, 1500), tr = new(1000, 1470), br = new(1180, 1960), bl = new(-60, 1990);
        // Maps u across and v down, both from 0 to 1, into the quad by finding the point at u on
        // the far and near edges and then moving v of the way between them. At(0.5, 0.5) blends
        // (590, 1485) and (560, 1975) into (575, 1730). Lines of constant u or v stay straight, so
        // a whole stripe needs just its four corners.
        SKPoint At(float u, float v)
        {
            SKPoint top = new(tl.X + ((tr.X - tl.X) * u), tl.Y + ((tr.Y - tl.Y) * u));
            SKPoint bottom = new(bl.X + ((br.X - bl.X) * u), bl.Y + ((br.Y - bl.Y) * u));
            return new SKPoint(top.X + ((bottom.X - top.X) * v), top.Y + ((bottom.Y - top.Y) * v));
        }
        using SKPath cloth = Shapes.Polygon([tl, tr, br, bl]);
        Effects.DropShadow(canvas, cloth, 12, 14);
        using (SKPaint cream = Paints.Fill(Palette.Cream)) canvas.DrawPath(cloth, cream);
        const int cols = 10, rows = 6;
        using SKPaint band = Paints.Fill(ColorMath.WithOpacity(Check, 0.55f));
        // Five columns are tinted, each 82 wide at the far edge and 124 at the near one. The cast
        // to float matters, as whole-number division would turn these fractions into 0.
        for (int i = 0; i < cols; i += 2)
        {
            using SKPath stripe = Shapes.Polygon([At(i / (float)cols, 0), At((i + 1) / (float)cols, 0), At((i + 1) / (float)cols, 1), At(i / (float)cols, 1)]);
            canvas.DrawPath(stripe, band);
        }
        // Three rows cross the columns, equal in height. Where two bands meet, the 0.55 tints
        // stack to about 0.8, which gives the dark checks; cells under neither band stay cream.
        for (int j = 0; j < rows; j += 2)
        {
            using SKPath stripe = Shapes.Polygon([At(0, j / (float)rows), At(1, j / (float)rows), At(1, (j + 1) / (float)rows), At(0, (j + 1) / (float)rows)]);
            canvas.DrawPath(stripe, band);
        }
        Effects.Gloss(canvas, cloth, 0.2f);
    }

    private static void Basket(SKCanvas canvas, float x, float bottom)
    {
        var wicker = new SKColor(0xE0, 0xA4, 0x5C);
        // Everything inside draws on c, not on canvas, so that the shadow is made for the basket
        // as one group.
        Effects.WithShadow(canvas, 10, 12, c =>
        {
            // Half an oval, from 180 degrees over the top to 360. Its ends sit at bottom - 200,
            // level with the rim, where the body drawn later covers them.
            using (SKPaint handle = Paints.Stroke(ColorMath.Darken(wicker, 0.15f), 22))
                c.DrawArc(new SKRect(x - 130, bottom - 330, x + 130, bottom - 70), 180, 180, false, handle);
            // The lower edge hangs 30 below the rim, so the body hides it and the cloth seems to
            // come from inside.
            using (SKPath napkin = Shapes.Smooth([new(x - 150, bottom - 190), new(x - 60, bottom - 250), new(x + 40, bottom - 215), new(x + 150, bottom - 240), new(x + 150, bottom - 170), new(x - 150, bottom - 170)], 0.7f))
                JuicyShape.Draw(c, napkin, Check, 0f, false);
            using SKPath body = Shapes.Smooth([new(x - 190, bottom - 200), new(x + 190, bottom - 200), new(x + 150, bottom), new(x - 150, bottom)], 0.3f);
            JuicyShape.Draw(c, body, ColorMath.Lighten(wicker, 0.12f), ColorMath.Darken(wicker, 0.1f), 4, false, 0.25f);
            c.Save();
            // The weave lines run past the sides, which taper from 190 to 150 either side of x,
            // and this clip trims them to the body.
            c.ClipPath(body, SKClipOperation.Intersect, true);
            using SKPaint weave = Paints.Stroke(ColorMath.WithOpacity(ColorMath.Darken(wicker, 0.25f), 0.4f), 6);
            for (float y = bottom - 170; y < bottom; y += 40) c.DrawLine(x - 200, y, x + 200, y, weave);
            for (float wx = x - 200; wx < x + 200; wx += 44) c.DrawLine(wx, bottom - 200, wx + 10, bottom, weave);
            c.Restore();
        });
    }

    /// <summary>A diamond kite in coral and sun with a looping tail of bows.</summary>
    private static void Kite(SKCanvas canvas, float x, float y)
    {
        // The tail goes first so that the diamond covers its upper end at y + 150.
        using (var tail = new SKPathBuilder())
        {
            tail.MoveTo(x, y + 150);
            tail.CubicTo(x - 80, y + 260, x + 60, y + 330, x - 30, y + 450);
            using SKPath line = tail.Detach();
            using SKPaint stroke = Paints.Stroke(ColorMath.WithOpacity(Palette.Plum, 0.5f), 4);
            canvas.DrawPath(line, stroke);
            (float bx, float by)[] bows = [(x - 26, y + 240), (x + 10, y + 330), (x - 14, y + 410)];
            using SKPaint bowPaint = Paints.Fill(Palette.Pink);
            // The bow positions are set by hand close to the curve and not computed from it, so a
            // reshaped tail needs new ones.
            foreach ((float bx, float by) in bows)
            {
                using SKPath bow = Shapes.Polygon([new(bx - 22, by - 12), new(bx + 22, by + 12), new(bx + 22, by - 12), new(bx - 22, by + 12)]);
                canvas.DrawPath(bow, bowPaint);
            }
        }
        using SKPath diamond = Shapes.Polygon([new(x, y - 120), new(x + 90, y), new(x, y + 150), new(x - 90, y)]);
        JuicyShape.Draw(canvas, diamond, Palette.Sun, Palette.Coral, 4, true);
        using SKPaint spar = Paints.Stroke(ColorMath.WithOpacity(SKColors.White, 0.7f), 5);
        // The spars stop 4 short of each corner, which keeps them inside the outline.
        canvas.DrawLine(x, y - 116, x, y + 146, spar);
        canvas.DrawLine(x - 86, y, x + 86, y, spar);
    }
}
