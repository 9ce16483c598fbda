/*
 * Draw picks one of five private methods by number, and each builds its fruit from fractions of
 * the radius around the origin. Position and rotation come from the transform the caller has set
 * on the canvas. Parts drawn as strokes take only the colour of the given paint, while the filled
 * parts use the paint itself.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Brand;

/// <summary>
/// Flat one-colour fruit shapes for backdrop patterns. They are meant to be drawn inside a
/// translucent layer, so overlapping parts of one fruit never look darker than the rest.
/// </summary>
public static class FruitSilhouettes
{
    /// <summary>
    /// Must match the switch in Draw: a new fruit needs both a case there and a higher count here,
    /// or callers that pick a number below Kinds never reach it.
    /// </summary>
    public const int Kinds = 5;

    /// <summary>Draws fruit number <paramref name="kind"/> (0..Kinds-1) centred on the origin with radius <paramref name="r"/>.</summary>
    public static void Draw(SKCanvas canvas, int kind, float r, SKPaint paint)
    {
        // A number outside the range does not fail; it falls to the default and draws a leaf.
        switch (kind)
        {
            case 0: OrangeSlice(canvas, r, paint); break;
            case 1: Strawberry(canvas, r, paint); break;
            case 2: Cherries(canvas, r, paint); break;
            case 3: Lemon(canvas, r, paint); break;
            default: Leaf(canvas, r, paint); break;
        }
    }

    private static void OrangeSlice(SKCanvas canvas, float r, SKPaint paint)
    {
        using SKPaint ring = Paints.Stroke(paint.Color, r * 0.1f);
        // The ring covers 0.9r to 1.0r and the wedges end at 0.78r, which leaves a clear band
        // between rind and flesh.
        canvas.DrawCircle(0, 0, r * 0.95f, ring);
        for (int i = 0; i < 8; i++)
        {
            // Each wedge owns 45 degrees but its arc covers 35, starting 5 in, so neighbours stay
            // 10 degrees apart: wedge 0 runs from 5 to 40, wedge 1 from 50 to 85. OnCircle is
            // given radians, ArcTo degrees.
            float a = i * 45f;
            using var b = new SKPathBuilder();
            b.MoveTo(Shapes.OnCircle(0, 0, r * 0.1f, (a + 22.5f) * MathF.PI / 180f));
            b.ArcTo(new SKRect(-r * 0.78f, -r * 0.78f, r * 0.78f, r * 0.78f), a + 5, 35, false);
            b.Close();
            using SKPath wedge = b.Detach();
            using SKPath soft = RoundedCorners.Of(wedge, r * 0.08f);
            canvas.DrawPath(soft, paint);
        }
    }

    private static void Strawberry(SKCanvas canvas, float r, SKPaint paint)
    {
        using SKPath berry = Shapes.Smooth([new(0, -r * 0.55f), new(r * 0.75f, -r * 0.45f), new(r * 0.55f, r * 0.35f), new(0, r), new(-r * 0.55f, r * 0.35f), new(-r * 0.75f, -r * 0.45f)], 0.9f);
        canvas.DrawPath(berry, paint);
        for (int i = 0; i < 3; i++)
        {
            canvas.Save();
            // The three leaves turn by -40, 0 and 40 degrees about the top of the berry. The
            // middle one reaches 1.05r, slightly beyond the nominal radius.
            canvas.RotateDegrees(-40 + (i * 40), 0, -r * 0.55f);
            canvas.DrawOval(new SKRect(-r * 0.12f, -r * 1.05f, r * 0.12f, -r * 0.5f), paint);
            canvas.Restore();
        }
    }

    private static void Cherries(SKCanvas canvas, float r, SKPaint paint)
    {
        canvas.DrawCircle(-r * 0.4f, r * 0.45f, r * 0.42f, paint);
        canvas.DrawCircle(r * 0.45f, r * 0.35f, r * 0.42f, paint);
        using SKPaint stem = Paints.Stroke(paint.Color, r * 0.1f);
        using var b = new SKPathBuilder();
        // Each stem starts just inside its cherry, so no gap shows at the join, and both end at
        // the same point, where the leaf begins.
        b.MoveTo(-r * 0.4f, r * 0.1f);
        b.QuadTo(-r * 0.2f, -r * 0.5f, r * 0.2f, -r * 0.85f);
        b.MoveTo(r * 0.45f, 0);
        b.QuadTo(r * 0.35f, -r * 0.5f, r * 0.2f, -r * 0.85f);
        using SKPath stems = b.Detach();
        canvas.DrawPath(stems, stem);
        canvas.DrawOval(new SKRect(r * 0.2f, -r * 1.0f, r * 0.8f, -r * 0.72f), paint);
    }

    private static void Lemon(SKCanvas canvas, float r, SKPaint paint)
    {
        using SKPath lemon = Shapes.Smooth([new(-r, 0), new(-r * 0.6f, -r * 0.62f), new(r * 0.6f, -r * 0.62f), new(r, 0), new(r * 0.6f, r * 0.62f), new(-r * 0.6f, r * 0.62f)], 0.8f);
        canvas.DrawPath(lemon, paint);
    }

    private static void Leaf(SKCanvas canvas, float r, SKPaint paint)
    {
        using SKPath leaf = Shapes.Smooth([new(-r, r * 0.1f), new(-r * 0.2f, -r * 0.5f), new(r, -r * 0.1f), new(r * 0.1f, r * 0.45f)], 0.9f);
        canvas.DrawPath(leaf, paint);
    }
}
