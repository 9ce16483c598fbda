namespace JuiceTilt.Engine;

/// <summary>
/// The colliders of one layer that are triggers, or those of one layer that are not. The trigger
/// scan's grid keeps each bucket apart, so a collider looks only among the layers it meets, and a
/// solid one only among triggers: a bubble, which meets the foam alone, never reads a cell full of
/// other bubbles. A bucket is put into cells only while some look needs its cells.
/// </summary>
internal sealed class ScanBucket
{
    /// <summary>Every collider in the bucket, for a looker that reads them all.</summary>
    public List<Collider2D> Members { get; } = new(16);

    /// <summary>While the bucket is in cells: the members too big for them, which every look into the bucket goes through.</summary>
    public List<Collider2D> Large { get; } = new(4);

    /// <summary>True while the members are kept in cells, as well as in the list.</summary>
    public bool InCells { get; set; }

    /// <summary>The last look that read the bucket's cells.</summary>
    public long CellsReadInLook { get; set; }

    /// <summary>Members kept in cells rather than among the large ones.</summary>
    public int CellMembers => Members.Count - Large.Count;

    public void Join(Collider2D c) => c.Grid.MemberIndex = Add(Members, c);

    public void Leave(Collider2D c) => RemoveAt(Members, c.Grid.MemberIndex, static (moved, index) => moved.Grid.MemberIndex = index);

    public void JoinLarge(Collider2D c) => c.Grid.LargeIndex = Add(Large, c);

    public void LeaveLarge(Collider2D c) => RemoveAt(Large, c.Grid.LargeIndex, static (moved, index) => moved.Grid.LargeIndex = index);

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
