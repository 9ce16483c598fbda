using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace JuiceTilt.Engine;

/// <summary>
/// The runtime's 2D physics world, stepped once per fixed step after the physics-step callbacks.
/// A step brings in what was enabled since the last one, moves fixed bodies to their transforms,
/// runs the simulation (buoyancy first), lets dynamic bodies drive their transforms and then
/// delivers the trigger callbacks, so behaviours may add, remove and move anything from them.
/// Gravity may be changed every frame (the glass tilts); changing it wakes sleeping bodies.
/// The bridge's per-step paths are compiled fully optimised from their first call: a glass is
/// played within seconds of the scene opening, too soon for the runtime to have warmed them up.
/// </summary>
public sealed class PhysicsWorld2D
{
    private readonly World _world;
    private readonly LayerMatrix _layers = new();
    private readonly TriggerTracker _triggers;
    private readonly TriggerScan _triggerScan;
    private readonly RayCaster _rays;
    private readonly LoneTriggers _lone;
    private readonly QueryReportFixtureDelegate _pointCandidate;
    private Vector2 _gravity = new(0f, -9.8f);
    private AetherVector2 _queryPoint;
    private int _queryMask;
    private Collider2D? _queryHit;

    internal PhysicsWorld2D(Runtime runtime)
    {
        // Triggers are found by the trigger scan; the library's own sensor contacts would only cost,
        // so its broad phase never pairs them.
        _world = new World(new SolidPairFinder()) { Gravity = PhysicsMath.ToAether(_gravity) };
        _triggers = new TriggerTracker(runtime.Log);
        Registry = new BodyRegistry(_world, _layers);
        _triggerScan = new TriggerScan(Registry, _triggers);
        _pointCandidate = PointCandidate;
        _lone = new LoneTriggers(Registry.Grid);
        _rays = new RayCaster(_world, _lone);
    }

    /// <summary>World units per second squared; straight down the screen until the device tilts.</summary>
    public Vector2 Gravity
    {
        get => _gravity;
        set
        {
            if (value == _gravity) return;
            _gravity = value;
            _world.Gravity = PhysicsMath.ToAether(value);
            // The library leaves sleeping bodies where they are when gravity turns.
            Registry.WakeAll();
        }
    }

    /// <summary>Fixed steps taken so far.</summary>
    public int StepCount { get; private set; }

    internal BodyRegistry Registry { get; }

    /// <summary>The library's world itself, for measuring the bare simulation step.</summary>
    internal World AetherWorld => _world;

    /// <summary>Lets colliders on layers <paramref name="a"/> and <paramref name="b"/> touch (both ways), or not.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        if (!_layers.Set(a, b, collide)) return;
        Registry.RefreshLayer(a);
        if (b != a) Registry.RefreshLayer(b);
    }

    public bool GetLayerCollision(int a, int b) => _layers.Get(a, b);

    /// <summary>The first collider (triggers included) containing a world point, on the layers in <paramref name="layerMask"/>.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0)
    {
        Registry.ApplyPending();
        _queryPoint = PhysicsMath.ToAether(point);
        _queryMask = layerMask;
        _queryHit = null;
        var box = new AABB(_queryPoint - new AetherVector2(1e-3f), _queryPoint + new AetherVector2(1e-3f));
        _world.QueryAABB(_pointCandidate, ref box);
        Collider2D? hit = _queryHit ?? _lone.Containing(_queryPoint, layerMask);
        _queryHit = null;
        return hit;
    }

    /// <summary>
    /// The nearest collider (triggers included) on the layers in <paramref name="layerMask"/> that a ray
    /// from <paramref name="origin"/> along <paramref name="direction"/> meets within <paramref name="length"/>
    /// world units, or the default hit when it meets none. Shapes stand where the last physics step left
    /// them; a shape holding the origin is not met, and a ray without length or direction meets nothing.
    /// </summary>
    public RayHit2D CastRay(Vector2 origin, Vector2 direction, float length, int layerMask = ~0)
    {
        Registry.ApplyPending();
        return _rays.Nearest(origin, direction, length, layerMask);
    }

    /// <summary>Every collider the same ray meets, into <paramref name="results"/> (emptied first): nearest first, each collider once.</summary>
    public void CastRayAll(Vector2 origin, Vector2 direction, float length, List<RayHit2D> results, int layerMask = ~0)
    {
        Registry.ApplyPending();
        _rays.Every(origin, direction, length, layerMask, results);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Step(float dt)
    {
        SyncBodies(dt);
        _world.Step(dt);
        StepCount++;
        Registry.AfterStep();
        ScanTriggers();
    }

    /// <summary>The step's first phase: what was enabled comes in, and fixed bodies follow their transforms.</summary>
    internal void SyncBodies(float dt)
    {
        Registry.ApplyPending();
        Registry.BeforeStep(dt);
    }

    /// <summary>The step's last phase: what the triggers touch now, and the callbacks that follow.</summary>
    internal void ScanTriggers()
    {
        _triggers.BeginStep();
        _triggerScan.Run();
        _triggers.Dispatch();
    }

    internal void AddBody(Body2D body) => Registry.AddBody(body);

    internal void RemoveBody(Body2D body) => Registry.RemoveBody(body);

    internal void AddCollider(Collider2D collider) => Registry.AddCollider(collider);

    internal void RemoveCollider(Collider2D collider)
    {
        // Exits first, while both colliders are still where the game last saw them.
        _triggers.Forget(collider);
        Registry.RemoveCollider(collider);
    }

    internal void AddRegion(BuoyancyRegion2D region)
    {
        region.Controller ??= new SurfaceBuoyancy(region, Registry);
        _world.Add(region.Controller);
        Registry.WakeAll();
    }

    internal void RemoveRegion(BuoyancyRegion2D region)
    {
        if (region.Controller?.World == _world) _world.Remove(region.Controller);
        Registry.WakeAll();
    }

    private bool PointCandidate(Fixture fixture)
    {
        var collider = (Collider2D)fixture.Tag;
        if ((_queryMask & (1 << (collider.CachedLayer & 31))) == 0 || !fixture.TestPoint(ref _queryPoint)) return true;
        _queryHit = collider;
        return false;
    }
}
