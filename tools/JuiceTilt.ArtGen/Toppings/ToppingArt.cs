using JuiceTilt.ArtGen.Style;
using JuiceTilt.ArtGen.Toppings.Pieces;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Toppings;

/// <summary>
/// Draws each topping three ways (panel tile, unlock-popup hero, in-glass sprite) and writes the
/// toppings catalogue with the sprite sizes and colliders measured from the sprites themselves.
/// </summary>
public sealed class ToppingArt : IArtSet
{
    public string Name => "toppings";

    public void Generate(ArtWriter writer)
    {
        var sprites = new List<ToppingSprite>();
        foreach (Topping t in ToppingTable.All)
        {
            ArtBitmap.Save(writer, t.Icon, 256, 256, c => Tile(c, t.Piece, 256));
            ArtBitmap.Save(writer, t.Large, 512, 512, c => Hero(c, t.Piece, 512));
            using SKBitmap glass = GlassSprite.Render(t.GlassPiece, t.GlassSize);
            writer.Save(t.Glass, glass);
            IReadOnlyList<SKPoint> points = t.Shape == ColliderShape.Polygon ? ConvexOutline.Fit(glass) : [];
            sprites.Add(new ToppingSprite(t, glass.Width, glass.Height, points));
        }
        ToppingCatalogue.Write(sprites);
    }

    /// <summary>The object alone, centred with room for its soft shadow.</summary>
    private static void Tile(SKCanvas canvas, FruitPiece piece, float size)
    {
        SKRect box = piece.BoxAt(size / 2, size * 0.48f, size * 0.74f);
        Effects.WithShadow(canvas, size * 0.03f, size * 0.025f, c => piece.Draw(c, box));
    }

    /// <summary>The popup rendering: a warm halo, the object large and a few sparkles around it.</summary>
    private static void Hero(SKCanvas canvas, FruitPiece piece, float size)
    {
        float mid = size / 2;
        using (SKPaint halo = Paints.Radial(new SKPoint(mid, mid), size * 0.43f,
            [ColorMath.WithOpacity(Palette.Sun, 0.45f), ColorMath.WithOpacity(Palette.Cream, 0.3f), ColorMath.WithOpacity(Palette.Cream, 0f)], [0f, 0.6f, 1f]))
            canvas.DrawCircle(mid, mid, size * 0.43f, halo);
        SKRect box = piece.BoxAt(mid, size * 0.48f, size * 0.7f);
        Effects.WithShadow(canvas, size * 0.03f, size * 0.022f, c => piece.Draw(c, box));
        using SKPaint star = Paints.Fill(ColorMath.WithOpacity(SKColors.White, 0.95f));
        foreach ((float x, float y, float r) in new[] { (0.16f, 0.2f, 0.04f), (0.84f, 0.26f, 0.03f), (0.8f, 0.8f, 0.035f), (0.2f, 0.76f, 0.025f) })
        {
            using SKPath sparkle = Shapes.Star(size * x, size * y, size * r, size * r * 0.3f, 4);
            using SKPaint glow = Paints.Blurred(ColorMath.WithOpacity(Palette.Sun, 0.6f), size * 0.01f);
            canvas.DrawPath(sparkle, glow);
            canvas.DrawPath(sparkle, star);
        }
    }
}
