/*
 * Builds the dollop from the bottom up: three rolls, each narrower and overlapping the one
 * beneath, then a curled tip over the last. The order matters, because each roll hides the top of
 * the one below and drops its shadow on it. Tier does the rolls from a box and a lobe count, and
 * the instance holds no state of its own.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings.Pieces;

/// <summary>A swirled dollop of whipped cream: three soft tiers and a curled tip.</summary>
public sealed class WhippedCream : FruitPiece
{
    /// <summary>
    /// Static fields initialise in textual order, so this runs before Top and Shade are set. That
    /// works because they are read while drawing, not during construction.
    /// </summary>
    public static readonly WhippedCream Instance = new();

    private static readonly SKColor Top = new(0xFF, 0xFE, 0xFA);
    private static readonly SKColor Shade = new(0xF0, 0xE2, 0xD0);

    public override SKSize Design => new(240, 200);

    protected override void DrawDesign(SKCanvas canvas)
    {
        Tier(canvas, new SKRect(6, 120, 234, 196), 6);
        Tier(canvas, new SKRect(30, 78, 210, 150), 5);
        Tier(canvas, new SKRect(58, 42, 182, 106), 4);
        using SKPath tip = Shapes.Smooth([new(92, 58), new(112, 24), new(138, 4), new(134, 30), new(150, 58), new(122, 70)], 0.9f);
        using (SKPaint p = Paints.Vertical(tip.Bounds, Top, ColorMath.Mix(Top, Shade, 0.5f))) canvas.DrawPath(tip, p);
        Effects.Gloss(canvas, tip, 0.5f);
    }

    /// <summary>One ring of the swirl: a rounded roll with grooves curving around it.</summary>
    private static void Tier(SKCanvas canvas, SKRect box, int lobes)
    {
        using var b = new SKPathBuilder();
        float lobeW = box.Width / lobes;
        b.MoveTo(box.Left + (lobeW * 0.2f), box.Bottom - (box.Height * 0.15f));
        for (int i = 0; i < lobes; i++)
        {
            float x0 = box.Left + (i * lobeW);
            // The control point lies below the box, but the curve goes halfway to it: 0.015 of the
            // height above the bottom edge. The last lobe stops 0.2 of a lobe short to mirror the
            // start.
            b.QuadTo(x0 + (lobeW * 0.5f), box.Bottom + (box.Height * 0.12f), x0 + lobeW - (i == lobes - 1 ? lobeW * 0.2f : 0), box.Bottom - (box.Height * 0.15f));
        }
        b.CubicTo(box.Right + (box.Width * 0.02f), box.Top + (box.Height * 0.3f), box.Right - (box.Width * 0.15f), box.Top, box.MidX, box.Top);
        b.CubicTo(box.Left + (box.Width * 0.15f), box.Top, box.Left - (box.Width * 0.02f), box.Top + (box.Height * 0.3f), box.Left + (lobeW * 0.2f), box.Bottom - (box.Height * 0.15f));
        b.Close();
        using SKPath roll = b.Detach();
        Effects.DropShadow(canvas, roll, box.Height * 0.06f, box.Height * 0.06f, 0.12f);
        using (SKPaint p = Paints.Vertical(roll.Bounds, [Top, Top, Shade], [0f, 0.45f, 1f])) canvas.DrawPath(roll, p);
        using SKPaint groove = Paints.Stroke(ColorMath.WithOpacity(ColorMath.Darken(Shade, 0.05f), 0.8f), 3f);
        for (int i = 1; i < lobes; i++)
        {
            float x = box.Left + (i * lobeW), bottom = box.Bottom - (box.Height * 0.1f);
            // Halving the distance from the middle makes the grooves converge upwards. In the
            // lowest tier, x = 44 ends at 82 around a middle of 120.
            var end = new SKPoint(box.MidX + ((x - box.MidX) * 0.5f), box.Top + (box.Height * 0.22f));
            using var line = new SKPathBuilder();
            line.MoveTo(x, bottom);
            line.QuadTo(x + ((x - box.MidX) * 0.12f), box.MidY, end.X, end.Y);
            using SKPath path = line.Detach();
            canvas.DrawPath(path, groove);
        }
        Effects.Gloss(canvas, roll, 0.45f);
    }
}
