using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// A window onto content larger than itself: dragging moves the content along the allowed axis,
/// a flick keeps it gliding with friction, and it always comes to rest inside its bounds. Put it
/// on an object with a <see cref="Mask"/> and an image that catches the pointer; its
/// <see cref="Content"/> is a child anchored at the top-left corner.
/// </summary>
public sealed class ScrollView : Component, IDragBeginHandler, IDragHandler, IDragEndHandler
{
    private Vector2 _velocity;
    private bool _dragging;

    public RectTransform? Content { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }

    /// <summary>Fraction of the glide speed lost per second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public void OnDragBegin(PointerEvent e)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEvent e)
    {
        if (Content == null) return;
        Vector2 step = Mask(e.Delta);
        Content.AnchoredPosition += step;
        float dt = Runtime.Clock.UnscaledDeltaTime;
        if (dt > 0f) _velocity = Vector2.Lerp(_velocity, step / dt, 0.5f);
    }

    public void OnDragEnd(PointerEvent e) => _dragging = false;

    /// <summary>
    /// Moves the content by <paramref name="delta"/> (this view's own pixels) along the axes it
    /// scrolls on, stopping any glide: the focus ring brings a button into view this way. The
    /// content still comes to rest inside its bounds.
    /// </summary>
    public void ScrollBy(Vector2 delta)
    {
        if (Content == null) return;
        Content.AnchoredPosition += Mask(delta);
        _velocity = Vector2.Zero;
    }

    protected internal override void OnAfterFrame()
    {
        if (Content == null || Transform is not RectTransform view) return;
        float dt = Runtime.Clock.UnscaledDeltaTime;
        if (!_dragging && _velocity != Vector2.Zero)
        {
            Content.AnchoredPosition += _velocity * dt;
            _velocity *= MathF.Pow(DecelerationRate, dt);
            if (_velocity.Length() < 1f) _velocity = Vector2.Zero;
        }
        if (!_dragging) Content.AnchoredPosition = Clamp(Content.AnchoredPosition, view.Size, Content.Size);
    }

    /// <summary>Content anchored top-left may move left (x below 0) and up (y above 0) by its overhang only.</summary>
    private Vector2 Clamp(Vector2 p, Vector2 viewSize, Vector2 contentSize)
    {
        Vector2 pivotOffset = new(Content!.Pivot.X * contentSize.X, -(1f - Content.Pivot.Y) * contentSize.Y);
        Vector2 rel = p - pivotOffset;
        float minX = MathF.Min(0f, viewSize.X - contentSize.X);
        float maxY = MathF.Max(0f, contentSize.Y - viewSize.Y);
        rel.X = Horizontal ? Math.Clamp(rel.X, minX, 0f) : 0f;
        rel.Y = Vertical ? Math.Clamp(rel.Y, 0f, maxY) : 0f;
        return rel + pivotOffset;
    }

    private Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
}
