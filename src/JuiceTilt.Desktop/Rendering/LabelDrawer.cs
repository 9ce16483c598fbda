using System.Numerics;
using System.Runtime.CompilerServices;
using FontStashSharp;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Rendering;

/// <summary>
/// Draws labels: the font is rasterised at the size the text has in the window, the text wraps to
/// the label's width, each line is aligned inside the rectangle, colour runs keep their colours
/// and an outline is drawn as offset copies underneath in the outline colour.
/// </summary>
public sealed class LabelDrawer(FontLibrary fonts, TextPainter painter)
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];
    private readonly ConditionalWeakTable<Label, TextLayout> _layouts = [];

    public void Draw(Label label, Matrix4x4 toWindow, float alpha, Vector2 min, Vector2 size)
    {
        // Window pixels per canvas pixel of this label, whatever its rotation.
        float scale = new Vector2(toWindow.M11, toWindow.M12).Length();
        if (scale <= 0f || label.Text.Length == 0) return;
        SpriteFontBase font = fonts.Get(label.Font, label.FontSize * scale);
        float width = size.X * scale, height = size.Y * scale;
        TextLayout layout = LayoutFor(label, font, label.Wrap && width > 0f ? width : float.PositiveInfinity);

        int column = (int)label.Align % 3, row = (int)label.Align / 3;
        float total = layout.Lines.Count * font.LineHeight;
        float top = row switch { 0 => 0f, 1 => (height - total) / 2f, _ => height - total };
        Matrix4x4 fontToWindow = Matrix4x4.CreateScale(1f / scale, -1f / scale, 1f)
            * Matrix4x4.CreateTranslation(min.X, min.Y + size.Y, 0f) * toWindow;

        if (label.OutlineWidth > 0f)
        {
            foreach (Vector2 direction in OutlineDirections)
                DrawLines(layout, font, fontToWindow, width, top, column, direction * label.OutlineWidth * scale, label.OutlineColor, alpha, forceColor: true);
        }
        DrawLines(layout, font, fontToWindow, width, top, column, Vector2.Zero, label.Color, alpha, forceColor: false);
    }

    private TextLayout LayoutFor(Label label, SpriteFontBase font, float maxWidth)
    {
        TextLayout layout = _layouts.GetValue(label, static _ => new TextLayout());
        if (!ReferenceEquals(layout.Key.Text, label.Text) || layout.Key.Font != font || layout.Key.MaxWidth != maxWidth)
            layout.Build(label.Text, label.Runs, font, maxWidth);
        return layout;
    }

    private void DrawLines(TextLayout layout, SpriteFontBase font, Matrix4x4 fontToWindow, float width, float top, int column,
        Vector2 offset, Color color, float alpha, bool forceColor)
    {
        float y = top + offset.Y;
        // Indexed: enumerating the read-only list would allocate on every label every frame.
        IReadOnlyList<TextLayout.Line> lines = layout.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            TextLayout.Line line = lines[i];
            float x = offset.X + column switch { 0 => 0f, 1 => (width - line.Width) / 2f, _ => width - line.Width };
            foreach (TextLayout.Piece piece in line.Pieces)
            {
                Color c = forceColor ? color : piece.Color ?? color;
                painter.Draw(font, piece.Text, new Vector2(x + piece.X, y), Premultiplied.From(c, alpha), fontToWindow);
            }
            y += font.LineHeight;
        }
    }
}
