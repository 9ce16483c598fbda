/*
 * Paints a shaded ball in layers from back to front: radial body, optional dusty bloom, optional
 * crown, then gloss and sparkle. Every measure is a multiple of the radius, so the same berry
 * serves alone at 96 and in a cluster at 66.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings.Pieces;

/// <summary>A round berry; blueberries get their star-shaped crown and a dusty bloom.</summary>
public sealed class Berry(SKColor color, bool crown, float bloom) : FruitPiece
{
    public static readonly Berry Blueberry = new(new(0x4A, 0x5C, 0xD0), true, 0.22f);
    public static readonly Berry Grape = new(new(0x8A, 0x3A, 0xB0), false, 0.12f);
    public static readonly Berry Cranberry = new(new(0xD8, 0x22, 0x3A), false, 0f);

    public override SKSize Design => new(200, 200);

    protected override void DrawDesign(SKCanvas canvas) => DrawAt(canvas, 100, 100, 96);

    /// <summary>Draws the berry at any centre and radius (clusters place several).</summary>
    public void DrawAt(SKCanvas canvas, float x, float y, float r)
    {
        using SKPath body = Shapes.Circle(x, y, r);
        // The light sits up and left of the centre. The far edge of the body is about 1.53 r from
        // it, so a gradient radius of 1.6 r reaches nearly the darkest shade there without
        // flattening out.
        using (SKPaint fill = Paints.Radial(new SKPoint(x - (r * 0.35f), y - (r * 0.4f)), r * 1.6f,
            [ColorMath.Lighten(color, 0.3f), color, ColorMath.Darken(color, 0.35f)], [0f, 0.45f, 1f]))
            canvas.DrawPath(body, fill);
        // The dust is clear out to 0.55 r and then rises to the bloom opacity at the rim; a bloom
        // of 0 skips it.
        if (bloom > 0)
        {
            using SKPaint dust = Paints.Radial(new SKPoint(x, y), r, [ColorMath.WithOpacity(new SKColor(0xD8, 0xE0, 0xFF), 0), ColorMath.WithOpacity(new SKColor(0xD8, 0xE0, 0xFF), bloom)], [0.55f, 1f]);
            canvas.DrawPath(body, dust);
        }
        if (crown)
        {
            using SKPath star = Shapes.Star(x + (r * 0.08f), y - (r * 0.5f), r * 0.26f, r * 0.12f);
            using SKPaint p = Paints.Fill(ColorMath.Darken(color, 0.45f));
            canvas.DrawPath(star, p);
            using SKPaint hole = Paints.Fill(ColorMath.Darken(color, 0.65f));
            canvas.DrawCircle(x + (r * 0.08f), y - (r * 0.5f), r * 0.07f, hole);
        }
        Effects.Gloss(canvas, body, 0.4f);
        Effects.Sparkle(canvas, x - (r * 0.42f), y - (r * 0.38f), r * 0.2f);
    }
}
