using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace JuiceTilt.Engine;

/// <summary>
/// A shape that takes part in the 2D physics world. It belongs to the nearest enabled
/// <see cref="Body2D"/> on its object or an ancestor; with none it rides on a static body of its
/// own that follows its transform. A trigger collider pushes nothing: it reports overlaps through
/// <see cref="Component.OnTriggerEntered"/>, <see cref="Component.OnTriggerStayed"/> and
/// <see cref="Component.OnTriggerExited"/> on the components of both objects. Layer and tag come
/// from the scene object; the scale of the transform applies to the shape.
/// </summary>
public abstract class Collider2D : Component
{
    private bool _isTrigger;
    private Vector2 _offset;
    private float _density = 1f;
    private float _friction = 0.4f;
    private float _restitution;

    // The world's bookkeeping for this collider. A copy made from a live object would share these,
    // so creation resets them and the world fills them in while the collider is enabled.
    internal Fixture? Fixture;
    // The core of the fixture's shape, worked out once when the shape is built.
    internal ShapeCore Core;
    internal PhysicsBody? Attached;
    internal PhysicsBody? Implicit;
    internal PhysicsBody? BuiltFor;
    internal ColliderFrame BuiltFrame;
    internal bool ShapeDirty = true;
    internal bool IsRegistered;
    internal int Id;
    internal int CachedLayer = -1;
    // The category of its layer and those its layer meets, as the library's filter reads them.
    internal Category Category;
    internal Category Meets;
    internal int RegistryIndex;
    // Waiting in the registry's list of colliders to sync before the next step.
    internal bool SyncQueued;
    // The trigger scan retests this collider's pairs after it joins a body, changes layer or leaves
    // one; until then, pairs in which neither side moved keep the answer of the scan before.
    internal bool ScanAfresh;
    // The scan that noted this collider as moved (positive), or in which it has looked around (negative).
    internal int LookedInScan;
    // The trigger pairs this collider is in, so leaving the world costs what it touches.
    internal List<TriggerPair>? TriggerPairs;
    internal GridPlace Grid;

    /// <summary>A trigger reports overlaps instead of colliding.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            // Contacts are filtered when made, so a collider turning into a trigger gets a fresh shape.
            InvalidateShape();
        }
    }

    /// <summary>Where the shape's centre sits in the object's local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; InvalidateShape(); }
    }

    /// <summary>Mass per square unit; the body's mass is the sum over its colliders unless it sets one.</summary>
    public float Density
    {
        get => _density;
        set { _density = MathF.Max(0f, value); InvalidateShape(); }
    }

    public float Friction
    {
        get => _friction;
        set
        {
            _friction = MathF.Max(0f, value);
            if (Fixture != null) Fixture.Friction = _friction;
        }
    }

    /// <summary>Bounciness: 0 keeps nothing of the approach speed, 1 keeps all of it.</summary>
    public float Restitution
    {
        get => _restitution;
        set
        {
            _restitution = Math.Clamp(value, 0f, 1f);
            if (Fixture != null) Fixture.Restitution = _restitution;
        }
    }

    /// <summary>The tag of the collider's object, read live.</summary>
    public string Tag => SceneObject.Tag;

    /// <summary>The layer of the collider's object, read live; the world picks changes up each step.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>The body carrying this collider, or null while it rides on its own static body or is off.</summary>
    public Body2D? AttachedBody => Attached?.Owner;

    /// <summary>The shape in the frame of the body carrying it.</summary>
    internal abstract Shape CreateShape(in ColliderFrame frame);

    /// <summary>Asks the world to rebuild the shape before the next step.</summary>
    protected void InvalidateShape()
    {
        ShapeDirty = true;
        if (IsRegistered) Runtime.Physics.Registry.Refresh(this);
    }

    /// <summary>Applies the surface settings to a fresh fixture, before it joins a body.</summary>
    internal void ConfigureFixture()
    {
        Fixture!.IsSensor = _isTrigger;
        Fixture.Friction = _friction;
        Fixture.Restitution = _restitution;
    }

    protected internal override void OnCreated()
    {
        Fixture = null;
        Core = default;
        Attached = null;
        Implicit = null;
        BuiltFor = null;
        ShapeDirty = true;
        IsRegistered = false;
        Id = 0;
        CachedLayer = -1;
        Category = Category.None;
        Meets = Category.None;
        RegistryIndex = 0;
        SyncQueued = false;
        ScanAfresh = false;
        LookedInScan = 0;
        TriggerPairs = null;
        Grid = default;
    }

    protected internal override void OnEnabled() => Runtime.Physics.AddCollider(this);

    protected internal override void OnDisabled() => Runtime.Physics.RemoveCollider(this);
}
