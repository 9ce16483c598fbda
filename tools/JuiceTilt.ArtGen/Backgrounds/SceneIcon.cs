using JuiceTilt.ArtGen.Style;
using SkiaSharp;

namespace JuiceTilt.ArtGen.Backgrounds;

/// <summary>
/// The rounded thumbnail of a background: a square cut from the full scene, downsampled with
/// mipmaps so fine details stay smooth, inside a soft cream border with a gloss.
/// </summary>
public static class SceneIcon
{
    /// <summary>The rounded tile every background thumbnail (and the camera one) sits in.</summary>
    public static SKPath Tile(float size) =>
        Shapes.RoundRect(new SKRect(size * 0.065f, size * 0.055f, size * 0.935f, size * 0.925f), size * 0.19f);

    public static void Draw(SKCanvas canvas, SKBitmap scene, float top)
    {
        using SKPath tile = Tile(BackgroundArt.IconSize);
        Effects.DropShadow(canvas, tile);
        canvas.Save();
        canvas.ClipPath(tile, SKClipOperation.Intersect, true);
        using (SKImage image = SKImage.FromBitmap(scene))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            var src = new SKRect(0, top, scene.Width, top + scene.Width);
            canvas.DrawImage(image, src, tile.Bounds, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        }
        canvas.Restore();
        Frame(canvas, tile);
    }

    /// <summary>The soft border and gloss shared by every thumbnail tile.</summary>
    public static void Frame(SKCanvas canvas, SKPath tile)
    {
        Effects.InnerRim(canvas, tile, ColorMath.WithOpacity(Palette.Cream, 0.92f), 7);
        Effects.InnerRim(canvas, tile, ColorMath.WithOpacity(Palette.CreamShade, 0.9f), 2.5f);
        Effects.Gloss(canvas, tile, 0.28f);
    }
}
