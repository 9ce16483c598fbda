/*
 * Composes a juice's picture from back to front: ground shadow, straw, tinted glass back, juice
 * with bubbles and foam, glass front, and last the fruit over the rim. Draw sets one shrinking
 * transform for all of it and has Tumbler build two outlines, the outer for the glass itself and
 * the inner as the clip for what it holds. The helpers share the layout constants and restore the
 * canvas state they save. One random generator is handed down from Draw and used in turn by
 * bubbles, foam and pores.
 */
using JuiceTilt.ArtGen.Drink;
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Juices;

/// <summary>
/// The chooser picture of a juice: a chunky tumbler filled with the juice (the same liquid as the
/// game screen, scaled down), a foamy head, a striped straw, the fruit on the rim and glass shine.
/// </summary>
public static class GlassIcon
{
    public const int Width = 600;
    public const int Height = 720;

    /// <summary>
    /// Board coordinates before shrinking. Both the top and the bottom edge are centred on x 300,
    /// and each wall slopes inwards by 34 from rim to base; the juice starts 98 below the rim.
    /// </summary>
    private const float RimY = 170, BaseY = 652, TopL = 112, TopR = 488, BotL = 146, BotR = 454, Surface = 268;

    public static void Draw(SKCanvas canvas, Juice juice)
    {
        // Seeded from the juice's key, so a juice gets the same bubbles and foam on every run.
        var rng = SeededRandom.For(juice.Key, 0x22);
        // The glass is laid out on a slightly larger board, then shrunk so the garnish on top
        // and the shadow below keep clear of the picture's edges.
        canvas.Save();
        canvas.Translate(Width / 2f, Height / 2f);
        canvas.Scale(0.92f);
        // Board point (300, 350) lands on the picture's centre, the extra 10 moving everything
        // down a little. The rim at y 170 ends up at 360 - 180 * 0.92 = 194.4 and the base at 652
        // near 638.
        canvas.Translate(-Width / 2f, -(Height / 2f) + 10);
        using (SKPaint ground = Paints.Blurred(ColorMath.WithOpacity(new SKColor(0x2A, 0x10, 0x24), Palette.ShadowAlpha), 12))
            canvas.DrawOval(new SKRect(BotL - 10, BaseY - 16, BotR + 10, BaseY + 22), ground);

        using SKPath outer = Tumbler(0);
        using SKPath inner = Tumbler(16, 56);
        // Drawn before the glass and the juice, so they paint over its lower part.
        Straw(canvas);
        using (SKPaint back = Paints.Vertical(outer.Bounds, ColorMath.WithOpacity(new SKColor(0xE8, 0xF6, 0xFF), 0.35f), ColorMath.WithOpacity(new SKColor(0xD0, 0xEA, 0xFF), 0.5f)))
            canvas.DrawPath(outer, back);
        Liquid(canvas, juice, inner, rng);
        GlassFront(canvas, outer);
        var garnish = juice.Garnish;
        // A design more than one and a half times as wide as it is high gets 210 instead of 180:
        // 300 by 180 passes, since 300 > 270. A quarter of its height is taken off RimY, here
        // giving y 125, above the rim.
        SKRect box = garnish.BoxAt(TopL + 44, RimY - (garnish.Design.Height * 0.25f), garnish.Design.Width > garnish.Design.Height * 1.5f ? 210 : 180);
        Effects.WithShadow(canvas, 6, 5, c => garnish.Draw(c, box));
        canvas.Restore();
    }

    /// <summary>The tumbler outline, optionally inset (the inside of the glass) and lifted above its thick base.</summary>
    private static SKPath Tumbler(float inset, float baseThickness = 0)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(TopL + inset, RimY);
        // Each ArcTo rounds the corner at its first point and heads for its second, drawing the
        // wall up to the curve as well. With inset 16 and base 56 the floor is at 652 - 56 - 8 =
        // 588 and the corner radius is 40.4.
        b.ArcTo(BotL + inset, BaseY - baseThickness - (inset * 0.5f), BotR - inset, BaseY - baseThickness - (inset * 0.5f), 50 - (inset * 0.6f));
        b.ArcTo(BotR - inset, BaseY - baseThickness - (inset * 0.5f), TopR - inset, RimY, 50 - (inset * 0.6f));
        b.LineTo(TopR - inset, RimY);
        b.Close();
        return b.Detach();
    }

    private static void Liquid(SKCanvas canvas, Juice juice, SKPath inner, SeededRandom rng)
    {
        canvas.Save();
        canvas.ClipPath(inner, SKClipOperation.Intersect, true);
        canvas.ClipRect(new SKRect(0, Surface, Width, Height));
        // This inner save holds only the scaling, so restoring it keeps both clips for the shading
        // and bubbles that follow.
        canvas.Save();
        canvas.Translate(TopL, Surface - 10);
        // The extra 5 percent makes a square of LiquidPainter.Size cover 394.8 by 403.2 units,
        // from (112, 258) to beyond the inner wall and floor, so its edges stay hidden behind the
        // clips.
        canvas.Scale((TopR - TopL) / LiquidPainter.Size * 1.05f, (BaseY - Surface) / LiquidPainter.Size * 1.05f);
        LiquidPainter.Paint(canvas, juice);
        canvas.Restore();
        using (SKPaint side = Paints.Linear(new SKPoint(TopL, 0), new SKPoint(TopR, 0),
            [ColorMath.WithOpacity(juice.Deep, 0.35f), ColorMath.WithOpacity(juice.Deep, 0f), ColorMath.WithOpacity(juice.Deep, 0f), ColorMath.WithOpacity(juice.Deep, 0.45f)], [0f, 0.25f, 0.7f, 1f]))
            canvas.DrawRect(new SKRect(0, 0, Width, Height), side);
        using SKPaint bubble = Paints.Stroke(ColorMath.WithOpacity(SKColors.White, 0.6f), 2.5f);
        // Foam and pores draw from the same generator afterwards, so changing the number or order
        // of these calls changes their shapes too.
        for (int i = 0; i < 9; i++) canvas.DrawCircle(rng.Range(180, 420), rng.Range(330, 580), rng.Range(5, 11), bubble);
        canvas.Restore();

        using SKPath foam = FoamShape.Build(TopL + 14, TopR - 14, Surface - 20, Surface + 26, 34, rng);
        // The foam needs its own clip: it rises above Surface, where the juice's clip would cut it
        // off. Its colour fades to nothing at the bottom, so it melts into the juice.
        canvas.Save();
        canvas.ClipPath(inner, SKClipOperation.Intersect, true);
        canvas.ClipRect(new SKRect(0, RimY - 60, Width, Height));
        using (SKPaint p = Paints.Vertical(foam.Bounds, [ColorMath.Lighten(juice.Foam, 0.7f), juice.Foam, ColorMath.WithOpacity(juice.Foam, 0f)], [0f, 0.62f, 1f])) canvas.DrawPath(foam, p);
        FoamShape.Pores(canvas, new SKRect(TopL + 30, Surface - 10, TopR - 30, Surface + 18), 6, 14, rng, 0.35f);
        canvas.Restore();
    }

    private static void Straw(SKCanvas canvas)
    {
        canvas.Save();
        canvas.Translate(380, 300);
        // Turning clockwise about (380, 300) leans the top to the right: it comes out near (461,
        // 51), above the rim, while the lower end stays in the juice near (318, 490).
        canvas.RotateDegrees(18);
        var straw = new SKRect(-17, -262, 17, 200);
        using SKPath body = Shapes.RoundRect(straw, 17);
        using (SKPaint p = Paints.Linear(new SKPoint(-17, 0), new SKPoint(17, 0), [Palette.White, Palette.Cream, Palette.CreamShade])) canvas.DrawPath(body, p);
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using (SKPaint stripe = Paints.Linear(new SKPoint(-17, 0), new SKPoint(17, 0), [ColorMath.Lighten(Palette.Pink, 0.2f), Palette.Pink, ColorMath.Darken(Palette.Pink, 0.1f)]))
        {
            // Bands are 22 high and repeat every 46, leaving gaps of 24. They start above the
            // straw's top and reach 3 units past its sides, so the clip trims them cleanly.
            for (float y = -300; y < 220; y += 46)
            {
                using SKPath band = Shapes.Polygon([new(-20, y), new(20, y - 18), new(20, y + 4), new(-20, y + 22)]);
                canvas.DrawPath(band, stripe);
            }
        }
        canvas.Restore();
        Effects.Gloss(canvas, body, 0.3f);
        canvas.Restore();
    }

    private static void GlassFront(SKCanvas canvas, SKPath outer)
    {
        using (SKPaint glassBase = Paints.Vertical(new SKRect(0, BaseY - 60, 0, BaseY), ColorMath.WithOpacity(SKColors.White, 0.25f), ColorMath.WithOpacity(new SKColor(0xC8, 0xE4, 0xF8), 0.55f)))
        {
            canvas.Save();
            canvas.ClipPath(outer, SKClipOperation.Intersect, true);
            // Covers y 600 to 652, below the juice's floor at 588, so the thick base looks like
            // solid glass.
            canvas.DrawRect(new SKRect(0, BaseY - 52, Width, BaseY), glassBase);
            canvas.Restore();
        }
        Effects.InnerRim(canvas, outer, ColorMath.WithOpacity(new SKColor(0x9C, 0xC8, 0xE6), 0.75f), 5);
        using (SKPaint shine = Paints.Vertical(new SKRect(0, RimY, 0, BaseY), ColorMath.WithOpacity(SKColors.White, 0.75f), ColorMath.WithOpacity(SKColors.White, 0.1f)))
        {
            using SKPath stripe = Shapes.Polygon([new(TopL + 30, RimY + 40), new(TopL + 56, RimY + 40), new(BotL + 44, BaseY - 90), new(BotL + 24, BaseY - 90)]);
            using var corner = SKPathEffect.CreateCorner(12);
            // The effect stays on the paint, so the two narrower streaks below get rounded corners
            // as well.
            shine.PathEffect = corner;
            canvas.DrawPath(stripe, shine);
            using SKPath thin = Shapes.Polygon([new(TopL + 72, RimY + 40), new(TopL + 82, RimY + 40), new(BotL + 68, BaseY - 200), new(BotL + 60, BaseY - 200)]);
            canvas.DrawPath(thin, shine);
            using SKPath right = Shapes.Polygon([new(TopR - 40, RimY + 60), new(TopR - 30, RimY + 60), new(BotR - 26, BaseY - 110), new(BotR - 34, BaseY - 110)]);
            canvas.DrawPath(right, shine);
        }
        using SKPaint rim = Paints.Stroke(ColorMath.WithOpacity(SKColors.White, 0.85f), 6);
        canvas.DrawOval(new SKRect(TopL, RimY - 16, TopR, RimY + 16), rim);
        using SKPaint rimShade = Paints.Stroke(ColorMath.WithOpacity(new SKColor(0x9C, 0xC8, 0xE6), 0.6f), 2.5f);
        // Lies 4 units inside the white ring all round, which gives the rim some thickness.
        canvas.DrawOval(new SKRect(TopL + 4, RimY - 12, TopR - 4, RimY + 12), rimShade);
    }
}
