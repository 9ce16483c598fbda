namespace JuiceTilt.Engine;

/// <summary>
/// Two colliders that touch while at least one of them is a trigger. <see cref="First"/> hears each
/// event before <see cref="Second"/>: the trigger goes first, and between two triggers the one
/// enabled earlier. Pairs are pooled by the tracker, so touching and parting allocates nothing.
/// </summary>
internal sealed class TriggerPair
{
    public Collider2D First { get; private set; } = null!;
    public Collider2D Second { get; private set; } = null!;
    public long Key { get; private set; }

    /// <summary>The step in which the pair was last seen touching.</summary>
    public int SeenInStep { get; set; }

    /// <summary>Touching since this step; hears its enter before its first stay.</summary>
    public bool IsNew { get; set; }

    /// <summary>Has heard its exit; the tracker drops it at the next tidy-up.</summary>
    public bool IsOver { get; set; }

    /// <summary>The key of an unordered pair of colliders.</summary>
    public static long KeyOf(Collider2D a, Collider2D b)
    {
        int low = Math.Min(a.Id, b.Id);
        int high = Math.Max(a.Id, b.Id);
        return ((long)low << 32) | (uint)high;
    }

    public void Begin(Collider2D a, Collider2D b, int step)
    {
        bool aFirst = a.IsTrigger != b.IsTrigger ? a.IsTrigger : a.Id < b.Id;
        First = aFirst ? a : b;
        Second = aFirst ? b : a;
        Key = KeyOf(a, b);
        SeenInStep = step;
        IsNew = true;
        IsOver = false;
    }

    public bool Involves(Collider2D c) => First == c || Second == c;

    /// <summary>Lets go of the colliders so a pooled pair keeps nothing alive.</summary>
    public void Clear()
    {
        First = null!;
        Second = null!;
    }
}
