using System.Numerics;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace JuiceTilt.Desktop.Rendering;

/// <summary>
/// Draws text through the shared quad batch: the font lays glyphs out in its own pixel space
/// (y down) and each glyph quad is carried into the window by a matrix, so text rotates and
/// scales with its element exactly like the pictures around it, in the same draw calls.
/// </summary>
public sealed class TextPainter(QuadBatch batch) : IFontStashRenderer2
{
    private Matrix4x4 _toWindow = Matrix4x4.Identity;

    public GraphicsDevice GraphicsDevice => batch.Device;

    /// <summary>Draws <paramref name="text"/> with its top left at <paramref name="position"/> of the font's space.</summary>
    public void Draw(SpriteFontBase font, string text, Vector2 position, XnaColor color, Matrix4x4 fontToWindow)
    {
        if (text.Length == 0) return;
        _toWindow = fontToWindow;
        font.DrawText(this, text, new XnaVector2(position.X, position.Y), color);
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Carry(ref topLeft);
        Carry(ref topRight);
        Carry(ref bottomLeft);
        Carry(ref bottomRight);
        batch.Draw(texture, topLeft, topRight, bottomLeft, bottomRight);
    }

    private void Carry(ref VertexPositionColorTexture v)
    {
        Vector3 p = Vector3.Transform(new Vector3(v.Position.X, v.Position.Y, 0f), _toWindow);
        v.Position = new XnaVector3(p.X, p.Y, 0f);
    }
}
