/*
 * Generate saves one bitmap for each row of Looks, and Draw paints it from back to front: glow,
 * fruit pattern, then bubbles. One random generator, seeded with the look's name, runs through
 * Pattern and then the bubble loop. Adding, removing or reordering a random call therefore changes
 * everything drawn after it.
 */
using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Ui.Brand;

/// <summary>
/// Full-screen backdrops of the menus: a warm radial glow under a loose pattern of fruit
/// silhouettes and bubbles. The loading screen uses the same look, paler and sparser.
/// </summary>
public static class BackdropArt
{
    private const int Width = 1080, Height = 1920;

    /// <summary>
    /// Glow holds three colours, one for each of the three stops that Draw passes with it. Bubbles
    /// may be 0, which skips the bubble loop.
    /// </summary>
    private sealed record Look(string Name, SKColor[] Glow, float PatternAlpha, float Cell, float FruitScale, int Bubbles);

    private static readonly Look[] Looks =
    [
        new("ui/home_bg", [new(0xFF, 0xF4, 0xDE), new(0xFF, 0xCF, 0x96), new(0xFF, 0x9A, 0x78)], 0.2f, 230, 1f, 34),
        new("ui/loading_bg", [new(0xFF, 0xF8, 0xEC), new(0xFF, 0xE2, 0xBC), new(0xFF, 0xC2, 0x9A)], 0.14f, 340, 1.35f, 0),
    ];

    public static void Generate(ArtWriter writer)
    {
        foreach (Look look in Looks)
            ArtBitmap.Save(writer, look.Name, Width, Height, canvas => Draw(canvas, look));
    }

    private static void Draw(SKCanvas canvas, Look look)
    {
        var rng = SeededRandom.For(look.Name);
        using (SKPaint glow = Paints.Radial(new SKPoint(Width / 2f, Height * 0.4f), Height * 0.75f, look.Glow, [0f, 0.55f, 1f]))
            canvas.DrawRect(0, 0, Width, Height, glow);
        Pattern(canvas, rng, look);
        using SKPaint ring = Paints.Stroke(ColorMath.WithOpacity(SKColors.White, 0.45f), 4);
        for (int i = 0; i < look.Bubbles; i++)
        {
            float x = rng.Range(0, Width), y = rng.Range(0, Height), r = rng.Range(10, 38);
            canvas.DrawCircle(x, y, r, ring);
            Effects.Sparkle(canvas, x - (r * 0.35f), y - (r * 0.35f), r * 0.3f, 0.7f);
        }
    }

    /// <summary>One fruit per cell of a staggered grid, jittered and turned, so the pattern feels hand-scattered but even.</summary>
    private static void Pattern(SKCanvas canvas, SeededRandom rng, Look look)
    {
        using var layer = new SKPaint { Color = ColorMath.WithOpacity(SKColors.White, look.PatternAlpha) };
        using SKPaint white = Paints.Fill(SKColors.White);
        int row = 0;
        // Rows sit 0.87 of a cell apart, odd rows start half a cell in, and the grid overruns the
        // canvas so jitter leaves no bare edge. A cell of 340 gives 9 rows of 5 or 4 fruits in
        // turn, 41 in all.
        for (float y = -look.Cell / 2; y < Height + look.Cell; y += look.Cell * 0.87f, row++)
            for (float x = row % 2 == 0 ? 0 : look.Cell / 2; x < Width + look.Cell; x += look.Cell)
            {
                // The fruit is drawn in solid white and gets its transparency only when Restore
                // merges the layer. The same Restore undoes the move and the turn, so the next
                // cell starts from a clean transform.
                canvas.SaveLayer(layer);
                canvas.Translate(x + rng.Range(-30, 30), y + rng.Range(-30, 30));
                canvas.RotateDegrees(rng.Range(-40, 40));
                FruitSilhouettes.Draw(canvas, rng.Next(FruitSilhouettes.Kinds), look.Cell * 0.22f * look.FruitScale * rng.Range(0.8f, 1.15f), white);
                canvas.Restore();
            }
    }
}
