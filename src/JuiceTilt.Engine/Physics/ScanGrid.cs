using nkast.Aether.Physics2D.Collision;

namespace JuiceTilt.Engine;

/// <summary>
/// The trigger scan's own broad phase: a uniform grid of half-unit cells holding every collider
/// in the world by its exact bounds. A bubble covers one to four cells and moves into new ones
/// only every few dozen steps, so keeping the grid up costs little more than reading the bounds
/// of what moved, and finding what overlaps a small shape means looking in a few short lists.
/// Colliders spanning many cells (the liquid, the foam, the walls) are kept apart in one list
/// that every look goes through.
/// </summary>
internal sealed class ScanGrid
{
    private const float CellSize = 0.5f;
    private const int MaxCells = 64;

    private readonly Dictionary<long, List<Collider2D>> _cells = new(256);
    private readonly List<Collider2D> _large = new(8);
    private readonly Stack<List<Collider2D>> _spareCells = new(64);
    private long _look;

    public ScanGrid()
    {
        // A crowded glass fills a couple of hundred cells; lists for them are made up front, so play never has to.
        for (int i = 0; i < 256; i++) _spareCells.Push(new List<Collider2D>(8));
    }


    /// <summary>Puts the collider where <paramref name="box"/> says, or moves it there.</summary>
    public void Place(Collider2D c, in AABB box)
    {
        ref GridPlace g = ref c.Grid;
        g.Box = box;
        int x0 = Cell(box.LowerBound.X), y0 = Cell(box.LowerBound.Y);
        int x1 = Cell(box.UpperBound.X), y1 = Cell(box.UpperBound.Y);
        bool large = (long)(x1 - x0 + 1) * (y1 - y0 + 1) > MaxCells;
        if (g.Placed && g.IsLarge == large && (large || (g.X0 == x0 && g.Y0 == y0 && g.X1 == x1 && g.Y1 == y1))) return;
        Remove(c);
        g.Placed = true;
        g.IsLarge = large;
        if (large)
        {
            g.LargeIndex = _large.Count;
            _large.Add(c);
            return;
        }
        (g.X0, g.Y0, g.X1, g.Y1) = (x0, y0, x1, y1);
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++) CellAt(x, y).Add(c);
        }
    }

    public void Remove(Collider2D c)
    {
        ref GridPlace g = ref c.Grid;
        if (!g.Placed) return;
        g.Placed = false;
        if (g.IsLarge)
        {
            Collider2D last = _large[^1];
            _large[g.LargeIndex] = last;
            last.Grid.LargeIndex = g.LargeIndex;
            _large.RemoveAt(_large.Count - 1);
            return;
        }
        for (int x = g.X0; x <= g.X1; x++)
        {
            for (int y = g.Y0; y <= g.Y1; y++) Leave(x, y, c);
        }
    }

    /// <summary>
    /// Every placed collider whose bounds may overlap those of <paramref name="looker"/>, once each,
    /// into <paramref name="found"/>; a large looker goes through <paramref name="all"/> instead of the cells.
    /// </summary>
    public void Gather(Collider2D looker, List<Collider2D> all, List<Collider2D> found)
    {
        long look = ++_look;
        ref GridPlace g = ref looker.Grid;
        looker.Grid.MetInLook = look;
        if (g.IsLarge)
        {
            for (int i = 0; i < all.Count; i++) Offer(all[i], ref g.Box, look, found);
            return;
        }
        for (int x = g.X0; x <= g.X1; x++)
        {
            for (int y = g.Y0; y <= g.Y1; y++)
            {
                if (!_cells.TryGetValue(Key(x, y), out List<Collider2D>? cell)) continue;
                for (int i = 0; i < cell.Count; i++) Offer(cell[i], ref g.Box, look, found);
            }
        }
        for (int i = 0; i < _large.Count; i++) Offer(_large[i], ref g.Box, look, found);
    }

    private static void Offer(Collider2D c, ref AABB box, long look, List<Collider2D> found)
    {
        ref GridPlace g = ref c.Grid;
        if (!g.Placed || g.MetInLook == look) return;
        g.MetInLook = look;
        if (AABB.TestOverlap(ref g.Box, ref box)) found.Add(c);
    }

    private List<Collider2D> CellAt(int x, int y)
    {
        long key = Key(x, y);
        if (!_cells.TryGetValue(key, out List<Collider2D>? cell))
        {
            cell = _spareCells.Count > 0 ? _spareCells.Pop() : new List<Collider2D>(8);
            _cells.Add(key, cell);
        }
        return cell;
    }

    // Only cells with something in them are kept, so shapes drifting across the world reuse the same few lists.
    private void Leave(int x, int y, Collider2D c)
    {
        long key = Key(x, y);
        List<Collider2D> cell = _cells[key];
        int i = cell.IndexOf(c);
        cell[i] = cell[^1];
        cell.RemoveAt(cell.Count - 1);
        if (cell.Count > 0) return;
        _cells.Remove(key);
        _spareCells.Push(cell);
    }

    // A shape thrown far off (or to no place at all) lands in the outermost cells instead of overflowing.
    private static int Cell(float v) => float.IsNaN(v) ? 0 : (int)MathF.Floor(Math.Clamp(v, -1e6f, 1e6f) / CellSize);

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;
}
