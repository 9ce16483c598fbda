using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using JuiceTilt.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace JuiceTilt.Desktop.Rendering.Painters;

/// <summary>
/// Paints images: the sprite (or plain white) fitted into the rectangle, keeping its aspect when
/// asked, cut by a vertical or horizontal fill, and drawn as wave columns by the
/// <see cref="WavePainter"/> when its top edge carries a wave.
/// </summary>
public sealed class ImagePainter(QuadBatch batch, GpuTextures textures) : Painter<Image>
{
    private readonly WavePainter _waves = new(batch);

    protected override void Paint(Image image, Matrix4x4 toWindow, float alpha, Vector2 min, Vector2 size)
    {
        Sprite? sprite = image.Sprite;
        if (image.PreserveAspect && sprite != null && sprite.Width > 0 && sprite.Height > 0)
        {
            float fit = MathF.Min(size.X / sprite.Width, size.Y / sprite.Height);
            Vector2 shown = new Vector2(sprite.Width, sprite.Height) * fit;
            min += (size - shown) / 2f;
            size = shown;
        }
        Vector2 max = min + size, uvMin = Vector2.Zero, uvMax = Vector2.One;
        float fill = image.FillAmount;
        if (image.FillMethod == FillMethod.Vertical)
        {
            // The filled part is the bottom of the picture: its rows run from the top, so the cut is at 1 - fill.
            max.Y = min.Y + size.Y * fill;
            uvMin.Y = 1f - fill;
        }
        else if (image.FillMethod == FillMethod.Horizontal)
        {
            max.X = min.X + size.X * fill;
            uvMax.X = fill;
        }
        if (max.X <= min.X || max.Y <= min.Y) return;
        Texture2D texture = sprite != null ? textures.For(sprite.Texture) : textures.White;
        XnaColor color = Premultiplied.From(image.Color, alpha);
        if (image.Wave is { IsFlat: false } wave)
            _waves.Draw(texture, toWindow, (min, max), (uvMin, uvMax), color, wave, moveWholeColumns: image.FillMethod != FillMethod.Vertical);
        else
            batch.Draw(texture, Quad.FromLocalRect(toWindow, min, max, uvMin, uvMax), color);
    }
}
