using nkast.Aether.Physics2D.Collision;

namespace JuiceTilt.Engine;

/// <summary>Where a collider sits in the trigger scan's grid: its bucket, its bounds when last placed and the cells they cover.</summary>
internal struct GridPlace
{
    public AABB Box;

    /// <summary>The cells the bounds cover; the collider is in them while its bucket is in cells and it is not large.</summary>
    public int X0, Y0, X1, Y1;
    public bool Placed;

    /// <summary>The bucket of its layer and kind, and where it sits in the bucket's list of members.</summary>
    public int Bucket;
    public int MemberIndex;

    /// <summary>Too big for cells: while its bucket is in cells, kept in the bucket's list of large colliders, at <see cref="LargeIndex"/>.</summary>
    public bool IsLarge;
    public int LargeIndex;

    /// <summary>The last look that found this collider, so one found in several cells is offered once.</summary>
    public long MetInLook;
}
