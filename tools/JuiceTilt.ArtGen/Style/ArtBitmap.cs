using SkiaSharp;

namespace JuiceTilt.ArtGen.Style;

/// <summary>Creates the bitmaps every set draws into: premultiplied RGBA, cleared to transparent.</summary>
public static class ArtBitmap
{
    public static SKBitmap Create(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    /// <summary>Creates a bitmap and hands its canvas to <paramref name="draw"/>.</summary>
    public static SKBitmap Draw(int width, int height, Action<SKCanvas> draw)
    {
        SKBitmap bitmap = Create(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            draw(canvas);
            canvas.Flush();
        }
        return bitmap;
    }

    /// <summary>Draws a picture and saves it under its asset name in one go.</summary>
    public static void Save(ArtWriter writer, string name, int width, int height, Action<SKCanvas> draw)
    {
        using SKBitmap bitmap = Draw(width, height, draw);
        writer.Save(name, bitmap);
    }

}
