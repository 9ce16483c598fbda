using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// Hands out copies of templates and takes them back for reuse. A spawned copy is placed under the
/// given parent (or the pool's own object), activated, and told through <see cref="ISpawnAware"/>;
/// a despawned copy is told, deactivated and parked under the pool until the same template is
/// spawned again. Copies are never destroyed by the pool. Spawning and despawning cost the same
/// however many copies the pool holds: parked copies wait on a stack per template.
/// </summary>
public sealed class SpawnPool : Component
{
    private readonly Dictionary<SceneObject, Stack<SceneObject>> _free = [];
    private readonly Dictionary<SceneObject, SceneObject> _templateOf = [];
    private readonly HashSet<SceneObject> _spawned = [];
    private readonly List<ISpawnAware> _listeners = [];

    public string PoolName { get; set; } = "Pool";

    protected internal override void OnCreated() => Runtime.Scenes.SceneActivated += Forget;

    protected internal override void OnDestroyed() => Runtime.Scenes.SceneActivated -= Forget;

    /// <summary>
    /// Copies handed into a scene that has since been unloaded went with it: a pool kept across
    /// loads forgets them, so it neither hands them out nor keeps them alive.
    /// </summary>
    private void Forget(Scene _)
    {
        _spawned.RemoveWhere(static o => o.IsDestroyed);
        foreach (SceneObject gone in _templateOf.Keys.Where(static o => o.IsDestroyed).ToArray()) _templateOf.Remove(gone);
    }

    public int SpawnedCount => _spawned.Count;

    public int FreeCount(Transform template) => _free.TryGetValue(template.Owner, out var s) ? s.Count : 0;

    public Transform Spawn(Transform template, Transform? parent = null) =>
        Spawn(template, template.LocalPosition, template.LocalRotation, parent, keepTemplatePlacement: true);

    public Transform Spawn(Transform template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Spawn(template, position, rotation, parent, keepTemplatePlacement: false);

    private Transform Spawn(Transform template, Vector3 position, Quaternion rotation, Transform? parent, bool keepTemplatePlacement)
    {
        SceneObject key = template.Owner;
        if (TakeFree(key) is SceneObject item)
        {
            item.Transform.SetParent(parent ?? Transform, keepWorld: false);
        }
        else
        {
            item = Runtime.Cloner.Clone(key, parent ?? Transform, activate: false);
            _templateOf[item] = key;
        }
        if (keepTemplatePlacement)
        {
            item.Transform.LocalPosition = position;
            item.Transform.LocalRotation = rotation;
        }
        else
        {
            item.Transform.Position = position;
            item.Transform.Rotation = rotation;
        }
        item.Transform.LocalScale = template.LocalScale;
        _spawned.Add(item);
        item.SetActive(true);
        Notify(item, spawned: true);
        return item.Transform;
    }

    /// <summary>The copy of <paramref name="template"/> parked last, passing over any destroyed while parked.</summary>
    private SceneObject? TakeFree(SceneObject template)
    {
        if (!_free.TryGetValue(template, out Stack<SceneObject>? stack)) return null;
        while (stack.TryPop(out SceneObject? item))
        {
            if (!item.IsDestroyed) return item;
            _templateOf.Remove(item);
        }
        return null;
    }

    public bool IsSpawned(Transform instance) => _spawned.Contains(instance.Owner);

    /// <summary>Takes a copy back; a copy this pool did not hand out is left alone with a warning.</summary>
    public void Despawn(Transform instance)
    {
        SceneObject item = instance.Owner;
        if (!_spawned.Remove(item))
        {
            Runtime.Log.Warning("{0}: '{1}' was not spawned by this pool", PoolName, item.Name);
            return;
        }
        Notify(item, spawned: false);
        item.SetActive(false);
        item.Transform.SetParent(Transform, keepWorld: false);
        SceneObject template = _templateOf[item];
        if (!_free.TryGetValue(template, out Stack<SceneObject>? stack)) _free[template] = stack = new Stack<SceneObject>();
        stack.Push(item);
    }

    /// <summary>Despawns after <paramref name="delay"/> seconds of game time, if still spawned then.</summary>
    public void Despawn(Transform instance, float delay) =>
        Runtime.Tweens.DelayedCall(delay, () => { if (IsSpawned(instance)) Despawn(instance); });

    public void DespawnAll()
    {
        foreach (SceneObject item in _spawned.ToArray()) Despawn(item.Transform);
    }

    private void Notify(SceneObject item, bool spawned)
    {
        _listeners.Clear();
        item.GetComponentsInChildren(_listeners, includeInactive: true);
        foreach (ISpawnAware l in _listeners)
        {
            try
            {
                if (spawned) l.OnSpawned(this);
                else l.OnDespawned(this);
            }
            catch (Exception e)
            {
                Runtime.Log.Error("{0} while {1} '{2}': {3}", e.GetType().Name, spawned ? "spawning" : "despawning", item.Name, e.Message);
            }
        }
        _listeners.Clear();
    }
}
