using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// A button the focus ring can go to: where it stands in view pixels and the box around it, its
/// place in the UI walk, and for a button in a scrolling list the list, the list's clip window
/// (its index in the walk's clips) and whether it is scrolled out of that window just now.
/// </summary>
public readonly record struct FocusTarget(Selectable Control, Vector2 Centre, Vector2 Min, Vector2 Max, int WalkOrder)
{
    public ScrollView? List { get; init; }
    public int Clip { get; init; } = -1;
    public bool ScrolledOut { get; init; }
}
