using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// A rigid body for the colliders on its object and below. Dynamic bodies are moved by the
/// simulation and drive their transform after each step; static and kinematic bodies follow their
/// transform (kinematic ones with matching velocities, so what they push is pushed smoothly).
/// Settings may be made before the object is active and are kept while it is inactive.
/// Angles and angular velocities are in degrees, counter-clockwise.
/// </summary>
public sealed class Body2D : Component
{
    public enum BodyKind
    {
        /// <summary>Never moves by itself; follows its transform.</summary>
        Static,

        /// <summary>Moved by gravity, forces and contacts.</summary>
        Dynamic,

        /// <summary>Follows its transform with real velocities; pushes dynamic bodies but is not pushed.</summary>
        Kinematic,
    }

    private BodyKind _kind = BodyKind.Dynamic;
    private float _mass;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private float _gravityScale = 1f;
    private Vector2 _linearVelocity;
    private float _angularVelocity;
    private bool _fixedRotation;
    private bool _isBullet;
    private bool _sleepingAllowed = true;

    /// <summary>The world's side of this body; made when the component is created.</summary>
    internal PhysicsBody? Bridge;

    public BodyKind Kind
    {
        get => _kind;
        set { _kind = value; Bridge?.ApplySettings(); }
    }

    /// <summary>The mass in kilograms; 0 (the default) takes it from the colliders' densities.</summary>
    public float Mass
    {
        get => _mass > 0f || Bridge == null ? _mass : Bridge.Body.Mass;
        set { _mass = MathF.Max(0f, value); Bridge?.ApplyMass(); }
    }

    public float LinearDamping
    {
        get => _linearDamping;
        set { _linearDamping = MathF.Max(0f, value); Bridge?.ApplySettings(); }
    }

    public float AngularDamping
    {
        get => _angularDamping;
        set { _angularDamping = MathF.Max(0f, value); Bridge?.ApplySettings(); }
    }

    /// <summary>How strongly the world's gravity pulls this body: 0 floats free, -1 falls upwards.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set { _gravityScale = value; Bridge?.ApplySettings(); }
    }

    /// <summary>Units per second. Kinematic bodies work theirs out from how their transform moves.</summary>
    public Vector2 LinearVelocity
    {
        get => Bridge == null ? _linearVelocity : PhysicsMath.ToNumerics(Bridge.Body.LinearVelocity);
        set { _linearVelocity = value; Bridge?.ApplyVelocity(); }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Bridge == null ? _angularVelocity : Bridge.Body.AngularVelocity * Angles.Rad2Deg;
        set { _angularVelocity = value; Bridge?.ApplyVelocity(); }
    }

    /// <summary>Keeps the body from turning, whatever hits it.</summary>
    public bool FixedRotation
    {
        get => _fixedRotation;
        set { _fixedRotation = value; Bridge?.ApplySettings(); }
    }

    /// <summary>Checks the path between steps against walls too, so small fast bodies cannot pass through them.</summary>
    public bool IsBullet
    {
        get => _isBullet;
        set { _isBullet = value; Bridge?.ApplySettings(); }
    }

    /// <summary>Lets the body fall asleep when it comes to rest; gravity changes and contacts wake it.</summary>
    public bool SleepingAllowed
    {
        get => _sleepingAllowed;
        set { _sleepingAllowed = value; Bridge?.ApplySettings(); }
    }

    public bool IsAwake => Bridge?.Body.Awake ?? false;

    /// <summary>The body's position in world units as the simulation holds it (its transform follows after each step).</summary>
    public Vector2 Position => Bridge?.InWorld == true ? PhysicsMath.ToNumerics(Bridge.Body.Position) : new Vector2(Transform.Position.X, Transform.Position.Y);

    public void WakeUp()
    {
        if (Bridge != null) Bridge.Body.Awake = true;
    }

    /// <summary>Pushes with <paramref name="force"/> (newtons) at the centre of mass during the next step.</summary>
    public void AddForce(Vector2 force)
    {
        if (Bridge?.InWorld != true) return;
        Bridge.Body.ApplyForce(PhysicsMath.ToAether(force), Bridge.Body.WorldCenter);
    }

    /// <summary>Changes the momentum at once by <paramref name="impulse"/>, applied at a world point.</summary>
    public void AddImpulse(Vector2 impulse, Vector2 worldPoint)
    {
        if (Bridge?.InWorld != true) return;
        Bridge.Body.ApplyLinearImpulse(PhysicsMath.ToAether(impulse), PhysicsMath.ToAether(worldPoint));
    }

    /// <summary>Turns with <paramref name="torque"/> (newton-metres, counter-clockwise) during the next step.</summary>
    public void AddTorque(float torque)
    {
        if (Bridge?.InWorld != true) return;
        Bridge.Body.ApplyTorque(torque);
    }

    internal float StoredAngularVelocityRadians => _angularVelocity * Angles.Deg2Rad;
    internal Vector2 StoredLinearVelocity => _linearVelocity;
    internal float StoredMass => _mass;

    /// <summary>A body that leaves the world comes back at rest unless the game sets a velocity meanwhile.</summary>
    internal void ForgetVelocity()
    {
        _linearVelocity = Vector2.Zero;
        _angularVelocity = 0f;
        Bridge?.ApplyVelocity();
    }

    protected internal override void OnCreated()
    {
        Bridge = new PhysicsBody(Transform, this);
        Bridge.ApplySettings();
        Bridge.ApplyVelocity();
    }

    protected internal override void OnEnabled() => Runtime.Physics.AddBody(this);

    protected internal override void OnDisabled() => Runtime.Physics.RemoveBody(this);
}
