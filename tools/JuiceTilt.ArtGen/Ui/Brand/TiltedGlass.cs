/*
 * Draw works in a frame centred on the glass and turned by the tilt, with every length a fraction
 * of the glass height h. It paints from back to front: shadow, straw, translucent body, juice,
 * rims and highlights, then the orange wheel. The random seed is fixed, so the bubbles keep the
 * same arrangement at each size. The outer Save and Restore give the caller its transform back.
 */
using JuiceTilt.ArtGen.Style;
using JuiceTilt.ArtGen.Toppings.Pieces;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Brand;

/// <summary>
/// The game's emblem: a tumbler of orange juice tipped to one side while the juice inside
/// stays level, with a striped straw and an orange wheel on the rim.
/// </summary>
public static class TiltedGlass
{
    public static void Draw(SKCanvas canvas, float cx, float cy, float h, float tiltDegrees)
    {
        var rng = SeededRandom.For("tilted-glass");
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(tiltDegrees);
        using SKPath glass = Shapes.Smooth([new(-h * 0.36f, -h * 0.5f), new(h * 0.36f, -h * 0.5f), new(h * 0.29f, h * 0.5f), new(-h * 0.29f, h * 0.5f)], 0.22f);
        Effects.DropShadow(canvas, glass, h * 0.05f, h * 0.05f);
        // The straw goes in before the body and juice, so it shows through the pale glass while
        // the opaque juice hides its lower end.
        Straw(canvas, h);
        using (SKPaint body = Paints.Fill(ColorMath.WithOpacity(SKColors.White, 0.55f))) canvas.DrawPath(glass, body);

        canvas.Save();
        canvas.ClipPath(glass, SKClipOperation.Intersect, true);
        // The clip keeps the tilt it was set with, while this turn back makes the following
        // rectangles level. They are 2h wide so that they still reach both walls of the tipped
        // glass.
        canvas.RotateDegrees(-tiltDegrees);
        float surface = -h * 0.18f;
        using (SKPaint juice = Paints.Vertical(new SKRect(-h, surface, h, h * 0.6f), Palette.Sun, Palette.CoralDeep)) canvas.DrawRect(-h, surface, h * 2, h * 1.2f, juice);
        using (SKPaint foam = Paints.Fill(ColorMath.WithOpacity(new SKColor(0xFF, 0xF4, 0xC8), 0.95f))) canvas.DrawRect(-h, surface - (h * 0.01f), h * 2, h * 0.05f, foam);
        using (SKPaint bubble = Paints.Fill(ColorMath.WithOpacity(SKColors.White, 0.55f)))
            for (int i = 0; i < 9; i++) canvas.DrawCircle(rng.Range(-h * 0.25f, h * 0.25f), rng.Range(surface + (h * 0.1f), h * 0.45f), rng.Range(h * 0.012f, h * 0.03f), bubble);
        canvas.Restore();

        Effects.InnerRim(canvas, glass, ColorMath.WithOpacity(SKColors.White, 0.9f), h * 0.025f);
        Effects.InnerRim(canvas, glass, ColorMath.WithOpacity(Palette.Plum, 0.15f), h * 0.008f);
        using (SKPaint streak = Paints.Stroke(ColorMath.WithOpacity(SKColors.White, 0.7f), h * 0.035f))
            canvas.DrawLine(-h * 0.25f, -h * 0.38f, -h * 0.21f, h * 0.3f, streak);
        Effects.Gloss(canvas, glass, 0.35f);
        // The pivot is the centre of the wheel's rectangle, so the wheel turns in place on the
        // rim; with a tilt of 16 it ends up at 4 degrees.
        canvas.RotateDegrees(-12, h * 0.3f, -h * 0.5f);
        Wheel.Orange.Draw(canvas, new SKRect(h * 0.08f, -h * 0.72f, h * 0.52f, -h * 0.28f));
        canvas.Restore();
    }

    private static void Straw(SKCanvas canvas, float h)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(-h * 0.04f, h * 0.3f);
        b.LineTo(-h * 0.12f, -h * 0.72f);
        b.LineTo(-h * 0.34f, -h * 0.86f);
        using SKPath line = b.Detach();
        using SKPaint pink = Paints.Stroke(Palette.Pink, h * 0.075f);
        canvas.DrawPath(line, pink);
        using SKPaint stripes = Paints.Stroke(SKColors.White, h * 0.075f);
        // Flat caps keep the dashes apart: round ones would add 0.0375h to each end and close the
        // 0.06h gaps.
        stripes.StrokeCap = SKStrokeCap.Butt;
        stripes.PathEffect = SKPathEffect.CreateDash([h * 0.05f, h * 0.06f], 0);
        canvas.DrawPath(line, stripes);
    }
}
