using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace JuiceTilt.Engine;

/// <summary>
/// Keeps the physics library's world in line with the enabled bodies and colliders: which body
/// each collider rides on, when shapes need rebuilding, and the transform sync around each step.
/// Additions wait for the start of the next step, so a pool may switch an object off and on within
/// a frame for free; removals happen at once, because the world is only ever locked inside its
/// own step and no game code runs there.
/// The sync costs what moved, not what exists: a collider's transform tells the registry when it
/// (or anything above it) moves or changes layer, and only those colliders and their static bodies
/// are looked at before the step; bodies of their own (<see cref="Body2D"/>) are few and followed
/// every step.
/// </summary>
internal sealed class BodyRegistry
{
    private readonly World _world;
    private readonly LayerMatrix _layers;
    private readonly List<PhysicsBody> _bodies = new(64);
    private readonly List<PhysicsBody> _owned = new(32);
    private readonly List<Collider2D> _colliders = new(64);
    private readonly List<PhysicsBody> _pendingBodies = new(16);
    private readonly List<Collider2D> _pendingColliders = new(16);
    private readonly List<Collider2D> _moved = new(64);
    private readonly List<PhysicsBody> _followed = new(64);
    private readonly List<Collider2D> _afresh = new(16);
    private readonly QueryReportFixtureDelegate _wakeFixture;
    private int _nextId;
    private int _step;
    private bool _contactsMadeAhead;

    public BodyRegistry(World world, LayerMatrix layers)
    {
        _world = world;
        _layers = layers;
        _wakeFixture = WakeFixture;
    }

    /// <summary>Bodies in the world, in no particular order.</summary>
    public List<PhysicsBody> Bodies => _bodies;

    /// <summary>Bodies in the world that belong to a <see cref="Body2D"/>: every dynamic and kinematic one among them.</summary>
    public List<PhysicsBody> Owned => _owned;

    /// <summary>Static bodies of single colliders that were moved to their transforms before this step.</summary>
    public List<PhysicsBody> Followed => _followed;

    /// <summary>Colliders whose pairs the trigger scan must test again: they joined a body, changed layer or left it.</summary>
    public List<Collider2D> Afresh => _afresh;

    /// <summary>Where the trigger scan finds what overlaps what; a collider leaves it when it leaves its body.</summary>
    public ScanGrid Grid { get; } = new();

    public void AddBody(Body2D body) => _pendingBodies.Add(body.Bridge!);

    public void RemoveBody(Body2D body)
    {
        PhysicsBody bridge = body.Bridge!;
        _pendingBodies.Remove(bridge);
        if (!bridge.InWorld) return;
        List<Collider2D> riders = bridge.Colliders;
        for (int i = riders.Count - 1; i >= 0; i--)
        {
            Collider2D c = riders[i];
            Detach(c);
            if (c.IsRegistered) _pendingColliders.Add(c);
        }
        Leave(bridge);
        body.ForgetVelocity();
    }

    public void AddCollider(Collider2D c)
    {
        if (c.Id == 0) c.Id = ++_nextId;
        c.IsRegistered = true;
        c.RegistryIndex = _colliders.Count;
        _colliders.Add(c);
        _pendingColliders.Add(c);
        c.Transform.EnabledColliders++;
        // Not yet among the moved: the next move of its transform must queue it too.
        c.Transform.CollidersQueued = false;
    }

    public void RemoveCollider(Collider2D c)
    {
        c.IsRegistered = false;
        c.Transform.EnabledColliders--;
        RemoveAt(_colliders, c.RegistryIndex);
        _pendingColliders.Remove(c);
        if (c.Attached != null) Detach(c);
    }

    /// <summary>Rebuilds the collider's shape before the next step.</summary>
    public void Refresh(Collider2D c)
    {
        if (!_pendingColliders.Contains(c)) _pendingColliders.Add(c);
    }

    /// <summary>Told by a transform with enabled colliders that it, or something above it, moved, or that its object's layer changed.</summary>
    public void Moved(Transform t)
    {
        // A bubble is told several times a frame (its line moves, then it is put back and turned).
        if (t.CollidersQueued) return;
        t.CollidersQueued = true;
        IReadOnlyList<Component> components = t.Owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider2D { IsRegistered: true, SyncQueued: false } c) continue;
            c.SyncQueued = true;
            _moved.Add(c);
        }
    }

    /// <summary>Brings in the bodies and colliders enabled since the last step.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ApplyPending()
    {
        // The first step of all (or the first query), while the library is still empty: boot has
        // not paid for it, and no scene change will.
        if (!_contactsMadeAhead)
        {
            ContactPool.Fill(_world);
            _contactsMadeAhead = true;
        }
        for (int i = 0; i < _pendingBodies.Count; i++)
        {
            PhysicsBody body = _pendingBodies[i];
            Enter(body);
            // Colliders below it may now belong to it instead of an ancestor or their own static body.
            BindBelow(body.Source);
        }
        _pendingBodies.Clear();
        for (int i = 0; i < _pendingColliders.Count; i++) Bind(_pendingColliders[i]);
        _pendingColliders.Clear();
    }

    /// <summary>
    /// Before a step: picks up layer changes and moved or rescaled colliders, moves fixed bodies to
    /// their transforms (waking what rests on them) and teleports dynamic ones the game moved.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void BeforeStep(float dt)
    {
        _step++;
        _followed.Clear();
        nkast.Aether.Physics2D.Common.Vector2 gravity = _world.Gravity;
        for (int i = 0; i < _moved.Count; i++)
        {
            Collider2D c = _moved[i];
            c.SyncQueued = false;
            c.Transform.CollidersQueued = false;
            if (!c.IsRegistered) continue;
            // Reading the placement leaves the transform clean, so its next move is heard again.
            _ = c.Transform.LocalToWorld;
            if (c.Attached == null)
            {
                // Scaled to nothing until now: it may have grown again.
                Bind(c);
                continue;
            }
            if (c.SceneObject.Layer != c.CachedLayer) ApplyLayer(c);
            if (!c.BuiltFrame.Matches(ColliderFrame.Between(c.Attached.Source, c.Transform))) Bind(c);
            PhysicsBody? body = c.Attached;
            if (body == null || body.Owner != null || body.FollowedInStep == _step) continue;
            body.FollowedInStep = _step;
            _followed.Add(body);
            if (body.FollowTransform(dt, gravity) && body.IsSolid) WakeAround(body);
        }
        _moved.Clear();
        for (int i = 0; i < _owned.Count; i++)
        {
            PhysicsBody body = _owned[i];
            // A body of triggers has no contacts to update, so moving it leaves sleepers asleep.
            if (body.FollowTransform(dt, gravity) && body.IsSolid) WakeAround(body);
        }
    }

    /// <summary>After a step: dynamic bodies drive their transforms.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AfterStep()
    {
        for (int i = 0; i < _owned.Count; i++) _owned[i].DriveTransform();
    }

    /// <summary>Called by the trigger scan once it has looked at the colliders that needed it.</summary>
    public void ClearAfresh()
    {
        for (int i = 0; i < _afresh.Count; i++) _afresh[i].ScanAfresh = false;
        _afresh.Clear();
    }

    /// <summary>Re-reads the collision mask of every collider on <paramref name="layer"/>.</summary>
    public void RefreshLayer(int layer)
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i].CachedLayer == layer && _colliders[i].Attached != null) ApplyLayer(_colliders[i]);
        }
    }

    public void WakeAll()
    {
        for (int i = 0; i < _owned.Count; i++)
        {
            if (_owned[i].IsDynamic) _owned[i].Body.Awake = true;
        }
    }

    private void BindBelow(Transform t)
    {
        if (t.EnabledColliders > 0)
        {
            IReadOnlyList<Component> components = t.Owner.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Collider2D c) Bind(c);
            }
        }
        List<Transform> children = t.Children;
        for (int i = 0; i < children.Count; i++) BindBelow(children[i]);
    }

    private void Bind(Collider2D c)
    {
        if (!c.IsRegistered) return;
        PhysicsBody target = Resolve(c);
        ColliderFrame frame = ColliderFrame.Between(target.Source, c.Transform);
        bool fits = c.Fixture != null && !c.ShapeDirty && c.BuiltFor == target && c.BuiltFrame.Matches(frame);
        if (fits && c.Attached == target) return;
        if (c.Attached != null) Detach(c);
        // A collider scaled to nothing has nothing to collide with until it grows again.
        if (MathF.Abs(frame.Scale.X) < 1e-6f || MathF.Abs(frame.Scale.Y) < 1e-6f) return;
        if (!fits)
        {
            c.Fixture = new Fixture(c.CreateShape(frame)) { Tag = c };
            c.Core = ProbeFaces.CoreOf(c.Fixture.Shape);
            c.BuiltFor = target;
            c.BuiltFrame = frame;
            c.ShapeDirty = false;
        }
        Attach(c, target);
    }

    private static PhysicsBody Resolve(Collider2D c)
    {
        for (Transform? t = c.Transform; t != null; t = t.Parent)
        {
            Body2D? body = t.Owner.GetComponent<Body2D>();
            if (body is { IsActiveAndEnabled: true, Bridge.InWorld: true }) return body.Bridge;
        }
        return c.Implicit ??= new PhysicsBody(c.Transform, owner: null);
    }

    private void Attach(Collider2D c, PhysicsBody body)
    {
        c.ConfigureFixture();
        body.Colliders.Add(c);
        c.Attached = body;
        bool entering = !body.InWorld;
        if (entering) Enter(body);
        // A lone trigger's shape rides on no library body: only the scan and the queries read it.
        if (!body.IsLoneTrigger) body.Body.Add(c.Fixture!);
        if (!entering) body.ApplyMass();
        ApplyLayer(c);
        // Queries find a lone trigger through the scan's grid alone, so it is there from the start.
        if (body.IsLoneTrigger) Grid.PlaceAtPose(c);
        // Contacts between a fixed body and a sleeping one are never updated: wake what the new shape touches.
        if (!body.IsDynamic && body.IsSolid) WakeAround(body);
    }

    private void Detach(Collider2D c)
    {
        PhysicsBody body = c.Attached!;
        if (!body.IsLoneTrigger) body.Body.Remove(c.Fixture!);
        body.Colliders.Remove(c);
        c.Attached = null;
        Grid.Remove(c);
        // Its pairs are over unless it joins a body again before the scan.
        MarkAfresh(c);
        if (body.Owner == null) Leave(body);
        else body.ApplyMass();
    }

    private void Enter(PhysicsBody body)
    {
        if (body.InWorld) return;
        // Decided here, with its one collider listed on it: a collider that turns solid or back
        // rebuilds its shape, which takes its body out and brings it in again.
        body.IsLoneTrigger = body.Owner == null && !body.IsSolid;
        body.InWorld = true;
        if (body.IsLoneTrigger)
        {
            body.PlaceAtTransform();
        }
        else
        {
            _world.Add(body.Body);
            body.ApplySettings();
            body.PlaceAtTransform();
            body.ApplyVelocity();
            body.Body.Awake = true;
        }
        body.RegistryIndex = _bodies.Count;
        _bodies.Add(body);
        if (body.Owner == null) return;
        body.OwnedIndex = _owned.Count;
        _owned.Add(body);
    }

    private void Leave(PhysicsBody body)
    {
        if (!body.IsLoneTrigger) _world.Remove(body.Body);
        body.InWorld = false;
        RemoveAt(_bodies, body.RegistryIndex);
        if (body.Owner != null) RemoveAt(_owned, body.OwnedIndex);
    }

    private void ApplyLayer(Collider2D c)
    {
        int layer = c.SceneObject.Layer & 31;
        c.CachedLayer = c.SceneObject.Layer;
        MarkAfresh(c);
        c.Category = LayerMatrix.CategoryOf(layer);
        c.Meets = _layers.CollidesWith(layer);
        // The library filters only the shapes it holds; a lone trigger's has no body there to refilter.
        if (c.Attached!.IsLoneTrigger) return;
        c.Fixture!.CollisionCategories = c.Category;
        c.Fixture.CollidesWith = c.Meets;
    }

    private void MarkAfresh(Collider2D c)
    {
        if (c.ScanAfresh) return;
        c.ScanAfresh = true;
        _afresh.Add(c);
    }

    private void WakeAround(PhysicsBody body)
    {
        body.Body.GetTransform(out nkast.Aether.Physics2D.Common.Transform xf);
        for (int i = 0; i < body.Colliders.Count; i++)
        {
            Fixture f = body.Colliders[i].Fixture!;
            for (int child = 0; child < f.ProxyCount; child++)
            {
                f.Shape.ComputeAABB(out AABB box, ref xf, child);
                _world.QueryAABB(_wakeFixture, ref box);
            }
        }
    }

    private static bool WakeFixture(Fixture f)
    {
        if (f.Body.BodyType == BodyType.Dynamic) f.Body.Awake = true;
        return true;
    }

    // Order does not matter in these lists: the last item fills the gap, so removing costs the same however many there are.
    private static void RemoveAt(List<Collider2D> list, int index)
    {
        Collider2D last = list[^1];
        list[index] = last;
        last.RegistryIndex = index;
        list.RemoveAt(list.Count - 1);
    }

    private void RemoveAt(List<PhysicsBody> list, int index)
    {
        PhysicsBody last = list[^1];
        list[index] = last;
        if (list == _owned) last.OwnedIndex = index;
        else last.RegistryIndex = index;
        list.RemoveAt(list.Count - 1);
    }
}
