namespace JuiceTilt.Engine;

/// <summary>
/// Tells whether what the pointer could hit may have changed since a moment, so a still pointer
/// over still UI keeps its last hit instead of walking the UI again. Two kinds of change count:
/// a transform that moved (each transform keeps the moment of its last change, see
/// <see cref="Transform.ChangedAt"/>), and a change to which elements can be hit or in which
/// order: a hit-target drawable, mask, group or canvas turned on or off, added or removed, a
/// group's input blocking, a canvas's sort order, a mask's graphic, siblings reordered, roots added
/// or removed. Opacity alone never changes a hit, so fades do not count.
/// </summary>
internal sealed class UiChanges
{
    private long _now = 1;
    private long _listChangedAt;

    /// <summary>The moment stamped on changes made now.</summary>
    internal long Now => _now;

    /// <summary>A moment to compare against later: every change noted after this call is newer than it.</summary>
    internal long Mark() => _now++;

    /// <summary>Notes a change to which elements can be hit or in which order.</summary>
    internal void ListChanged() => _listChangedAt = _now;

    internal bool ListChangedSince(long mark) => _listChangedAt > mark;

    /// <summary>
    /// Stores a setting of <paramref name="c"/> that decides what can be hit, noting the change when
    /// it is one; settings made before the component is added to an object need no note.
    /// </summary>
    internal static void Set<T>(Component c, ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        if (c.SceneObject is { } o) o.Runtime.UiChanges.ListChanged();
    }

    /// <summary>Notes <paramref name="c"/> turning on or off, if it is one of the components that decide what can be hit.</summary>
    internal void ComponentToggled(Component c)
    {
        if (c is Drawable { HitTarget: true } or Mask or CanvasGroup or Canvas) ListChanged();
    }
}
