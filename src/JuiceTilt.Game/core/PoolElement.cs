/// <summary>
/// An object that knows the spawn pool it came from and can remove itself: back to that pool
/// when it has one, destroyed otherwise.
/// </summary>
public class PoolElement : Component, ISpawnAware
{
    protected SpawnPool? pool;

    public virtual void OnSpawned() { }
    public virtual void OnDespawned() { }
    public virtual void SetPosition(Vector3 position) => Transform.Position = position;
    public virtual void SetRotation(Quaternion rotation) => Transform.Rotation = rotation;
    public virtual void SetScale(Vector3 scale) => Transform.LocalScale = scale;
    public virtual void SetEulerAngles(Vector3 angles) => Transform.EulerAngles = angles;

    public void AssignSelf(SpawnPool spawnPool) => pool = spawnPool;

    /// <summary>Removes the object after <paramref name="delay"/> seconds of real time, or at once.</summary>
    public void DespawnSelf(float delay)
    {
        if (delay > 0f) Runtime.Tweens.DelayedCall(delay, DespawnSelf, realTime: true);
        else DespawnSelf();
    }

    public void DespawnSelf()
    {
        try
        {
            if (!IsAlive) return;
            if (pool == null) SceneObject.Destroy();
            else if (pool.IsAlive && pool.IsSpawned(Transform)) pool.Despawn(Transform);
        }
        catch (Exception e)
        {
            FrameWorkUtility.Log(Runtime.Log, e);
        }
    }

    void ISpawnAware.OnSpawned(SpawnPool spawnPool) => OnSpawned();

    void ISpawnAware.OnDespawned(SpawnPool spawnPool) => OnDespawned();
}
