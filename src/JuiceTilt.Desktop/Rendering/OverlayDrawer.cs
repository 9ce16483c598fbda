using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using JuiceTilt.Engine;
using Color = JuiceTilt.Engine.Color;

namespace JuiceTilt.Desktop.Rendering;

/// <summary>
/// What is drawn over the game in window pixels: the debug GUI's boxes and labels from this
/// frame's debug pass, and the help overlay listing the desktop controls, a gamepad control with
/// the picture of its button or stick before its name.
/// </summary>
public sealed class OverlayDrawer(QuadBatch batch, GpuTextures textures, FontLibrary fonts, TextPainter painter)
{
    private static readonly Color Panel = new(0x2A / 255f, 0x16 / 255f, 0x30 / 255f, 0.88f);
    private static readonly Color Heading = new(1f, 0.85f, 0.45f);

    /// <summary>A gamepad picture's side, in text heights.</summary>
    private const float PictureSize = 1.9f;

    public void DrawDebugGui(DebugGui gui)
    {
        IReadOnlyList<DebugGuiItem> items = gui.Items;
        for (int i = 0; i < items.Count; i++)
        {
            DebugGuiItem item = items[i];
            if (item.IsBox) batch.Draw(textures.White, Quad.FromWindowRect(item.Position, item.Size), Premultiplied.From(item.Color));
            else DrawLabel(item);
        }
    }

    private void DrawLabel(DebugGuiItem item)
    {
        FontStashSharp.SpriteFontBase font = fonts.Get(FontKind.Text, item.FontSize);
        Vector2 at = item.Centred ? item.Position - new Vector2(font.MeasureString(item.Text).X / 2f, 0f) : item.Position;
        painter.Draw(font, item.Text, at, Premultiplied.From(item.Color), Matrix4x4.Identity);
    }

    /// <summary>
    /// A translucent panel over the view with one line per control, sized to the view; a line's
    /// picture (from <paramref name="assets"/>) sits before its input, centred on the line.
    /// </summary>
    public void DrawHelp(ViewFit fit, IReadOnlyList<HelpLine> lines, AssetStore assets)
    {
        float margin = 40f * fit.Scale, size = 36f * fit.Scale, line = size * 1.5f;
        var panel = new Vector2(fit.Width - 2f * margin, (lines.Count + 3) * line);
        var corner = new Vector2(fit.Left + margin, fit.Top + (fit.Height - panel.Y) / 2f);
        batch.Draw(textures.White, Quad.FromWindowRect(corner, panel), Premultiplied.From(Panel));

        var at = corner + new Vector2(size, size);
        painter.Draw(fonts.Get(FontKind.TextBold, size * 1.2f), HelpText.Title, at, Premultiplied.From(Heading), Matrix4x4.Identity);
        at.Y += size * 2.2f;
        foreach (HelpLine help in lines)
        {
            var input = at;
            if (help.Picture != null)
            {
                // The pictures carry a soft shadow in their clear margins, so they may reach into the
                // lines above and below: the button itself still only fills its own line.
                Texture2D picture = textures.For(assets.Sprite(help.Picture).Texture);
                float side = size * PictureSize;
                batch.Draw(picture, Quad.FromWindowRect(at + new Vector2(0f, (size - side) / 2f), new Vector2(side, side)), Premultiplied.From(Color.White));
                input.X += side + size * 0.2f;
            }
            painter.Draw(fonts.Get(FontKind.TextBold, size), help.Input, input, Premultiplied.From(Heading), Matrix4x4.Identity);
            painter.Draw(fonts.Get(FontKind.Text, size), help.Does, at + new Vector2(panel.X * 0.47f, 0f), Premultiplied.From(Color.White), Matrix4x4.Identity);
            at.Y += line;
        }
    }
}
