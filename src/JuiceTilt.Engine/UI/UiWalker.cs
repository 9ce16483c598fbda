using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// Walks every canvas of the loaded scenes in drawing order (by sort order, then by position in
/// the scenes) and lists what is to be drawn and what can be clicked. The renderer draws the
/// list front to back as given; the pointer tests it from the end, and keeps using a walk for as
/// long as nothing that can be hit has changed since (<see cref="HitsChangedSince"/>). Reuses its
/// lists: no allocation per frame.
/// </summary>
public sealed class UiWalker
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Component> _scratch = [];
    private readonly List<Transform> _hitTargets = [];

    public List<UiElement<Drawable>> Elements { get; } = [];
    public List<UiElement<Selectable>> Controls { get; } = [];
    public List<ClipRect> Clips { get; } = [];

    /// <summary>The <see cref="UiChanges"/> moment of the last walk; 0 before the first.</summary>
    internal long WalkedAt { get; private set; }

    public void Walk(Runtime runtime)
    {
        WalkedAt = runtime.UiChanges.Mark();
        _hitTargets.Clear();
        Elements.Clear();
        Controls.Clear();
        Clips.Clear();
        _canvases.Clear();
        // Indexed loops: enumerating through the read-only interfaces would allocate every frame.
        IReadOnlyList<Scene> scenes = runtime.Scenes.Loaded;
        for (int s = 0; s < scenes.Count; s++)
        {
            IReadOnlyList<SceneObject> roots = scenes[s].Roots;
            for (int r = 0; r < roots.Count; r++) FindCanvases(roots[r]);
        }
        // Stable sort by order: a plain insertion sort keeps scene order among equals, allocation-free.
        for (int i = 1; i < _canvases.Count; i++)
        {
            Canvas c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
        for (int c = 0; c < _canvases.Count; c++)
        {
            Canvas canvas = _canvases[c];
            Matrix4x4 toView = canvas.WorldSpace
                ? Matrix4x4.CreateScale(Sprite.PixelsPerUnit)
                : canvas.Transform.WorldToLocal;
            Visit(canvas.SceneObject, toView, 1f, true, -1, canvas.WorldSpace);
        }
    }

    /// <summary>
    /// Whether what the pointer can hit may differ from the walk's lists: which elements can be hit
    /// changed, or one of them (or a transform above it, a clipping mask among them) moved after
    /// <paramref name="mark"/>.
    /// </summary>
    internal bool HitsChangedSince(UiChanges changes, long mark)
    {
        if (changes.ListChangedSince(mark)) return true;
        for (int i = 0; i < _hitTargets.Count; i++)
        {
            if (_hitTargets[i].ChangedAt > mark) return true;
        }
        return false;
    }

    private void FindCanvases(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        Canvas? canvas = o.GetComponent<Canvas>();
        if (canvas != null && canvas.Enabled)
        {
            _canvases.Add(canvas);
            return;
        }
        List<Transform> children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) FindCanvases(children[i].Owner);
    }

    private void Visit(SceneObject o, Matrix4x4 canvasToView, float alpha, bool blocks, int clip, bool world)
    {
        if (!o.ActiveInHierarchy) return;
        CanvasGroup? group = o.GetComponent<CanvasGroup>();
        if (group != null && group.IsActiveAndEnabled)
        {
            alpha *= group.Alpha;
            blocks &= group.BlocksInput;
        }
        Matrix4x4 toView = o.Transform.LocalToWorld * canvasToView;
        Mask? mask = o.GetComponent<Mask>();

        _scratch.Clear();
        o.GetComponents(_scratch);
        for (int i = 0; i < _scratch.Count; i++)
        {
            Component c = _scratch[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is Drawable d)
            {
                if (d.IsMaskGraphic && mask != null && !mask.ShowGraphic) continue;
                Elements.Add(new UiElement<Drawable>(d, toView, alpha, blocks, clip, world));
                if (blocks && d.HitTarget) _hitTargets.Add(o.Transform);
            }
            else if (c is Selectable s)
            {
                Controls.Add(new UiElement<Selectable>(s, toView, alpha, blocks, clip, world));
            }
        }
        _scratch.Clear();

        if (mask != null && mask.IsActiveAndEnabled && o.Transform is RectTransform rect)
            clip = PushClip(rect, toView, mask, clip);

        List<Transform> children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].Owner, canvasToView, alpha, blocks, clip, world);
    }

    private int PushClip(RectTransform rect, Matrix4x4 toView, Mask mask, int parent)
    {
        (Vector2 min, Vector2 size) = rect.LocalRect;
        (Vector2 lo, Vector2 hi) = UiElement<Drawable>.BoundsOf(min, size, toView);
        if (parent >= 0)
        {
            lo = Vector2.Max(lo, Clips[parent].Min);
            hi = Vector2.Min(hi, Clips[parent].Max);
        }
        Clips.Add(new ClipRect(lo, hi, mask));
        return Clips.Count - 1;
    }
}
