using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// Turns the primary pointer into UI events each frame: the topmost element under the pointer
/// whose groups all block input is hit (a hidden group that lets input through is skipped), and
/// down, up, click, enter, exit and drag events go to the first handler on it or its parents.
/// A click needs the pointer to go up over the same handler that took the down. A pointer that
/// has not moved over UI where nothing that can be hit has changed keeps its last hit, so an idle
/// pointer costs no walk; a moved one reuses the last walk (the renderer's, in the window) as
/// long as the hit targets in it are where they were.
/// </summary>
public sealed class PointerDispatcher
{
    /// <summary>How far the pointer must move while held before a drag begins, in view pixels.</summary>
    public const float DragThreshold = 12f;

    private readonly Runtime _runtime;
    private readonly PointerEvent _event = new();
    private SceneObject? _hovered;
    private SceneObject? _down;
    private SceneObject? _dragging;
    private Vector2 _last;
    private SceneObject? _hit;
    private Vector2 _hitView = new(float.NaN);
    private long _hitAt;

    internal PointerDispatcher(Runtime runtime)
    {
        _runtime = runtime;
    }

    public UiWalker Walker { get; } = new();

    /// <summary>Reference-canvas pixels (origin top left, y down) to view pixels (origin centre, y up).</summary>
    public static Vector2 ToView(Vector2 canvasPixels) =>
        new(canvasPixels.X - Canvas.ReferenceWidth / 2f, Canvas.ReferenceHeight / 2f - canvasPixels.Y);

    public static Vector2 ToCanvasPixels(Vector2 view) =>
        new(view.X + Canvas.ReferenceWidth / 2f, Canvas.ReferenceHeight / 2f - view.Y);

    /// <summary>The object the pointer would hit at a view point, or null.</summary>
    public SceneObject? HitTest(Vector2 view)
    {
        if (Walker.WalkedAt == 0 || Walker.HitsChangedSince(_runtime.UiChanges, Walker.WalkedAt)) Walker.Walk(_runtime);
        List<UiElement<Drawable>> elements = Walker.Elements;
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            UiElement<Drawable> e = elements[i];
            if (!e.BlocksInput || !e.Part.HitTarget) continue;
            if (e.Clip >= 0 && !Walker.Clips[e.Clip].Contains(view)) continue;
            if (e.Contains(view)) return e.SceneObject;
        }
        return null;
    }

    internal void Dispatch()
    {
        InputState input = _runtime.Input;
        Vector2 view = ToView(input.PointerPosition);
        SceneObject? hit = HitUnder(view);
        _event.Position = view;
        _event.Delta = view - _last;
        _last = view;

        if (hit != _hovered)
        {
            Send<IPointerExitHandler>(_hovered, static (h, e) => h.OnPointerExit(e));
            _hovered = hit;
            Send<IPointerEnterHandler>(_hovered, static (h, e) => h.OnPointerEnter(e));
        }

        if (input.UiPointerPressedThisFrame)
        {
            _event.PressPosition = view;
            _event.Delta = Vector2.Zero;
            _event.IsDragging = false;
            _down = Find<IPointerDownHandler>(hit) ?? Find<IPointerClickHandler>(hit);
            _event.Pressed = hit;
            Send<IPointerDownHandler>(_down, static (h, e) => h.OnPointerDown(e));
            _dragging = null;
        }

        if (input.UiPointerHeld && _event.Pressed != null && _dragging == null && !_event.IsDragging
            && Vector2.Distance(view, _event.PressPosition) > DragThreshold)
        {
            _dragging = Find<IDragHandler>(_event.Pressed);
            if (_dragging != null)
            {
                _event.IsDragging = true;
                Send<IDragBeginHandler>(_dragging, static (h, e) => h.OnDragBegin(e));
            }
        }
        if (_dragging != null && input.UiPointerHeld) Send<IDragHandler>(_dragging, static (h, e) => h.OnDrag(e));

        if (input.UiPointerReleasedThisFrame)
        {
            Send<IPointerUpHandler>(_down, static (h, e) => h.OnPointerUp(e));
            if (_dragging != null) Send<IDragEndHandler>(_dragging, static (h, e) => h.OnDragEnd(e));
            else if (_down != null && Find<IPointerClickHandler>(hit) == Find<IPointerClickHandler>(_down))
                Send<IPointerClickHandler>(_down, static (h, e) => h.OnPointerClick(e));
            _down = null;
            _dragging = null;
            _event.Pressed = null;
            _event.IsDragging = false;
        }
    }

    /// <summary>What the pointer hits at <paramref name="view"/>: the last hit again while neither the pointer nor anything it could hit has changed.</summary>
    private SceneObject? HitUnder(Vector2 view)
    {
        UiChanges changes = _runtime.UiChanges;
        if (view == _hitView && !Walker.HitsChangedSince(changes, _hitAt)) return _hit;
        _hit = HitTest(view);
        _hitView = view;
        _hitAt = changes.Mark();
        return _hit;
    }

    /// <summary>
    /// A key pressing <paramref name="control"/> as a finger would, through the handlers a tap
    /// reaches, so the control looks and sounds the same either way: down as the key goes down.
    /// </summary>
    internal void KeyDown(SceneObject control) => Send<IPointerDownHandler>(control, static (h, e) => h.OnPointerDown(e));

    /// <summary>The key that went down on <paramref name="control"/> comes up: up, then the click when <paramref name="click"/>.</summary>
    internal void KeyUp(SceneObject control, bool click)
    {
        Send<IPointerUpHandler>(control, static (h, e) => h.OnPointerUp(e));
        if (click) Send<IPointerClickHandler>(control, static (h, e) => h.OnPointerClick(e));
    }

    /// <summary>
    /// The centre, in reference-canvas pixels, of the <paramref name="index"/>-th usable, visible
    /// control (in hierarchy order) that has a click handler named <paramref name="handler"/>.
    /// </summary>
    public Vector2? FindControl(string handler, int index)
    {
        Walker.Walk(_runtime);
        int seen = 0;
        foreach (UiElement<Selectable> c in Walker.Controls)
        {
            Selectable s = c.Part;
            if (!s.IsUsable || !c.BlocksInput || c.Alpha <= 0f || !s.Clicks.Calls(handler)) continue;
            // A control scrolled out of its list's window cannot be tapped.
            if (c.Clip >= 0 && !Walker.Clips[c.Clip].Contains(c.Centre)) continue;
            if (seen++ == index) return ToCanvasPixels(c.Centre);
        }
        return null;
    }

    /// <summary>The first object from <paramref name="o"/> upwards that has a handler of type T.</summary>
    internal static SceneObject? Find<T>(SceneObject? o) where T : class
    {
        for (Transform? t = o?.Transform; t != null; t = t.Parent)
        {
            if (t.Owner.GetComponent<T>() != null) return t.Owner;
        }
        return null;
    }

    private void Send<T>(SceneObject? start, Action<T, PointerEvent> call) where T : class
    {
        SceneObject? target = Find<T>(start);
        if (target == null || target.IsDestroyed) return;
        T handler = target.GetComponent<T>()!;
        try
        {
            call(handler, _event);
        }
        catch (Exception e)
        {
            _runtime.Log.Error("{0} in a pointer handler on '{1}': {2}", e.GetType().Name, target.Name, e.Message);
        }
    }
}
