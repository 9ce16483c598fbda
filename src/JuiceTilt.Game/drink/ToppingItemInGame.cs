/// <summary>
/// Carried by every topping in the glass: plops once when it first lands in the foam (never again
/// for this object), and goes back to its pool on its second crossing of the top bound.
/// </summary>
public sealed class ToppingItemInGame : Component
{
    public bool isPlay;
    public bool isInit;

    protected override void OnTriggerEntered(Collider2D other)
    {
        if (other.Tag == Tags.Foam && !isPlay)
        {
            isPlay = true;
            AudioManager.Instance?.PlayOnceShot(AudioType.DROP_TOPPING);
            return;
        }
        if (other.Tag != Tags.BoundTop) return;
        if (!isInit)
        {
            isInit = true;
            return;
        }
        isInit = false;
        PoolManager.Instance?.DespawnObject(Transform);
    }
}
