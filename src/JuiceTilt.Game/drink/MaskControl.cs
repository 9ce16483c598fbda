/// <summary>
/// The drinking zone along the rim of the mask-follow glass: while the juice (the collider
/// tagged "Mask") stays inside, every physics step drinks <see cref="drinkPerSecond"/> pixels a
/// second off the mask's height.
/// </summary>
public sealed class MaskControl : Component
{
    public NewMaskFollowGyro? _maskFollowGyro;

    /// <summary>A full glass held over drinks down in about three seconds.</summary>
    public float drinkPerSecond = 460f;

    protected override void OnTriggerStayed(Collider2D other)
    {
        if (other.Tag == Tags.Mask) _maskFollowGyro?.DecreaseMask(drinkPerSecond * Time.DeltaTime);
    }
}
