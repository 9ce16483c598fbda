using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// The buttons the focus ring can go to, from the pointer's latest UI walk: every usable, visible
/// control a tap on its centre would reach. That is the buttons of whatever panel, dialog or ad is
/// on top, since what it covers cannot be tapped either. They are listed in reading order: rows
/// from the top, each from the left, a control whose centre lies within <see cref="RowTolerance"/>
/// pixels of a row's first counting as part of that row. The list is reused between calls.
/// </summary>
public sealed class FocusTargets
{
    /// <summary>How far apart (view pixels) two centres may lie up and down and still read as one row.</summary>
    public const float RowTolerance = 40f;

    /// <summary>How much a step sideways of the arrow's line costs against a step along it.</summary>
    private const float SidewaysCost = 2f;

    private static readonly Comparer<FocusTarget> TopFirst = Comparer<FocusTarget>.Create(static (a, b) =>
        a.Centre.Y != b.Centre.Y ? b.Centre.Y.CompareTo(a.Centre.Y) : a.WalkOrder.CompareTo(b.WalkOrder));

    private readonly List<FocusTarget> _targets = [];
    private readonly List<int> _rows = [];

    public IReadOnlyList<FocusTarget> Items => _targets;

    /// <summary>Lists the reachable controls of <paramref name="pointer"/>'s latest walk in reading order.</summary>
    public void Collect(PointerDispatcher pointer)
    {
        _targets.Clear();
        List<UiElement<Selectable>> controls = pointer.Walker.Controls;
        for (int i = 0; i < controls.Count; i++)
        {
            if (TryReach(pointer, controls[i], i, out FocusTarget target)) _targets.Add(target);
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
    /// Whether a tap on <paramref name="control"/>'s centre would reach it now, with where it
    /// stands; a control scrolled out of its list's window, see-through or covered is out of reach.
    /// </summary>
    public static bool TryReach(PointerDispatcher pointer, Selectable control, out FocusTarget target)
    {
        List<UiElement<Selectable>> controls = pointer.Walker.Controls;
        for (int i = 0; i < controls.Count; i++)
        {
            if (controls[i].Part == control) return TryReach(pointer, controls[i], i, out target);
        }
        target = default;
        return false;
    }

    private static bool TryReach(PointerDispatcher pointer, in UiElement<Selectable> c, int order, out FocusTarget target)
    {
        target = default;
        if (!c.Part.IsUsable || !c.BlocksInput || c.Alpha <= 0f) return false;
        Vector2 centre = c.Centre;
        if (PointerDispatcher.Find<IPointerClickHandler>(pointer.HitTest(centre)) != c.SceneObject) return false;
        (Vector2 min, Vector2 size) = c.LocalRect;
        Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
        for (int k = 0; k < 4; k++)
        {
            Vector3 corner = Vector3.Transform(new Vector3(min.X + (k % 2) * size.X, min.Y + (k / 2) * size.Y, 0f), c.ToView);
            lo = Vector2.Min(lo, new Vector2(corner.X, corner.Y));
            hi = Vector2.Max(hi, new Vector2(corner.X, corner.Y));
        }
        target = new FocusTarget(c.Part, centre, lo, hi, order);
        return true;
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
