using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Rendering.Painters;

/// <summary>
/// Paints a particle effect: each live particle as a turned square of its size around its position,
/// fading out over its lifetime, with the effect's sprite or a soft disc.
/// </summary>
public sealed class ParticlePainter(QuadBatch batch, GpuTextures textures) : Painter<ParticleEmitter>
{
    protected override void Paint(ParticleEmitter emitter, Matrix4x4 toWindow, float alpha, Vector2 min, Vector2 size)
    {
        Texture2D texture = emitter.Sprite != null ? textures.For(emitter.Sprite.Texture) : textures.SoftDisc;
        foreach (Particle p in emitter.Particles)
        {
            float fade = p.Lifetime > 0f ? 1f - p.Age / p.Lifetime : 0f;
            Matrix4x4 local = Matrix4x4.CreateRotationZ(p.Rotation * Angles.Deg2Rad)
                * Matrix4x4.CreateTranslation(p.Position.X, p.Position.Y, 0f) * toWindow;
            Vector2 half = new(p.Size / 2f);
            batch.Draw(texture, Quad.FromLocalRect(local, -half, half, Vector2.Zero, Vector2.One), Premultiplied.From(p.Color, alpha * fade));
        }
    }
}
