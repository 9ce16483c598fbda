/// <summary>
/// The free instances of one typed pool, the earliest made first, so a spawn takes the first free
/// instance of the list without walking it. Every instance tells it when its own active flag
/// turns off, whoever switched it; one switched on again, or destroyed, meanwhile is passed over
/// when it comes up.
/// </summary>
public sealed class FreeInstances
{
    private readonly PriorityQueue<SceneObject, int> _free = new();
    private readonly Dictionary<SceneObject, int> _madeAs = [];
    private readonly Action<SceneObject> _onToggled;
    private int _made;

    public FreeInstances()
    {
        _onToggled = OnToggled;
    }

    /// <summary>Starts keeping track of a new instance of this pool.</summary>
    public void Adopt(SceneObject instance)
    {
        _madeAs.Add(instance, _made++);
        instance.ActiveSelfChanged += _onToggled;
        if (!instance.ActiveSelf) _free.Enqueue(instance, _madeAs[instance]);
    }

    /// <summary>True when the instance was made for this pool (and not destroyed since the pool last tidied up).</summary>
    public bool Owns(SceneObject instance) => _madeAs.ContainsKey(instance);

    /// <summary>The earliest made instance that still exists and is inactive, or null when none is.</summary>
    public SceneObject? Take()
    {
        while (_free.TryDequeue(out SceneObject? instance, out _))
        {
            if (instance.IsDestroyed) Forget(instance);
            else if (!instance.ActiveSelf) return instance;
        }
        return null;
    }

    /// <summary>Stops tracking an instance that was destroyed.</summary>
    public void Forget(SceneObject instance)
    {
        if (_madeAs.Remove(instance)) instance.ActiveSelfChanged -= _onToggled;
    }

    private void OnToggled(SceneObject instance)
    {
        if (!instance.ActiveSelf && _madeAs.TryGetValue(instance, out int order)) _free.Enqueue(instance, order);
    }
}
