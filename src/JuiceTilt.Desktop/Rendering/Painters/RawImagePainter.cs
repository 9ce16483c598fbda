using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Rendering.Painters;

/// <summary>Paints raw images: their texture as it is now, turned and mirrored as asked, or plain white without one.</summary>
public sealed class RawImagePainter(QuadBatch batch, GpuTextures textures) : Painter<RawImage>
{
    protected override void Paint(RawImage raw, Matrix4x4 toWindow, float alpha, Vector2 min, Vector2 size)
    {
        Texture2D texture = raw.Texture != null ? textures.For(raw.Texture) : textures.White;
        Quad quad = Quad.FromLocalRect(toWindow, min, min + size, Vector2.Zero, Vector2.One).WithTurnedUvs(raw.QuarterTurns, raw.MirrorX);
        batch.Draw(texture, quad, Premultiplied.From(raw.Color, alpha));
    }
}
