/// <summary>
/// Recycles what the drink scenes spawn at a high rate: typed pools of bubbles (an instance is
/// free when inactive; every instance stays in its list for the whole run) and a template pool
/// backed by a spawn pool for toppings and panel items. One for the whole run: a later copy
/// destroys its own object before making anything. Each typed pool keeps its free instances in
/// the order they were made, so handing one out costs the same however many are rising.
/// </summary>
public sealed class PoolManager : Component
{
    public static PoolManager? Instance;

    public List<PoolObject> _poolObjects = [];
    public List<TypePool> _typePools = [];
    public SpawnPool? poolDestroy;
    private readonly Dictionary<TypePool, PoolObject> _mapper = [];
    private readonly Dictionary<PoolObject, FreeInstances> _free = [];

    static PoolManager()
    {
        Runtime.RegisterStaticReset(static () => Instance = null);
    }

    protected override void OnCreated()
    {
        if (Instance == null || !Instance.IsAlive) Instance = this;
        else if (Instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        SceneObject.KeepAcrossLoads();
        Runtime.Scenes.SceneClosing += TakeBackBubbles;
        foreach (PoolObject entry in _poolObjects)
        {
            for (int i = 0; i < entry.initCreate; i++)
            {
                SceneObject created = NewInstance(entry);
                created.SetActive(false);
                created.Transform.SetParent(Transform, keepWorld: true);
                Adopt(entry, created);
            }
            _mapper.TryAdd(entry.typePool, entry);
        }
    }

    private FreeInstances FreeOf(PoolObject entry)
    {
        if (!_free.TryGetValue(entry, out FreeInstances? free)) _free.Add(entry, free = new FreeInstances());
        return free;
    }

    private void Adopt(PoolObject entry, SceneObject instance)
    {
        entry.lstObjectWasPool.Add(instance);
        FreeOf(entry).Adopt(instance);
    }

    private static SceneObject NewInstance(PoolObject entry)
    {
        SceneObject created = SceneObject.Instantiate(entry.objectPool!);
        created.Transform.Position = Vector3.Zero;
        created.Transform.Rotation = Quaternion.Identity;
        return created;
    }

    /// <summary>
    /// Before a scene goes, the bubbles rising in it come back to the pool, so the next scene
    /// reuses them instead of finding them destroyed; any destroyed anyway are forgotten.
    /// </summary>
    private void TakeBackBubbles(Scene closing)
    {
        foreach (PoolObject entry in _poolObjects)
        {
            FreeInstances free = FreeOf(entry);
            foreach (SceneObject gone in entry.lstObjectWasPool)
            {
                if (gone.IsDestroyed) free.Forget(gone);
            }
            entry.lstObjectWasPool.RemoveAll(static o => o.IsDestroyed);
            foreach (SceneObject bubble in entry.lstObjectWasPool)
            {
                if (bubble.Transform.Parent == Transform) continue;
                bubble.SetActive(false);
                bubble.Transform.SetParent(Transform, keepWorld: true);
            }
        }
    }

    protected override void OnDestroyed() => Runtime.Scenes.SceneClosing -= TakeBackBubbles;

    public SceneObject SpawnFXByType(TypePool _typePool, Transform? parent, Vector3 pos, Quaternion quater)
    {
        PoolObject entry = _mapper[_typePool];
        if (FreeOf(entry).Take() is SceneObject candidate)
        {
            Place(candidate, parent, pos);
            return candidate;
        }
        SceneObject created = NewInstance(entry);
        Place(created, parent, pos);
        Adopt(entry, created);
        Runtime.Log.Warning("INIT POOL INSTACE = " + _typePool);
        return created;
    }

    private void Place(SceneObject item, Transform? parent, Vector3 localPosition)
    {
        item.Transform.SetParent(parent ?? Transform, keepWorld: true);
        item.Transform.LocalPosition = localPosition;
        item.Transform.Rotation = Quaternion.Identity;
        item.SetActive(true);
    }

    /// <summary>
    /// A bubble kind drawn from [0, count - 1): the last listed kind is never drawn, as the game
    /// has always done; a one-kind list gives its only kind.
    /// </summary>
    public TypePool GetRandomBubble() => _typePools[Runtime.Random.Range(0, _typePools.Count - 1)];

    public void Despawn(TypePool typePool, SceneObject instance)
    {
        if (FreeOf(_mapper[typePool]).Owns(instance)) instance.SetActive(false);
    }

    public Transform? SpawnObject(Transform? template)
    {
        if (template == null)
        {
            Runtime.Log.Error("Cannot spawn an object: its template is missing");
            return null;
        }
        Transform clone = poolDestroy!.Spawn(template);
        clone.Owner.GetComponent<PoolElement>()?.AssignSelf(poolDestroy);
        return clone;
    }

    public void DespawnObject(Transform clone)
    {
        if (poolDestroy != null && poolDestroy.IsSpawned(clone))
        {
            poolDestroy.Despawn(clone);
            clone.SetParent(poolDestroy.Transform, keepWorld: true);
        }
        else if (!clone.Owner.IsDestroyed)
        {
            clone.Owner.SetActive(false);
        }
    }

    public SceneObject GetObjectByType(TypePool _typePool, Vector3 pos, Quaternion quater)
    {
        PoolObject entry = _mapper[_typePool];
        if (FreeOf(entry).Take() is SceneObject candidate)
        {
            candidate.Transform.Position = pos;
            candidate.Transform.Rotation = quater;
            candidate.SetActive(true);
            return candidate;
        }
        Runtime.Log.Error("parent: {0}", Transform.Owner.Name);
        SceneObject created = CreatePlaced(entry, Transform, pos, quater);
        Runtime.Log.Warning("INIT POOL INSTACE = " + _typePool);
        return created;
    }

    public SceneObject SpawnObjectByType(TypePool _typePool, Transform? parent, Vector3 pos, Quaternion quater)
    {
        Runtime.Log.Error("parent: {0}", parent?.Owner.Name ?? Transform.Owner.Name);
        SceneObject created = CreatePlaced(_mapper[_typePool], parent ?? Transform, pos, quater);
        Runtime.Log.Warning("INIT POOL INSTACE = " + _typePool);
        return created;
    }

    private SceneObject CreatePlaced(PoolObject entry, Transform parent, Vector3 pos, Quaternion quater)
    {
        SceneObject created = SceneObject.Instantiate(entry.objectPool!, parent);
        created.Transform.Position = pos;
        created.Transform.Rotation = quater;
        Adopt(entry, created);
        return created;
    }

    public void HideAllPool()
    {
        foreach (PoolObject entry in _poolObjects)
        {
            foreach (SceneObject o in entry.lstObjectWasPool) o.SetActive(false);
        }
    }

    public void HidePool(TypePool typePool)
    {
        foreach (SceneObject o in _mapper[typePool].lstObjectWasPool) o.SetActive(false);
    }
}
