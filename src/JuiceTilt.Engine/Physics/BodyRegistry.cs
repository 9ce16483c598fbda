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
/// </summary>
internal sealed class BodyRegistry
{
    private readonly World _world;
    private readonly LayerMatrix _layers;
    private readonly List<PhysicsBody> _bodies = new(64);
    private readonly List<Collider2D> _colliders = new(64);
    private readonly List<PhysicsBody> _pendingBodies = new(16);
    private readonly List<Collider2D> _pendingColliders = new(16);
    private readonly QueryReportFixtureDelegate _wakeFixture;
    private bool _rebindAll;
    private int _nextId;

    public BodyRegistry(World world, LayerMatrix layers)
    {
        _world = world;
        _layers = layers;
        _wakeFixture = WakeFixture;
    }

    /// <summary>Bodies in the world, in the order they entered it.</summary>
    public List<PhysicsBody> Bodies => _bodies;

    /// <summary>Enabled colliders, in the order they were enabled.</summary>
    public List<Collider2D> Colliders => _colliders;

    public void AddBody(Body2D body)
    {
        _pendingBodies.Add(body.Bridge!);
        // Colliders below it may now belong to it instead of an ancestor or their own static body.
        _rebindAll = true;
    }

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
        _colliders.Add(c);
        _pendingColliders.Add(c);
    }

    public void RemoveCollider(Collider2D c)
    {
        c.IsRegistered = false;
        _colliders.Remove(c);
        _pendingColliders.Remove(c);
        if (c.Attached != null) Detach(c);
    }

    /// <summary>Rebuilds the collider's shape before the next step.</summary>
    public void Refresh(Collider2D c)
    {
        if (!_pendingColliders.Contains(c)) _pendingColliders.Add(c);
    }

    /// <summary>Brings in the bodies and colliders enabled since the last step.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ApplyPending()
    {
        for (int i = 0; i < _pendingBodies.Count; i++) Enter(_pendingBodies[i]);
        _pendingBodies.Clear();
        List<Collider2D> list = _rebindAll ? _colliders : _pendingColliders;
        _rebindAll = false;
        for (int i = 0; i < list.Count; i++) Bind(list[i]);
        _pendingColliders.Clear();
    }

    /// <summary>
    /// Before a step: picks up layer changes and moved or rescaled colliders, moves fixed bodies to
    /// their transforms (waking what rests on them) and teleports dynamic ones the game moved.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void BeforeStep(float dt)
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider2D c = _colliders[i];
            if (c.Attached == null) continue;
            if (c.SceneObject.Layer != c.CachedLayer) ApplyLayer(c);
            if (!c.BuiltFrame.Matches(ColliderFrame.Between(c.Attached.Source, c.Transform))) Bind(c);
        }
        nkast.Aether.Physics2D.Common.Vector2 gravity = _world.Gravity;
        for (int i = 0; i < _bodies.Count; i++)
        {
            PhysicsBody body = _bodies[i];
            // A body of triggers has no contacts to update, so moving it leaves sleepers asleep.
            if (body.FollowTransform(dt, gravity) && body.IsSolid) WakeAround(body);
        }
    }

    /// <summary>After a step: dynamic bodies drive their transforms.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AfterStep()
    {
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].DriveTransform();
    }

    /// <summary>Re-reads the collision mask of every collider on <paramref name="layer"/>.</summary>
    public void RefreshLayer(int layer)
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i].CachedLayer == layer) ApplyLayer(_colliders[i]);
        }
    }

    public void WakeAll()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            if (_bodies[i].IsDynamic) _bodies[i].Body.Awake = true;
        }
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
        body.Body.Add(c.Fixture!);
        body.Colliders.Add(c);
        c.Attached = body;
        ApplyLayer(c);
        if (body.InWorld) body.ApplyMass();
        else Enter(body);
        // Contacts between a fixed body and a sleeping one are never updated: wake what the new shape touches.
        if (!body.IsDynamic && body.IsSolid) WakeAround(body);
    }

    private void Detach(Collider2D c)
    {
        PhysicsBody body = c.Attached!;
        body.Body.Remove(c.Fixture!);
        body.Colliders.Remove(c);
        c.Attached = null;
        if (body.Owner == null) Leave(body);
        else body.ApplyMass();
    }

    private void Enter(PhysicsBody body)
    {
        if (body.InWorld) return;
        _world.Add(body.Body);
        body.InWorld = true;
        body.ApplySettings();
        body.PlaceAtTransform();
        body.ApplyVelocity();
        body.Body.Awake = true;
        _bodies.Add(body);
    }

    private void Leave(PhysicsBody body)
    {
        _world.Remove(body.Body);
        body.InWorld = false;
        _bodies.Remove(body);
    }

    private void ApplyLayer(Collider2D c)
    {
        int layer = c.SceneObject.Layer & 31;
        c.CachedLayer = c.SceneObject.Layer;
        c.ScanAfresh = true;
        c.Fixture!.CollisionCategories = LayerMatrix.CategoryOf(layer);
        c.Fixture.CollidesWith = _layers.CollidesWith(layer);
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
}
