/*
 * Turns changes in a component's active, enabled and destroyed state into callbacks, using flags
 * kept on the component so that each transition fires only when due. Activation creates a
 * component once, files it in the pass lists its type needs and queues its start; RunStarts must
 * then mark it started before the frame, after-frame and physics passes will call it. Destruction
 * requests only mark and queue their target, which the passes skip from then on, until
 * FlushDestroys takes it apart. Callbacks may re-enter this class, so flags are set before the
 * call they guard.
 */
using System.Reflection;

namespace JuiceTilt.Engine;

/// <summary>
/// Drives component callbacks: creation, enable/disable, start, the per-frame, after-frame and
/// physics-step passes and the debug GUI pass (each in creation order, only for components that
/// override the callback, so a frame with no debug read-out on pays nothing for the pass),
/// and the deferred destruction at the end of the frame. A callback that throws is logged and the
/// pass goes on with the next component.
/// </summary>
public sealed class Lifecycle
{
    private readonly Runtime _runtime;
    private readonly List<Component?> _frame = [];
    private readonly List<Component?> _afterFrame = [];
    private readonly List<Component?> _physics = [];
    private readonly List<Component?> _debugGui = [];
    private readonly Action<Component> _drawDebugGui;
    private DebugGui? _gui;
    /// <summary>
    /// Two lists trade places in RunStarts, so a component enabled by a running OnStarted lands in
    /// the other list and waits for the next RunStarts, and the list being enumerated is not
    /// changed.
    /// </summary>
    private List<Component> _startQueue = [];
    private List<Component> _startRunning = [];
    private readonly List<SceneObject> _destroyObjects = [];
    private readonly List<Component> _destroyComponents = [];
    private readonly List<Component> _scratch = [];
    /// <summary>
    /// One flag per pass list, set when a pass nulls an entry, so a list is compacted only when it
    /// has something to drop.
    /// </summary>
    private bool _frameHoles, _afterHoles, _physicsHoles, _debugGuiHoles;
    private static readonly Dictionary<Type, Overrides> OverrideCache = [];

    internal Lifecycle(Runtime runtime)
    {
        _runtime = runtime;
        // Built once and reading the gui from a field, so RunDebugGui need not create a closure on
        // each call.
        _drawDebugGui = c => c.OnDebugGui(_gui!);
    }

    [Flags]
    private enum Overrides { None = 0, Frame = 1, AfterFrame = 2, Physics = 4, DebugGui = 8 }

    internal bool HasPendingDestroys => _destroyObjects.Count > 0 || _destroyComponents.Count > 0;

    internal void OnComponentAdded(Component c)
    {
        if (c.SceneObject.ActiveInHierarchy) Activate(c);
    }

    internal void OnActiveChanged(SceneObject o, bool active)
    {
        IReadOnlyList<Component> list = o.Components;
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            if (c.IsDestroyed) continue;
            if (active)
            {
                Activate(c);
            }
            else
            {
                // Routines belong to an active object: deactivating it ends them.
                _runtime.Routines.StopAll(c);
                if (c.IsEnabledCalled) Disable(c);
            }
        }
    }

    /// <summary>
    /// Unlike deactivating the object, turning off Enabled alone does not stop the component's
    /// routines.
    /// </summary>
    internal void OnEnabledChanged(Component c)
    {
        if (!c.SceneObject.ActiveInHierarchy || c.IsDestroyed) return;
        if (c.Enabled) Activate(c);
        else if (c.IsEnabledCalled) Disable(c);
    }

    private void Activate(Component c)
    {
        if (!c.IsCreated)
        {
            c.IsCreated = true;
            Register(c);
            Invoke(c, static x => x.OnCreated());
            // OnCreated may have destroyed the component or deactivated its object, in which case
            // OnEnabled must not follow.
            if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        }
        // If OnCreated itself toggled Enabled, a nested call may already have enabled the
        // component; the flag stops a second OnEnabled.
        if (c.Enabled && !c.IsEnabledCalled)
        {
            c.IsEnabledCalled = true;
            _runtime.UiChanges.ComponentToggled(c);
            Invoke(c, static x => x.OnEnabled());
            if (!c.IsStarted && !c.IsStartQueued)
            {
                c.IsStartQueued = true;
                _startQueue.Add(c);
            }
        }
    }

    private void Disable(Component c)
    {
        c.IsEnabledCalled = false;
        _runtime.UiChanges.ComponentToggled(c);
        Invoke(c, static x => x.OnDisabled());
    }

    /// <summary>
    /// Runs once per component, at creation. The entry stays while the component is disabled, and
    /// the passes skip it, so enabling again needs no new registration.
    /// </summary>
    private void Register(Component c)
    {
        Overrides o = OverridesOf(c.GetType());
        if ((o & Overrides.Frame) != 0) _frame.Add(c);
        if ((o & Overrides.AfterFrame) != 0) _afterFrame.Add(c);
        if ((o & Overrides.Physics) != 0) _physics.Add(c);
        if ((o & Overrides.DebugGui) != 0) _debugGui.Add(c);
    }

    /// <summary>
    /// Reflection runs once per type and the result is cached for all instances. A type overriding
    /// OnFrame and OnDebugGui gets 1 | 8 = 9 and so joins two lists.
    /// </summary>
    private static Overrides OverridesOf(Type type)
    {
        lock (OverrideCache)
        {
            if (OverrideCache.TryGetValue(type, out Overrides known)) return known;
            Overrides o = Overrides.None;
            if (Declares(type, nameof(Component.OnFrame))) o |= Overrides.Frame;
            if (Declares(type, nameof(Component.OnAfterFrame))) o |= Overrides.AfterFrame;
            if (Declares(type, nameof(Component.OnPhysicsStep))) o |= Overrides.Physics;
            if (Declares(type, nameof(Component.OnDebugGui), typeof(DebugGui))) o |= Overrides.DebugGui;
            OverrideCache[type] = o;
            return o;
        }
    }

    /// <summary>
    /// Reflection reports the most derived override, so a declaring type other than Component means
    /// that the type or one of its bases overrides the method.
    /// </summary>
    private static bool Declares(Type type, string method, params Type[] parameters) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters)!
            .DeclaringType != typeof(Component);

    /// <summary>Runs the start callbacks queued before this frame began.</summary>
    internal void RunStarts()
    {
        (_startQueue, _startRunning) = (_startRunning, _startQueue);
        foreach (Component c in _startRunning)
        {
            // Cleared even when the start is skipped below, so a component disabled before its
            // start is queued again the next time it is enabled.
            c.IsStartQueued = false;
            if (c.IsStarted || !c.IsActiveAndEnabled || c.IsGoing) continue;
            c.IsStarted = true;
            Invoke(c, static x => x.OnStarted());
        }
        _startRunning.Clear();
    }

    internal void RunPhysicsStep() => RunPass(_physics, ref _physicsHoles, static c => c.OnPhysicsStep());
    internal void RunFrame() => RunPass(_frame, ref _frameHoles, static c => c.OnFrame());
    internal void RunAfterFrame() => RunPass(_afterFrame, ref _afterHoles, static c => c.OnAfterFrame());

    /// <summary>Lets every active debug read-out add to <paramref name="gui"/>; one enabled this frame draws before its start.</summary>
    internal void RunDebugGui(DebugGui gui)
    {
        _gui = gui;
        RunPass(_debugGui, ref _debugGuiHoles, _drawDebugGui, startedOnly: false);
        _gui = null;
    }

    private void RunPass(List<Component?> list, ref bool holes, Action<Component> call, bool startedOnly = true)
    {
        // Components registered during the pass sit past 'count' and first run next frame.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Component? c = list[i];
            if (c == null) continue;
            // Nulled rather than removed, so the indices of later entries hold during the loop.
            // With A, B, C and A destroyed, B and C still run at 1 and 2, and the list shrinks to
            // B, C afterwards.
            if (c.IsDestroyed || c.SceneObject.IsDestroyed) { list[i] = null; holes = true; continue; }
            if ((startedOnly && !c.IsStarted) || !c.IsActiveAndEnabled || c.IsGoing) continue;
            Invoke(c, call);
        }
        if (holes)
        {
            list.RemoveAll(static c => c == null);
            holes = false;
        }
    }

    /// <summary>Calls <paramref name="call"/> on every live component of the loaded scenes (rare events).</summary>
    internal void Broadcast(Action<Component> call, bool activeOnly)
    {
        _scratch.Clear();
        foreach (Scene scene in _runtime.Scenes.Loaded)
        {
            foreach (SceneObject root in scene.Roots) root.GetComponentsInChildren(_scratch, includeInactive: !activeOnly);
        }
        // Works on a collected list, so callbacks can change the object tree; each component's
        // state is checked again just before its call.
        foreach (Component c in _scratch)
        {
            if (c.IsAlive && (!activeOnly || c.IsActiveAndEnabled)) Invoke(c, call);
        }
        _scratch.Clear();
    }

    internal void DestroyObject(SceneObject o)
    {
        if (o.IsDestroyQueued || o.IsDestroyed) return;
        o.IsDestroyQueued = true;
        _destroyObjects.Add(o);
    }

    internal void DestroyComponent(Component c)
    {
        if (c.IsDestroyed || c.IsDestroyQueued) return;
        c.IsDestroyQueued = true;
        _destroyComponents.Add(c);
    }

    /// <summary>The deferred point where destroyed objects and components go away.</summary>
    internal void FlushDestroys()
    {
        // Callbacks may queue more destruction. The indexed loops pick up additions to their own
        // list, and the outer loop catches a component queued while objects are being destroyed.
        while (_destroyComponents.Count > 0 || _destroyObjects.Count > 0)
        {
            for (int i = 0; i < _destroyComponents.Count; i++) DestroyNow(_destroyComponents[i]);
            _destroyComponents.Clear();
            for (int i = 0; i < _destroyObjects.Count; i++) DestroyNow(_destroyObjects[i]);
            _destroyObjects.Clear();
        }
    }

    /// <summary>Destroys an object, its children and components at once (scene unload, flush).</summary>
    internal void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        // Deactivated before anything is marked destroyed, because OnActiveChanged passes over
        // destroyed components and their OnDisabled would be lost.
        if (o.ActiveInHierarchy) o.SetActive(false);
        TearDown(o);
        o.Transform.Parent?.Children.Remove(o.Transform);
        if (o.Transform.Parent == null) o.Scene?.RemoveRoot(o);
    }

    /// <summary>
    /// Works from the leaves up: children go before the object's own components, and the object is
    /// marked last, so it does not yet read as destroyed in its components' OnDestroyed. Only the
    /// top object is unlinked, by the caller.
    /// </summary>
    private void TearDown(SceneObject o)
    {
        List<Transform> children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) TearDown(children[i].Owner);
        IReadOnlyList<Component> comps = o.Components;
        for (int i = 0; i < comps.Count; i++) Retire(comps[i]);
        o.IsDestroyed = true;
    }

    private void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.IsEnabledCalled) Disable(c);
        Retire(c);
        c.SceneObject.RemoveComponent(c);
    }

    private void Retire(Component c)
    {
        if (c.IsDestroyed) return;
        _runtime.Routines.StopAll(c);
        // Set before the callback, so a nested request to destroy the same component returns at
        // once. A component that was never created gets no OnDestroyed.
        c.IsDestroyed = true;
        if (c.IsCreated) Invoke(c, static x => x.OnDestroyed());
    }

    /// <summary>
    /// The flags set before a call stay set if it throws: a component whose OnCreated fails still
    /// counts as created and goes on to OnEnabled.
    /// </summary>
    internal void Invoke(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            _runtime.Log.Error("{0} in {1}: {2}", e.GetType().Name, c, e.Message);
            _runtime.Log.Debug(e.ToString());
        }
    }
}
