using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace JuiceTilt.Engine;

/// <summary>
/// The trigger scan's own broad phase: a uniform grid of half-unit cells holding every collider
/// in the world by its exact bounds, one bucket per layer and kind (trigger or not). A bubble
/// covers one to four cells and moves into new ones only every few dozen steps, so keeping the
/// grid up costs little more than reading the bounds of what moved. A look goes only through the
/// buckets that could make a pair with the looker: the layers its own meets, and among them the
/// triggers alone unless the looker is one, so what can never pair is never read. Colliders
/// spanning many cells (the liquid, the foam, the walls) are kept apart in their bucket's list of
/// large ones, which every look into it goes through.
/// A bucket goes into cells only when a look first needs them (a small looker among many members)
/// and leaves them once no look has read them for a while: the bubbles, whose only partner is the
/// foam's wide look that reads them all straight, never pay for cells as they rise.
/// </summary>
internal sealed class ScanGrid
{
    private const float CellSize = 0.5f;
    private const int MaxCells = 64;
    private const int MembersPerCell = 4;
    // About ten seconds of a crowded glass's looks.
    private const long UnreadLooks = 25_000;

    private readonly Dictionary<long, List<Collider2D>> _cells = new(256);
    private readonly ScanBucket[] _buckets = new ScanBucket[64];
    private readonly Stack<List<Collider2D>> _spareCells = new(64);
    // One bit for each bucket with a member, so a look skips the empty ones without reading them.
    private ulong _filled;
    private long _look;

    public ScanGrid()
    {
        for (int i = 0; i < _buckets.Length; i++) _buckets[i] = new ScanBucket();
        // A crowded glass fills a couple of hundred cells; lists for them are made up front, so play never has to.
        for (int i = 0; i < 256; i++) _spareCells.Push(new List<Collider2D>(8));
    }

    /// <summary>The bucket a collider belongs in: its layer's, among the triggers or the solid colliders.</summary>
    public static int BucketOf(Collider2D c) => ((c.CachedLayer & 31) << 1) | (c.IsTrigger ? 1 : 0);

    /// <summary>Puts the collider where its body's pose puts its shape, or moves it there.</summary>
    public void PlaceAtPose(Collider2D c)
    {
        Fixture f = c.Fixture!;
        c.Attached!.GetPose(out AetherTransform xf);
        f.Shape.ComputeAABB(out AABB box, ref xf, 0);
        for (int child = 1; child < f.Shape.ChildCount; child++)
        {
            f.Shape.ComputeAABB(out AABB part, ref xf, child);
            box.Combine(ref part);
        }
        Place(c, box);
    }

    /// <summary>Puts the collider where <paramref name="box"/> says, or moves it there.</summary>
    public void Place(Collider2D c, in AABB box)
    {
        ref GridPlace g = ref c.Grid;
        g.Box = box;
        int bucket = BucketOf(c);
        int x0 = Cell(box.LowerBound.X), y0 = Cell(box.LowerBound.Y);
        int x1 = Cell(box.UpperBound.X), y1 = Cell(box.UpperBound.Y);
        bool large = (long)(x1 - x0 + 1) * (y1 - y0 + 1) > MaxCells;
        if (!g.Placed || g.Bucket != bucket)
        {
            Remove(c);
            g.Placed = true;
            g.Bucket = bucket;
            _buckets[bucket].Join(c);
            _filled |= 1UL << bucket;
            (g.IsLarge, g.X0, g.Y0, g.X1, g.Y1) = (large, x0, y0, x1, y1);
            if (_buckets[bucket].InCells) EnterCells(_buckets[bucket], c);
            return;
        }
        ScanBucket own = _buckets[bucket];
        // Cells nobody has read for a while cost every move and serve nothing: the bucket leaves them.
        if (own.InCells && _look - own.CellsReadInLook > UnreadLooks) LeaveCells(own);
        if (!own.InCells || g.IsLarge != large)
        {
            if (own.InCells) ExitCells(own, c);
            (g.IsLarge, g.X0, g.Y0, g.X1, g.Y1) = (large, x0, y0, x1, y1);
            if (own.InCells) EnterCells(own, c);
            return;
        }
        if (!large) Shift(c, ref g, x0, y0, x1, y1);
    }

    /// <summary>A small collider moved within its bucket: it leaves only the cells it no longer covers and joins only the new ones.</summary>
    private void Shift(Collider2D c, ref GridPlace g, int x0, int y0, int x1, int y1)
    {
        if (g.X0 == x0 && g.Y0 == y0 && g.X1 == x1 && g.Y1 == y1) return;
        for (int x = g.X0; x <= g.X1; x++)
        {
            for (int y = g.Y0; y <= g.Y1; y++)
            {
                if (x < x0 || x > x1 || y < y0 || y > y1) Leave(g.Bucket, x, y, c);
            }
        }
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                if (x < g.X0 || x > g.X1 || y < g.Y0 || y > g.Y1) CellAt(g.Bucket, x, y).Add(c);
            }
        }
        (g.X0, g.Y0, g.X1, g.Y1) = (x0, y0, x1, y1);
    }

    public void Remove(Collider2D c)
    {
        ref GridPlace g = ref c.Grid;
        if (!g.Placed) return;
        g.Placed = false;
        ScanBucket bucket = _buckets[g.Bucket];
        bucket.Leave(c);
        if (bucket.InCells) ExitCells(bucket, c);
        if (bucket.Members.Count == 0) _filled &= ~(1UL << g.Bucket);
    }

    /// <summary>A look needs the bucket's cells: every member goes into the cells its bounds cover, or among the large ones.</summary>
    private void FillCells(ScanBucket bucket)
    {
        bucket.InCells = true;
        List<Collider2D> members = bucket.Members;
        for (int i = 0; i < members.Count; i++) EnterCells(bucket, members[i]);
    }

    private void LeaveCells(ScanBucket bucket)
    {
        List<Collider2D> members = bucket.Members;
        for (int i = 0; i < members.Count; i++) ExitCells(bucket, members[i]);
        bucket.InCells = false;
    }

    private void EnterCells(ScanBucket bucket, Collider2D c) => MoveIn(bucket, c, enter: true);

    private void ExitCells(ScanBucket bucket, Collider2D c) => MoveIn(bucket, c, enter: false);

    /// <summary>Puts a member of a bucket that is in cells among the bucket's large ones or into the cells its bounds cover, or takes it out again.</summary>
    private void MoveIn(ScanBucket bucket, Collider2D c, bool enter)
    {
        ref GridPlace g = ref c.Grid;
        if (g.IsLarge)
        {
            if (enter) bucket.JoinLarge(c);
            else bucket.LeaveLarge(c);
            return;
        }
        for (int x = g.X0; x <= g.X1; x++)
        {
            for (int y = g.Y0; y <= g.Y1; y++)
            {
                if (enter) CellAt(g.Bucket, x, y).Add(c);
                else Leave(g.Bucket, x, y, c);
            }
        }
    }

    /// <summary>
    /// Every placed collider that could make a trigger pair with <paramref name="looker"/> (by layer
    /// and kind) and whose bounds may overlap its own, once each, into <paramref name="found"/>.
    /// </summary>
    public void Gather(Collider2D looker, List<Collider2D> found)
    {
        long look = ++_look;
        ref GridPlace g = ref looker.Grid;
        g.MetInLook = look;
        GatherIn(Partners(looker), ref g.Box, g.IsLarge, g.X0, g.Y0, g.X1, g.Y1, look, found);
    }

    /// <summary>Every placed trigger on the layers in <paramref name="layerMask"/> whose bounds may overlap <paramref name="box"/>, once each, into <paramref name="found"/>.</summary>
    public void GatherTriggers(int layerMask, AABB box, List<Collider2D> found)
    {
        int x0 = Cell(box.LowerBound.X), y0 = Cell(box.LowerBound.Y);
        int x1 = Cell(box.UpperBound.X), y1 = Cell(box.UpperBound.Y);
        bool large = (long)(x1 - x0 + 1) * (y1 - y0 + 1) > MaxCells;
        GatherIn(Spread((uint)layerMask) << 1, ref box, large, x0, y0, x1, y1, ++_look, found);
    }

    private void GatherIn(ulong buckets, ref AABB box, bool large, int x0, int y0, int x1, int y1, long look, List<Collider2D> found)
    {
        for (ulong open = buckets & _filled; open != 0; open &= open - 1)
        {
            int index = BitOperations.TrailingZeroCount(open);
            ScanBucket bucket = _buckets[index];
            // Reading a few members straight is cheaper than looking their cells up, and a large
            // looker would cover most cells anyway.
            if (large || bucket.Members.Count <= MembersPerCell * (long)(x1 - x0 + 1) * (y1 - y0 + 1))
            {
                List<Collider2D> members = bucket.Members;
                for (int i = 0; i < members.Count; i++) Offer(members[i], ref box, look, found);
                continue;
            }
            if (!bucket.InCells) FillCells(bucket);
            bucket.CellsReadInLook = look;
            if (bucket.CellMembers > 0) GatherCells(index, ref box, x0, y0, x1, y1, look, found);
            List<Collider2D> largeOnes = bucket.Large;
            for (int i = 0; i < largeOnes.Count; i++) Offer(largeOnes[i], ref box, look, found);
        }
    }

    /// <summary>The buckets of the layers the looker's layer meets: their triggers, and their solid colliders too when the looker is a trigger.</summary>
    private static ulong Partners(Collider2D looker)
    {
        ulong solids = Spread((uint)looker.Meets);
        return looker.IsTrigger ? solids * 3 : solids << 1;
    }

    /// <summary>Spreads layer bit n to bit 2n, the bucket of that layer's solid colliders; its triggers sit one above.</summary>
    private static ulong Spread(uint layers)
    {
        ulong bits = layers;
        bits = (bits | (bits << 16)) & 0x0000FFFF0000FFFFUL;
        bits = (bits | (bits << 8)) & 0x00FF00FF00FF00FFUL;
        bits = (bits | (bits << 4)) & 0x0F0F0F0F0F0F0F0FUL;
        bits = (bits | (bits << 2)) & 0x3333333333333333UL;
        return (bits | (bits << 1)) & 0x5555555555555555UL;
    }

    private void GatherCells(int bucket, ref AABB box, int x0, int y0, int x1, int y1, long look, List<Collider2D> found)
    {
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                if (!_cells.TryGetValue(Key(bucket, x, y), out List<Collider2D>? cell)) continue;
                for (int i = 0; i < cell.Count; i++) Offer(cell[i], ref box, look, found);
            }
        }
    }

    private static void Offer(Collider2D c, ref AABB box, long look, List<Collider2D> found)
    {
        ref GridPlace g = ref c.Grid;
        if (g.MetInLook == look) return;
        g.MetInLook = look;
        if (AABB.TestOverlap(ref g.Box, ref box)) found.Add(c);
    }

    private List<Collider2D> CellAt(int bucket, int x, int y)
    {
        long key = Key(bucket, x, y);
        if (!_cells.TryGetValue(key, out List<Collider2D>? cell))
        {
            cell = _spareCells.Count > 0 ? _spareCells.Pop() : new List<Collider2D>(8);
            _cells.Add(key, cell);
        }
        return cell;
    }

    // Only cells with something in them are kept, so shapes drifting across the world reuse the same few lists.
    private void Leave(int bucket, int x, int y, Collider2D c)
    {
        long key = Key(bucket, x, y);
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

    // Cells reach two million each way, within 24 bits; the bucket takes the bits above.
    private static long Key(int bucket, int x, int y) => ((long)bucket << 48) | ((long)(x & 0xFFFFFF) << 24) | (uint)(y & 0xFFFFFF);
}
