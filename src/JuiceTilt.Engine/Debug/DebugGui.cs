using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// An immediate-mode overlay for debug read-outs: components add labels and boxes during the debug
/// GUI pass, in screen pixels from the top left; the host draws them over the frame and clears them.
/// </summary>
public sealed class DebugGui
{
    private readonly List<DebugGuiItem> _items = [];

    public IReadOnlyList<DebugGuiItem> Items => _items;

    /// <summary>The pixel size of the screen the overlay is drawn on; the host sets it before each pass.</summary>
    public (int Width, int Height) ScreenSize { get; set; } = ((int)Canvas.ReferenceWidth, (int)Canvas.ReferenceHeight);

    /// <summary>A label from <paramref name="position"/>: its top-left corner, or with <paramref name="centred"/> the middle of its top edge.</summary>
    public void Label(Vector2 position, string text, float fontSize = 28f, Color? color = null, bool centred = false) =>
        _items.Add(new DebugGuiItem(position, Vector2.Zero, text, fontSize, color ?? Color.White, IsBox: false, centred));

    public void Box(Vector2 position, Vector2 size, Color color) =>
        _items.Add(new DebugGuiItem(position, size, "", 0f, color, IsBox: true));

    public void Clear() => _items.Clear();
}
