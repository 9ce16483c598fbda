namespace JuiceTilt.Engine;

/// <summary>
/// The root of a UI tree. A screen canvas is laid out on the 1080 × 1920 portrait reference and
/// scaled to the window; a world canvas is placed in the scene at 0.01 world units per pixel, so
/// its images live in world units (the glass). Higher sort orders draw on top.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    private bool _worldSpace;
    private int _sortOrder;

    public bool WorldSpace
    {
        get => _worldSpace;
        set => UiChanges.Set(this, ref _worldSpace, value);
    }

    public int SortOrder
    {
        get => _sortOrder;
        set => UiChanges.Set(this, ref _sortOrder, value);
    }
}
