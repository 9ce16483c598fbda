using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// The placement of a UI element inside its parent's rectangle: anchors (fractions of the parent
/// rectangle), a pivot (fraction of its own rectangle), a size added to the anchored span, and the
/// pivot's offset from the anchors (<see cref="AnchoredPosition"/>, the stored value). The local
/// position derives from them, so a child follows when its parent is resized. Units are canvas pixels.
/// The size and the point the anchors give are kept until the anchors, the pivot, the size delta
/// or the parent change here or above: moving or turning a rectangle leaves them as they were,
/// here and below, so the many placements a frame do not work them out again up the whole chain.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchored;
    private float _z;
    private Vector2 _size;
    private Vector2 _reference;
    // While stale, so is every rectangle below it: one is worked out only after those above it.
    private bool _layoutStale = true;

    internal RectTransform(SceneObject owner)
        : base(owner)
    {
    }

    public Vector2 AnchorMin { get => _anchorMin; set => SetLayout(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => SetLayout(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => SetLayout(ref _pivot, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => SetLayout(ref _sizeDelta, value); }
    public Vector2 AnchoredPosition { get => _anchored; set => Set(ref _anchored, value); }

    public override Vector3 LocalPosition
    {
        get
        {
            Vector2 reference = AnchorReference();
            return new Vector3(_anchored.X + reference.X, _anchored.Y + reference.Y, _z);
        }
        set
        {
            Vector2 reference = AnchorReference();
            var anchored = new Vector2(value.X - reference.X, value.Y - reference.Y);
            if (anchored == _anchored && value.Z == _z) return;
            _anchored = anchored;
            _z = value.Z;
            MarkDirty();
        }
    }

    /// <summary>The rectangle's size: the anchored span of the parent plus <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get
        {
            if (_layoutStale) Lay();
            return _size;
        }
    }

    /// <summary>The rectangle in its own local space (the pivot at the origin): lower-left corner and size.</summary>
    public (Vector2 Min, Vector2 Size) LocalRect
    {
        get
        {
            Vector2 size = Size;
            return (new Vector2(-_pivot.X * size.X, -_pivot.Y * size.Y), size);
        }
    }

    /// <summary>Places the rectangle by anchors, pivot, position and size in one call.</summary>
    public RectTransform Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta)
    {
        // Layouts place their items every frame: an unchanged placement must not dirty the subtree.
        if (anchorMin == _anchorMin && anchorMax == _anchorMax && pivot == _pivot && anchored == _anchored && sizeDelta == _sizeDelta) return this;
        if (anchorMin != _anchorMin || anchorMax != _anchorMax || pivot != _pivot || sizeDelta != _sizeDelta) LayoutChanged();
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _anchored = anchored;
        _sizeDelta = sizeDelta;
        MarkDirty();
        return this;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        MarkDirty();
    }

    private void SetLayout(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        LayoutChanged();
        Set(ref field, value);
    }

    private protected override void ParentChanged() => LayoutChanged();

    /// <summary>The size and anchor point are worked out again when next read, here and in every rectangle below that is laid out in this one.</summary>
    private void LayoutChanged()
    {
        if (_layoutStale) return;
        _layoutStale = true;
        List<Transform> children = Children;
        for (int i = 0; i < children.Count; i++) (children[i] as RectTransform)?.LayoutChanged();
    }

    /// <summary>Works out the size and the anchor point from the parent's rectangle, which is laid out first.</summary>
    private void Lay()
    {
        if (Parent is RectTransform p)
        {
            (Vector2 min, Vector2 size) = p.LocalRect;
            _size = new Vector2(size.X * (_anchorMax.X - _anchorMin.X) + _sizeDelta.X, size.Y * (_anchorMax.Y - _anchorMin.Y) + _sizeDelta.Y);
            // Where the anchors put the pivot in the parent's local space (the parent's pivot at the origin).
            Vector2 lo = min + _anchorMin * size;
            Vector2 hi = min + _anchorMax * size;
            _reference = lo + (hi - lo) * _pivot;
        }
        else
        {
            _size = _sizeDelta;
            _reference = Vector2.Zero;
        }
        _layoutStale = false;
    }

    /// <summary>Makes the rectangle fill its parent exactly.</summary>
    public RectTransform Stretch() => Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>Where the anchors put the pivot in the parent's local space (parent's pivot at the origin).</summary>
    private Vector2 AnchorReference()
    {
        if (_layoutStale) Lay();
        return _reference;
    }
}
