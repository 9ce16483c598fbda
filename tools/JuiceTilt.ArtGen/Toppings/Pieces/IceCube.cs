/*
 * Builds the cube from translucent layers: a rounded body, a smaller front face, a blurred frosty
 * core, then edge lines, rim, bubbles and a sparkle. The opacity given to the constructor scales
 * the body, face and frost, while the later details keep fixed strengths, so a clearer cube still
 * has crisp edges.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings.Pieces;

/// <summary>A clear, bevelled ice cube: translucent blue-white body, frosty core, bright edges.</summary>
public sealed class IceCube(float opacity) : FruitPiece
{
    public static readonly IceCube Solid = new(0.92f);
    public static readonly IceCube Clear = new(0.7f);

    private static readonly SKColor Ice = new(0xBE, 0xE8, 0xFF);

    public override SKSize Design => new(200, 200);

    protected override void DrawDesign(SKCanvas canvas)
    {
        var outer = new SKRect(4, 4, 196, 196);
        using SKPath body = Shapes.RoundRect(outer, 40);
        // The middle stop is thinner than the ends: for Clear, 0.7 * 0.8 gives 0.56.
        using (SKPaint fill = Paints.Linear(new SKPoint(0, 0), new SKPoint(200, 200),
            [ColorMath.WithOpacity(new SKColor(0xF2, 0xFB, 0xFF), opacity), ColorMath.WithOpacity(Ice, opacity * 0.8f), ColorMath.WithOpacity(ColorMath.Darken(Ice, 0.12f), opacity)], [0f, 0.55f, 1f]))
            canvas.DrawPath(body, fill);

        using SKPath face = Shapes.RoundRect(new SKRect(34, 30, 170, 166), 30);
        using (SKPaint facePaint = Paints.Linear(new SKPoint(34, 30), new SKPoint(170, 166),
            [ColorMath.WithOpacity(SKColors.White, 0.55f * opacity), ColorMath.WithOpacity(Ice, 0.25f * opacity)]))
            canvas.DrawPath(face, facePaint);
        using (SKPaint frost = Paints.Blurred(ColorMath.WithOpacity(SKColors.White, 0.5f * opacity), 14))
            canvas.DrawOval(new SKRect(64, 62, 136, 130), frost);

        using (SKPaint edge = Paints.Stroke(ColorMath.WithOpacity(SKColors.White, 0.85f), 5))
        {
            canvas.DrawLine(50, 18, 150, 18, edge);
            canvas.DrawLine(18, 50, 18, 140, edge);
        }
        using (SKPaint bevel = Paints.Stroke(ColorMath.WithOpacity(SKColors.White, 0.6f), 3))
            canvas.DrawPath(face, bevel);
        Effects.InnerRim(canvas, body, ColorMath.WithOpacity(new SKColor(0x7C, 0xB8, 0xE0), 0.8f), 3.5f);

        // A new generator from the same name on each call puts the bubbles in the same places
        // every time.
        var rng = SeededRandom.For("ice");
        using SKPaint bubble = Paints.Stroke(ColorMath.WithOpacity(SKColors.White, 0.75f), 2);
        // Each bubble takes three draws, in the order x, y, radius, so reordering them moves the
        // bubbles. The ranges keep each one inside the inner face.
        for (int i = 0; i < 6; i++) canvas.DrawCircle(rng.Range(60, 150), rng.Range(70, 150), rng.Range(3, 7), bubble);
        Effects.Sparkle(canvas, 46, 42, 18, 0.95f);
    }
}
