using SkiaSharp;

namespace JuiceTilt.ArtGen.Style;

/// <summary>The soft shadow, gloss and glow that give every sprite its juicy, friendly look.</summary>
public static class Effects
{
    /// <summary>
    /// A blurred shadow of the shape, offset downwards. Size-relative defaults keep the shadow
    /// proportionate whether the sprite is 64 px or 1024 px.
    /// </summary>
    public static void DropShadow(SKCanvas canvas, SKPath path, float offsetY, float blur, float alpha = Palette.ShadowAlpha)
    {
        using SKPaint paint = Paints.Blurred(new SKColor(0x2A, 0x10, 0x24, (byte)(alpha * 255)), blur);
        canvas.Save();
        canvas.Translate(0, offsetY);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>
    /// Draws anything with a soft shadow beneath it: the drawing goes into a layer whose
    /// silhouette is blurred, darkened and offset down. Handy for composite objects (a fruit with
    /// its leaf and seeds) that have no single outline path.
    /// </summary>
    public static void WithShadow(SKCanvas canvas, float offsetY, float blur, Action<SKCanvas> draw, float alpha = Palette.ShadowAlpha)
    {
        using var filter = SKImageFilter.CreateDropShadow(0, offsetY, blur, blur, new SKColor(0x2A, 0x10, 0x24, (byte)(alpha * 255)));
        using var layer = new SKPaint { ImageFilter = filter };
        canvas.SaveLayer(layer);
        draw(canvas);
        canvas.Restore();
    }

    /// <summary>Shadow sized from the shape's own height.</summary>
    public static void DropShadow(SKCanvas canvas, SKPath path)
    {
        float h = path.Bounds.Height;
        DropShadow(canvas, path, h * 0.045f, h * 0.035f);
    }

    /// <summary>
    /// A translucent white crescent in the top-left of the shape: an ellipse clipped to the
    /// shape and faded towards the centre, like light from a window above-left.
    /// </summary>
    public static void Gloss(SKCanvas canvas, SKPath shape, float strength = Palette.GlossAlpha)
    {
        SKRect b = shape.Bounds;
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        var gloss = new SKRect(b.Left + (b.Width * 0.08f), b.Top + (b.Height * 0.05f), b.Left + (b.Width * 0.62f), b.Top + (b.Height * 0.42f));
        using SKPaint paint = Paints.Linear(
            new SKPoint(gloss.Left, gloss.Top), new SKPoint(gloss.MidX, gloss.Bottom),
            [ColorMath.WithOpacity(SKColors.White, strength), ColorMath.WithOpacity(SKColors.White, 0f)]);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(1f, b.Height * 0.02f));
        canvas.DrawOval(gloss, paint);
        canvas.Restore();
    }

    /// <summary>A small bright sparkle dot (specular spot) used on glossy fruit and buttons.</summary>
    public static void Sparkle(SKCanvas canvas, float x, float y, float r, float alpha = 0.85f)
    {
        using SKPaint paint = Paints.Radial(new SKPoint(x, y), r,
            [ColorMath.WithOpacity(SKColors.White, alpha), ColorMath.WithOpacity(SKColors.White, 0f)]);
        canvas.DrawCircle(x, y, r, paint);
    }

    /// <summary>A darker-shade outline inside the shape's edge, the house alternative to black outlines.</summary>
    public static void InnerRim(SKCanvas canvas, SKPath shape, SKColor color, float width)
    {
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using SKPaint paint = Paints.Stroke(color, width * 2f);
        canvas.DrawPath(shape, paint);
        canvas.Restore();
    }
}
