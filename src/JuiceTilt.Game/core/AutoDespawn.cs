/// <summary>Removes its object a fixed real time after it is enabled (short-lived effects).</summary>
public sealed class AutoDespawn : PoolElement
{
    public float timeLife = 0.2f;

    protected override void OnEnabled() => DespawnSelf(timeLife);
}
