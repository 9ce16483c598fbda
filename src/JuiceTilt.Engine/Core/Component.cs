using System.Collections;

namespace JuiceTilt.Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Lifecycle, in order:
/// <see cref="OnCreated"/> once, when the object is first active in the hierarchy (at once when
/// added to an active object); <see cref="OnEnabled"/> each time it becomes active and enabled;
/// <see cref="OnStarted"/> once, at the start of the first frame after that; then every frame
/// <see cref="OnPhysicsStep"/> (per fixed step), <see cref="OnFrame"/> and <see cref="OnAfterFrame"/>;
/// <see cref="OnDisabled"/> when it stops being active and enabled; <see cref="OnDestroyed"/> at the
/// end of the frame in which it (or its object) was destroyed. Application hooks:
/// <see cref="OnApplicationPaused"/>, <see cref="OnQuitting"/>, <see cref="OnDebugGui"/>. Trigger hooks, after
/// each physics step: <see cref="OnTriggerEntered"/>, <see cref="OnTriggerStayed"/> and <see cref="OnTriggerExited"/>.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public Runtime Runtime => SceneObject.Runtime;
    public GameClock Time => SceneObject.Runtime.Clock;
    public string Name => SceneObject.Name;

    internal bool IsCreated { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsEnabledCalled { get; set; }
    internal bool IsStartQueued { get; set; }
    internal bool IsDestroyQueued { get; set; }

    /// <summary>True once this component or its object is destroyed or marked for destruction this frame.</summary>
    internal bool IsGoing => IsDestroyed || IsDestroyQueued || SceneObject.IsDestroyed || SceneObject.IsDestroyQueued;

    /// <summary>True once destroyed, or when its object is destroyed: the component reads as gone.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while neither this component nor its object has been destroyed.</summary>
    public bool IsAlive => !IsDestroyed && !SceneObject.IsDestroyed;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SceneObject.Runtime.Lifecycle.OnEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && IsEnabledCalled && !IsDestroyed;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public RoutineHandle StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);
    public void StopRoutine(RoutineHandle handle) => Runtime.Routines.Stop(handle);
    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => Runtime.Lifecycle.DestroyComponent(this);

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStarted() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnAfterFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnApplicationPaused(bool paused) { }
    protected internal virtual void OnQuitting() { }
    protected internal virtual void OnDebugGui(DebugGui gui) { }
    protected internal virtual void OnTriggerEntered(Collider2D other) { }
    protected internal virtual void OnTriggerStayed(Collider2D other) { }
    protected internal virtual void OnTriggerExited(Collider2D other) { }

    /// <summary>A shallow copy for cloning; the cloner fixes up references afterwards.</summary>
    internal Component CopyForClone()
    {
        var copy = (Component)MemberwiseClone();
        copy.SceneObject = null!;
        copy.IsCreated = false;
        copy.IsStarted = false;
        copy.IsEnabledCalled = false;
        copy.IsStartQueued = false;
        copy.IsDestroyed = false;
        copy.IsDestroyQueued = false;
        return copy;
    }

    public override string ToString() => $"{GetType().Name} on '{SceneObject?.Name}'";
}
