namespace JuiceTilt.Engine;

/// <summary>
/// A named object in a scene: a transform, an own active flag, a tag, a layer and an ordered list
/// of components. Created active at the root of the scene being built (or the active scene), or
/// under a parent. Destruction takes effect at the end of the frame.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf;
    private int _layer;

    internal SceneObject(Runtime runtime, string name, bool rect, bool startActive)
    {
        Runtime = runtime;
        Name = name;
        _activeSelf = startActive;
        Transform = rect ? new RectTransform(this) : new Transform(this);
    }

    public Runtime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            // The physics world re-reads the layer of this object's colliders before its next step.
            if (Transform.EnabledColliders > 0) Runtime.Physics.Registry.Moved(Transform);
        }
    }
    public Transform Transform { get; }
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The scene holding this object's root; the kept scene for objects kept across loads.</summary>
    public Scene Scene { get; internal set; } = null!;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; internal set; }
    internal bool IsDestroyQueued { get; set; }
    internal IReadOnlyList<Component> Components => _components;
    internal int SceneRootIndex => Transform.Parent == null ? Scene.RootIndexOf(this) : -1;

    /// <summary>Creates an object under <paramref name="parent"/>, in its run; root objects come from <see cref="Runtime.Create"/>.</summary>
    /// <remarks>
    /// Create it inactive to add and configure components before any of their callbacks run,
    /// then activate it: that is how scene builders set editor values ahead of creation callbacks.
    /// </remarks>
    public static SceneObject Create(string name, Transform parent, bool active = true) =>
        parent.Owner.Runtime.CreateObject(name, parent, rect: false, active);

    /// <summary>Creates an object whose transform is a <see cref="Engine.RectTransform"/> (UI) under <paramref name="parent"/>.</summary>
    public static SceneObject CreateUI(string name, Transform parent, bool active = true) =>
        parent.Owner.Runtime.CreateObject(name, parent, rect: true, active);

    /// <summary>A deep copy of <paramref name="template"/> and its children under <paramref name="parent"/>.</summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null) =>
        template.Runtime.Cloner.Clone(template, parent);

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        component.SceneObject = this;
        _components.Add(component);
        Runtime.Lifecycle.OnComponentAdded(component);
        return component;
    }

    internal void AttachClonedComponent(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T t && !c.IsDestroyed) results.Add(t);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own != null) return own;
        foreach (Transform child in Transform.Children)
        {
            T? found = child.Owner.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (Transform child in Transform.Children) child.Owner.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Raised after the object's own active flag has changed, once its callbacks have run; pools listen to know what is free.</summary>
    public event Action<SceneObject>? ActiveSelfChanged;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        bool was = ActiveInHierarchy;
        _activeSelf = active;
        RefreshActiveState(was);
        ActiveSelfChanged?.Invoke(this);
    }

    /// <summary>Sets the own flag without callbacks; for trees that are activated afterwards in one go.</summary>
    internal void SetActiveSilently(bool active) => _activeSelf = active;

    /// <summary>Keeps this object's root alive across scene loads.</summary>
    public void KeepAcrossLoads() => Runtime.Scenes.Keep(this);

    /// <summary>Destroys this object and its children at the end of the frame.</summary>
    public void Destroy() => Runtime.Lifecycle.DestroyObject(this);

    internal void OnParentChanged()
    {
        if (Transform.Parent == null)
        {
            Scene ??= Runtime.Scenes.SceneForNewObjects;
            Scene.AddRoot(this);
        }
        else
        {
            Scene?.RemoveRoot(this);
            SetSceneRecursive(Transform.Parent.Owner.Scene);
        }
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (Transform child in Transform.Children) child.Owner.SetSceneRecursive(scene);
    }

    internal void MoveToSceneRootEnd()
    {
        Scene.RemoveRoot(this);
        Scene.AddRoot(this);
    }

    /// <summary>Recomputes the hierarchy-active flag here and below, firing enable/disable callbacks.</summary>
    internal void RefreshActiveState(bool wasActive)
    {
        bool now = !IsDestroyed && _activeSelf && (Transform.Parent?.Owner.ActiveInHierarchy ?? Scene?.IsLoaded ?? false);
        if (now == wasActive) return;
        ActiveInHierarchy = now;
        Runtime.Lifecycle.OnActiveChanged(this, now);
        List<Transform> children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject o = children[i].Owner;
            o.RefreshActiveState(o.ActiveInHierarchy);
        }
    }

    public override string ToString() => Name;
}
