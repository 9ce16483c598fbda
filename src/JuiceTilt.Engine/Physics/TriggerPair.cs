namespace JuiceTilt.Engine;

/// <summary>
/// Two colliders that touch while at least one of them is a trigger. <see cref="First"/> hears each
/// event before <see cref="Second"/>: the trigger goes first, and between two triggers the one
/// enabled earlier. Pairs are pooled by the tracker, so touching and parting allocates nothing.
/// Each collider lists the pairs it is in; a pair knows where it sits in both lists.
/// </summary>
internal sealed class TriggerPair
{
    public Collider2D First { get; private set; } = null!;
    public Collider2D Second { get; private set; } = null!;

    /// <summary>Where the pair sits in <see cref="First"/>'s and in <see cref="Second"/>'s list of pairs.</summary>
    public int FirstSlot { get; set; }
    public int SecondSlot { get; set; }

    /// <summary>The step in which the pair was last seen touching.</summary>
    public int SeenInStep { get; set; }

    /// <summary>Touching since this step; hears its enter before its first stay.</summary>
    public bool IsNew { get; set; }

    /// <summary>Has heard its exit; the tracker drops it at the next tidy-up.</summary>
    public bool IsOver { get; set; }

    public void Begin(Collider2D a, Collider2D b, int step)
    {
        bool aFirst = a.IsTrigger != b.IsTrigger ? a.IsTrigger : a.Id < b.Id;
        First = aFirst ? a : b;
        Second = aFirst ? b : a;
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
