using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// Arranges the active children of its object in a row, a column or a grid, from the top-left
/// corner, after each frame's work (so items added this frame are placed before drawing). With
/// <see cref="FitContent"/> the object grows to hold them all, as a scroll view's content must.
/// Horizontal rows run left to right; columns and grids top to bottom.
/// </summary>
public sealed class LayoutGroup : Component
{
    public LayoutAxis Axis { get; set; } = LayoutAxis.Horizontal;
    public float Spacing { get; set; } = 20f;
    public Vector2 Padding { get; set; } = new(20f, 20f);

    /// <summary>Size of every cell in a grid; rows and columns use each child's own size.</summary>
    public Vector2 CellSize { get; set; } = new(200f, 200f);

    /// <summary>Columns of a grid.</summary>
    public int Columns { get; set; } = 4;

    public bool FitContent { get; set; }

    protected internal override void OnAfterFrame() => Arrange();

    public void Arrange()
    {
        if (Transform is not RectTransform self) return;
        float x = Padding.X, y = Padding.Y, rowHeight = 0f, width = 0f, height = 0f;
        int column = 0;
        for (int i = 0; i < self.ChildCount; i++)
        {
            if (self.GetChild(i) is not RectTransform child || !child.Owner.ActiveSelf) continue;
            Vector2 size = Axis == LayoutAxis.Grid ? CellSize : child.Size;
            if (Axis == LayoutAxis.Grid && column == Columns)
            {
                column = 0;
                x = Padding.X;
                y += rowHeight + Spacing;
                rowHeight = 0f;
            }
            // Children hang from the top-left corner of the group, placed by their centre.
            child.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f, 0.5f),
                new Vector2(x + size.X / 2f, -(y + size.Y / 2f)), Axis == LayoutAxis.Grid ? CellSize : child.SizeDelta);
            width = MathF.Max(width, x + size.X);
            height = MathF.Max(height, y + size.Y);
            rowHeight = MathF.Max(rowHeight, size.Y);
            if (Axis == LayoutAxis.Vertical) y += size.Y + Spacing;
            else x += size.X + Spacing;
            column++;
        }
        if (!FitContent) return;
        Vector2 fit = new(width + Padding.X, height + Padding.Y);
        Vector2 span = self.Size - self.SizeDelta;
        self.SizeDelta = new Vector2(
            Axis == LayoutAxis.Vertical ? self.SizeDelta.X : fit.X - span.X,
            Axis == LayoutAxis.Horizontal ? self.SizeDelta.Y : fit.Y - span.Y);
    }
}
