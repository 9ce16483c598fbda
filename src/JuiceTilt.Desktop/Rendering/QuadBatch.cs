using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace JuiceTilt.Desktop.Rendering;

/// <summary>
/// Collects textured quads (already in window pixels, any rotation) and sends them to the GPU in
/// as few draw calls as possible: a call is made only when the texture or the scissor rectangle
/// changes, or the buffer is full. Everything is premultiplied alpha. Counts its draw calls per
/// frame so the benchmark can report them. Use between <see cref="Begin"/> and <see cref="End"/>.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    private const int MaxQuads = 4096;
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private Texture2D? _texture;
    private XnaRectangle _scissor;
    private int _quads;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        for (int q = 0; q < MaxQuads; q++)
        {
            int v = q * 4, i = q * 6;
            _indices[i] = (short)v;
            _indices[i + 1] = (short)(v + 1);
            _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = (short)(v + 1);
            _indices[i + 4] = (short)(v + 3);
            _indices[i + 5] = (short)(v + 2);
        }
    }

    public GraphicsDevice Device => _device;

    /// <summary>Draw calls made since the last <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Starts a frame on a target of the given size (the back buffer or a screenshot target).</summary>
    public void Begin(int width, int height)
    {
        DrawCalls = 0;
        _effect.Projection = XnaMatrix.CreateOrthographicOffCenter(0, width, height, 0, 0f, 1f);
        _effect.View = XnaMatrix.Identity;
        _effect.World = XnaMatrix.Identity;
        _scissor = new XnaRectangle(0, 0, width, height);
    }

    /// <summary>Clips what follows to a window rectangle.</summary>
    public void SetScissor(XnaRectangle scissor)
    {
        if (scissor == _scissor) return;
        Flush();
        _scissor = scissor;
    }

    public void Draw(Texture2D texture, in Quad quad, XnaColor color)
    {
        if (color.A == 0 && color.R == 0 && color.G == 0 && color.B == 0) return;
        Draw(texture, Vertex(quad.TopLeft, quad.UvTopLeft, color), Vertex(quad.TopRight, quad.UvTopRight, color),
            Vertex(quad.BottomLeft, quad.UvBottomLeft, color), Vertex(quad.BottomRight, quad.UvBottomRight, color));
    }

    /// <summary>Adds a quad whose vertices are ready-made (text glyphs).</summary>
    public void Draw(Texture2D texture, in VertexPositionColorTexture topLeft, in VertexPositionColorTexture topRight,
        in VertexPositionColorTexture bottomLeft, in VertexPositionColorTexture bottomRight)
    {
        if (texture != _texture || _quads == MaxQuads)
        {
            Flush();
            _texture = texture;
        }
        int v = _quads++ * 4;
        _vertices[v] = topLeft;
        _vertices[v + 1] = topRight;
        _vertices[v + 2] = bottomLeft;
        _vertices[v + 3] = bottomRight;
    }

    public void End() => Flush();

    private void Flush()
    {
        if (_quads == 0 || _texture == null) return;
        if (_scissor.Width > 0 && _scissor.Height > 0)
        {
            _device.BlendState = BlendState.AlphaBlend;
            _device.DepthStencilState = DepthStencilState.None;
            _device.RasterizerState = Scissored;
            _device.SamplerStates[0] = SamplerState.LinearClamp;
            _device.ScissorRectangle = _scissor;
            _effect.Texture = _texture;
            _effect.CurrentTechnique.Passes[0].Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
            DrawCalls++;
        }
        _quads = 0;
    }

    private static VertexPositionColorTexture Vertex(System.Numerics.Vector2 p, System.Numerics.Vector2 uv, XnaColor c) =>
        new(new XnaVector3(p.X, p.Y, 0f), c, new XnaVector2(uv.X, uv.Y));

    public void Dispose() => _effect.Dispose();
}
