/*
 * Builds the cube from three polygons that share edges, each shaded differently to suggest light
 * from above, then puts seeds and pale specks on the front face. Face does the work for each side,
 * and the specks come from a generator seeded by a fixed name, so they repeat exactly.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings.Pieces;

/// <summary>A juicy cube of watermelon seen slightly from above: front, top and side faces.</summary>
public sealed class WatermelonCube : FruitPiece
{
    public static readonly WatermelonCube Instance = new();

    private static readonly SKColor Flesh = new(0xFF, 0x4F, 0x6A);

    public override SKSize Design => new(200, 200);

    protected override void DrawDesign(SKCanvas canvas)
    {
        Face(canvas, [new(8, 50), new(150, 50), new(150, 192), new(8, 192)], Flesh, 0f);
        Face(canvas, [new(8, 50), new(50, 8), new(192, 8), new(150, 50)], ColorMath.Lighten(Flesh, 0.3f), 0.2f);
        Face(canvas, [new(150, 50), new(192, 8), new(192, 150), new(150, 192)], ColorMath.Darken(Flesh, 0.18f), 0f);

        using SKPaint seed = Paints.Fill(new SKColor(0x2E, 0x1C, 0x22));
        // Each entry is a seed's centre and its tilt in radians.
        foreach ((float x, float y, float a) in new[] { (48f, 96f, 0.3f), (104f, 86f, -0.2f), (78f, 150f, 0.1f), (124f, 140f, -0.4f) })
        {
            canvas.Save();
            canvas.Translate(x, y);
            // The drop is modelled lengthwise along x, so the added quarter turn stands it upright
            // with its longer end down.
            canvas.RotateRadians(a + (MathF.PI / 2));
            using SKPath drop = Shapes.Smooth([new(10, 0), new(0, 5.5f), new(-7, 0), new(0, -5.5f)]);
            canvas.DrawPath(drop, seed);
            canvas.Restore();
            // Drawn after the restore, so the glint keeps its upper-left offset whatever the
            // seed's tilt.
            Effects.Sparkle(canvas, x - 2, y - 4, 3, 0.6f);
        }
        var rng = SeededRandom.For("melon");
        using SKPaint speck = Paints.Fill(ColorMath.WithOpacity(ColorMath.Lighten(Flesh, 0.5f), 0.5f));
        // These ranges hold every speck within the front face, which spans 8 to 150 across and 50
        // to 192 down.
        for (int i = 0; i < 26; i++) canvas.DrawCircle(rng.Range(20, 140), rng.Range(60, 184), rng.Range(1.5f, 3.5f), speck);
    }

    private static void Face(SKCanvas canvas, SKPoint[] corners, SKColor color, float gloss)
    {
        using SKPath sharp = Shapes.Polygon(corners);
        using var corner = SKPathEffect.CreateCorner(14);
        using SKPaint fill = Paints.Vertical(sharp.Bounds, ColorMath.Lighten(color, 0.12f), ColorMath.Darken(color, 0.06f));
        // Fill and seam share one corner effect, so the outline follows the same rounded edge as
        // the colour.
        fill.PathEffect = corner;
        canvas.DrawPath(sharp, fill);
        using SKPaint seam = Paints.Stroke(ColorMath.WithOpacity(ColorMath.Lighten(color, 0.4f), 0.6f), 2.5f);
        seam.PathEffect = corner;
        canvas.DrawPath(sharp, seam);
        if (gloss > 0) Effects.Gloss(canvas, sharp, gloss);
    }
}
