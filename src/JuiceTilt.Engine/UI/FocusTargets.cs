using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// The buttons the focus ring can go to, from the pointer's latest UI walk: every usable, visible
/// control a tap on its centre would reach, but for those marked <see cref="NoFocus"/>. That is the buttons of whatever panel, dialog or ad is
/// on top, since what it covers cannot be tapped either. A button of a scrolling list that is
/// scrolled out of the list's window counts too, as long as some button of that list can be
/// tapped: going to it scrolls it into view (<see cref="Reveal"/>). They are listed in reading order: rows
/// from the top, each from the left, a control whose centre lies within <see cref="RowTolerance"/>
/// pixels of a row's first counting as part of that row. The list is reused between calls.
/// </summary>
public sealed class FocusTargets
{
    /// <summary>How far apart (view pixels) two centres may lie up and down and still read as one row.</summary>
    public const float RowTolerance = 40f;

    /// <summary>How far inside a list's window <see cref="Reveal"/> brings a button, in view pixels.</summary>
    public const float RevealMargin = 24f;

    /// <summary>How much a step sideways of the arrow's line costs against a step along it.</summary>
    private const float SidewaysCost = 2f;

    private static readonly Comparer<FocusTarget> TopFirst = Comparer<FocusTarget>.Create(static (a, b) =>
        a.Centre.Y != b.Centre.Y ? b.Centre.Y.CompareTo(a.Centre.Y) : a.WalkOrder.CompareTo(b.WalkOrder));

    private readonly List<FocusTarget> _targets = [];
    private readonly List<int> _rows = [];
    private readonly List<FocusTarget> _scrolledOut = [];

    public IReadOnlyList<FocusTarget> Items => _targets;

    /// <summary>Lists the reachable controls of <paramref name="pointer"/>'s latest walk in reading order.</summary>
    public void Collect(PointerDispatcher pointer)
    {
        _targets.Clear();
        _scrolledOut.Clear();
        List<UiElement<Selectable>> controls = pointer.Walker.Controls;
        for (int i = 0; i < controls.Count; i++)
        {
            if (!TryTarget(pointer, controls[i], i, out FocusTarget target)) continue;
            if (target.ScrolledOut) _scrolledOut.Add(target);
            else _targets.Add(target);
        }
        int tappable = _targets.Count;
        foreach (FocusTarget t in _scrolledOut)
        {
            for (int i = 0; i < tappable; i++)
            {
                if (_targets[i].List != t.List) continue;
                _targets.Add(t);
                break;
            }
        }
        _targets.Sort(TopFirst);
        _rows.Clear();
        float rowTop = float.MaxValue;
        int row = -1;
        foreach (FocusTarget t in _targets)
        {
            if (rowTop - t.Centre.Y > RowTolerance)
            {
                rowTop = t.Centre.Y;
                row++;
            }
            _rows.Add(row);
        }
        SortRowsLeftToRight();
    }

    public int IndexOf(Selectable? control)
    {
        for (int i = 0; i < _targets.Count; i++)
        {
            if (_targets[i].Control == control) return i;
        }
        return -1;
    }

    /// <summary>
    /// The target an arrow from target <paramref name="from"/> leads to: the nearest lying ahead
    /// along <paramref name="direction"/> (view axes, y up), sideways steps counting double; -1 when
    /// nothing lies that way.
    /// </summary>
    public int Toward(int from, Vector2 direction)
    {
        Vector2 start = _targets[from].Centre;
        int best = -1;
        float bestCost = float.MaxValue;
        for (int i = 0; i < _targets.Count; i++)
        {
            Vector2 v = _targets[i].Centre - start;
            float along = Vector2.Dot(v, direction);
            if (i == from || along < 1f) continue;
            float cost = along + SidewaysCost * MathF.Abs(v.X * direction.Y - v.Y * direction.X);
            if (cost < bestCost) (best, bestCost) = (i, cost);
        }
        return best;
    }

    /// <summary>
    /// Whether the ring can go to <paramref name="control"/> now, with where it stands: a tap on its
    /// centre would reach it, or it is scrolled out of a list some other button of which a tap
    /// would reach. A see-through or covered control is out of reach.
    /// </summary>
    public static bool TryReach(PointerDispatcher pointer, Selectable control, out FocusTarget target)
    {
        List<UiElement<Selectable>> controls = pointer.Walker.Controls;
        for (int i = 0; i < controls.Count; i++)
        {
            if (controls[i].Part != control) continue;
            if (!TryTarget(pointer, controls[i], i, out target)) return false;
            if (!target.ScrolledOut) return true;
            for (int j = 0; j < controls.Count; j++)
            {
                if (j != i && TryTarget(pointer, controls[j], j, out FocusTarget other) && !other.ScrolledOut && other.List == target.List) return true;
            }
            return false;
        }
        target = default;
        return false;
    }

    /// <summary>
    /// Scrolls <paramref name="target"/>'s list, if it is in one, so that the whole button shows
    /// <see cref="RevealMargin"/> inside the list's window.
    /// </summary>
    public static void Reveal(PointerDispatcher pointer, in FocusTarget target)
    {
        if (target.List?.Transform is not RectTransform view || target.Clip < 0) return;
        ClipRect window = pointer.Walker.Clips[target.Clip];
        Vector2 shift = new(Shift(target.Min.X, target.Max.X, window.Min.X, window.Max.X), Shift(target.Min.Y, target.Max.Y, window.Min.Y, window.Max.Y));
        // The window is the list's own rectangle as the view shows it, which gives the list's scale.
        Vector2 perPixel = (window.Max - window.Min) / view.Size;
        if (shift != Vector2.Zero && perPixel.X > 0f && perPixel.Y > 0f) target.List.ScrollBy(shift / perPixel);
    }

    private static float Shift(float min, float max, float windowMin, float windowMax)
    {
        if (max - min > windowMax - windowMin - 2f * RevealMargin) return 0f;
        if (max + RevealMargin > windowMax) return windowMax - RevealMargin - max;
        if (min - RevealMargin < windowMin) return windowMin + RevealMargin - min;
        return 0f;
    }

    /// <summary>
    /// The control as a target when it is usable and visible and a tap on its centre would reach it,
    /// or when it is scrolled out of a list's window (whether the list can be reached is the caller's question).
    /// </summary>
    private static bool TryTarget(PointerDispatcher pointer, in UiElement<Selectable> c, int order, out FocusTarget target)
    {
        target = default;
        if (!c.Part.IsUsable || !c.BlocksInput || c.Alpha <= 0f || c.Part.GetComponent<NoFocus>() != null) return false;
        Vector2 centre = c.Centre;
        ScrollView? list = ListOf(c.Part);
        bool scrolledOut = list != null && c.Clip >= 0 && !pointer.Walker.Clips[c.Clip].Contains(centre);
        SceneObject? hit = scrolledOut ? HitInList(pointer, centre, list!) : pointer.HitTest(centre);
        if (PointerDispatcher.Find<IPointerClickHandler>(hit) != c.SceneObject) return false;
        (Vector2 lo, Vector2 hi) = c.ViewBounds;
        target = new FocusTarget(c.Part, centre, lo, hi, order) { List = list, Clip = c.Clip, ScrolledOut = scrolledOut };
        return true;
    }

    /// <summary>
    /// What a tap at <paramref name="view"/> would hit among the list's own pictures if the list
    /// were scrolled to show it, so a tile under its own padlock button is taken for the padlock.
    /// </summary>
    private static SceneObject? HitInList(PointerDispatcher pointer, Vector2 view, ScrollView list)
    {
        List<UiElement<Drawable>> elements = pointer.Walker.Elements;
        for (int i = elements.Count - 1; i >= 0; i--)
        {
            UiElement<Drawable> e = elements[i];
            if (e.BlocksInput && e.Part.HitTarget && e.Part.Transform.IsChildOf(list.Transform) && e.Contains(view)) return e.SceneObject;
        }
        return null;
    }

    private static ScrollView? ListOf(Selectable control)
    {
        for (Transform? t = control.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.Owner.GetComponent<ScrollView>() is ScrollView list) return list;
        }
        return null;
    }

    /// <summary>Orders each row by its centres from the left; rows are already top to bottom.</summary>
    private void SortRowsLeftToRight()
    {
        for (int i = 1; i < _targets.Count; i++)
        {
            FocusTarget t = _targets[i];
            int row = _rows[i];
            int j = i - 1;
            while (j >= 0 && _rows[j] == row && _targets[j].Centre.X > t.Centre.X)
            {
                _targets[j + 1] = _targets[j];
                j--;
            }
            _targets[j + 1] = t;
        }
    }
}
