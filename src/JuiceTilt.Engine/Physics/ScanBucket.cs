namespace JuiceTilt.Engine;

/// <summary>
/// The colliders of one layer that are triggers, or those of one layer that are not. The trigger
/// scan's grid keeps each bucket apart, so a collider looks only among the layers it meets, and a
/// solid one only among triggers: a bubble, which meets the foam alone, never reads a cell full of
/// other bubbles.
/// </summary>
internal sealed class ScanBucket
{
    /// <summary>Every collider in the bucket, for a large looker that reads them all.</summary>
    public List<Collider2D> Members { get; } = new(16);

    /// <summary>The members too big for cells, which every look into the bucket goes through.</summary>
    public List<Collider2D> Large { get; } = new(4);

    /// <summary>Members kept in cells rather than among the large ones.</summary>
    public int InCells => Members.Count - Large.Count;

    public void Join(Collider2D c, bool large)
    {
        c.Grid.MemberIndex = Add(Members, c);
        if (large) c.Grid.LargeIndex = Add(Large, c);
    }

    public void Leave(Collider2D c)
    {
        ref GridPlace g = ref c.Grid;
        RemoveAt(Members, g.MemberIndex, static (moved, index) => moved.Grid.MemberIndex = index);
        if (g.IsLarge) RemoveAt(Large, g.LargeIndex, static (moved, index) => moved.Grid.LargeIndex = index);
    }

    private static int Add(List<Collider2D> list, Collider2D c)
    {
        list.Add(c);
        return list.Count - 1;
    }

    // Order does not matter here: the last member fills the gap and is told where it now sits.
    private static void RemoveAt(List<Collider2D> list, int index, Action<Collider2D, int> moved)
    {
        Collider2D last = list[^1];
        list[index] = last;
        moved(last, index);
        list.RemoveAt(list.Count - 1);
    }
}
