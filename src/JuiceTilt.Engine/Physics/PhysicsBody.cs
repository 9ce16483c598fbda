using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics;
using AetherComplex = nkast.Aether.Physics2D.Common.Complex;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace JuiceTilt.Engine;

/// <summary>
/// The world's side of one simulated body: the physics library's body, the transform it follows or
/// drives, and the colliders riding on it. It belongs to a <see cref="Body2D"/>, or to a single
/// collider that has no body above it (then it is static and follows that collider's transform).
/// The static body of a lone trigger never enters the library's world: a trigger pushes nothing and
/// the trigger scan finds its overlaps, so the body only holds the pose the scan and the queries
/// read, and following a rising bubble costs a few stores instead of a re-placement in the
/// library's tree.
/// </summary>
internal sealed class PhysicsBody
{
    private Vector2 _syncedPosition;
    private float _syncedAngle;
    private AetherTransform _scannedPose;
    // Where a lone trigger's body stands; the library's body holds the pose of every other.
    private AetherTransform _pose = new(AetherVector2.Zero, AetherComplex.One);

    public PhysicsBody(Transform source, Body2D? owner)
    {
        Source = source;
        Owner = owner;
        Body = new Body { Tag = this };
        if (owner == null) Body.IgnoreCCD = true;
    }

    public Body Body { get; }
    public Body2D? Owner { get; }
    public Transform Source { get; }
    public List<Collider2D> Colliders { get; } = new(2);
    public bool InWorld { get; set; }
    public bool IsDynamic => Body.BodyType == BodyType.Dynamic;

    /// <summary>The static body of a trigger with no <see cref="Body2D"/> above it, kept out of the library's world; decided when it enters.</summary>
    public bool IsLoneTrigger { get; set; }

    /// <summary>Where the body sits in the registry's list of bodies, and in its list of owned bodies.</summary>
    public int RegistryIndex { get; set; }
    public int OwnedIndex { get; set; }

    /// <summary>The registry's step in which this static body was last moved to its transform.</summary>
    public int FollowedInStep { get; set; }

    /// <summary>The trigger scan in which the body was last found to have moved.</summary>
    public int MovedInScan { get; set; }

    /// <summary>True when a collider that pushes things rides on the body; for a body of triggers alone the simulation keeps no contacts.</summary>
    public bool IsSolid
    {
        get
        {
            for (int i = 0; i < Colliders.Count; i++)
            {
                if (!Colliders[i].IsTrigger) return true;
            }
            return false;
        }
    }

    /// <summary>Copies the owner's settings onto the simulated body.</summary>
    public void ApplySettings()
    {
        if (Owner == null) return;
        // The library can only turn a body static while it is in a world; the world applies the
        // kind again when the body enters.
        if (InWorld)
        {
            Body.BodyType = Owner.Kind switch
            {
                Body2D.BodyKind.Dynamic => BodyType.Dynamic,
                Body2D.BodyKind.Kinematic => BodyType.Kinematic,
                _ => BodyType.Static,
            };
        }
        // Continuous collision against fixed bodies allocates on every contact it handles; only
        // bullets pay for it, the glass walls themselves opt out.
        Body.IgnoreCCD = Owner.Kind != Body2D.BodyKind.Dynamic;
        Body.IsBullet = Owner.IsBullet;
        Body.LinearDamping = Owner.LinearDamping;
        Body.AngularDamping = Owner.AngularDamping;
        Body.FixedRotation = Owner.FixedRotation;
        Body.SleepingAllowed = Owner.SleepingAllowed;
        Body.IgnoreGravity = Owner.GravityScale != 1f;
        ApplyMass();
    }

    public void ApplyVelocity()
    {
        if (Owner == null) return;
        Body.LinearVelocity = PhysicsMath.ToAether(Owner.StoredLinearVelocity);
        Body.AngularVelocity = Owner.StoredAngularVelocityRadians;
    }

    /// <summary>Keeps the shapes' mass distribution but scales it to the mass the owner asks for.</summary>
    public void ApplyMass()
    {
        Body.ResetMassData();
        float mass = Owner?.StoredMass ?? 0f;
        if (mass <= 0f || !IsDynamic) return;
        float shapeMass = Body.Mass;
        AetherVector2 centre = Body.LocalCenter;
        float centreSquared = PhysicsMath.Dot(centre, centre);
        float inertiaAboutCentre = Body.Inertia - shapeMass * centreSquared;
        Body.Mass = mass;
        if (inertiaAboutCentre > 0f) Body.Inertia = inertiaAboutCentre * (mass / shapeMass) + mass * centreSquared;
    }

    /// <summary>Puts the body where its transform is; used when it enters the world.</summary>
    public void PlaceAtTransform()
    {
        PhysicsMath.PoseOf(Source, out Vector2 position, out float angle);
        Teleport(position, angle);
    }

    /// <summary>
    /// Before a step: fixed bodies take their transform's pose (kinematic ones by velocity), and a
    /// dynamic body whose transform the game moved is put there. Returns true when a fixed body moved,
    /// so the caller can wake what rests against it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool FollowTransform(float dt, AetherVector2 gravity)
    {
        if (IsLoneTrigger) return FollowAsLoneTrigger();
        PhysicsMath.PoseOf(Source, out Vector2 position, out float angle);
        Vector2 current = PhysicsMath.ToNumerics(Body.Position);
        switch (Body.BodyType)
        {
            case BodyType.Dynamic:
                if (!PhysicsMath.SamePose(position, angle, _syncedPosition, _syncedAngle))
                {
                    Teleport(position, angle);
                    Body.Awake = true;
                }
                ApplyGravityScale(gravity);
                return false;
            case BodyType.Kinematic:
                if (PhysicsMath.SamePose(position, angle, current, Body.Rotation))
                {
                    Body.LinearVelocity = AetherVector2.Zero;
                    Body.AngularVelocity = 0f;
                    return false;
                }
                Body.LinearVelocity = PhysicsMath.ToAether((position - current) / dt);
                Body.AngularVelocity = PhysicsMath.DeltaAngle(Body.Rotation, angle) / dt;
                return true;
            default:
                if (PhysicsMath.SamePose(position, angle, current, Body.Rotation)) return false;
                Teleport(position, angle);
                return true;
        }
    }

    /// <summary>After a step: a dynamic body moves its transform to where the simulation put it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DriveTransform()
    {
        if (!IsDynamic || !Body.Awake) return;
        Vector2 position = PhysicsMath.ToNumerics(Body.Position);
        float angle = Body.Rotation;
        Source.Position = new Vector3(position.X, position.Y, Source.Position.Z);
        Source.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        _syncedPosition = position;
        _syncedAngle = angle;
    }

    /// <summary>Where the body stands for the trigger scan and the queries: the simulated pose, or a lone trigger's own.</summary>
    public void GetPose(out AetherTransform xf)
    {
        if (IsLoneTrigger) xf = _pose;
        else Body.GetTransform(out xf);
    }

    /// <summary>Called by the trigger scan for bodies that may have moved: true when the pose differs from the one it saw last time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool NoteScannedPose()
    {
        GetPose(out AetherTransform xf);
        bool moved = xf.p != _scannedPose.p || xf.q.R != _scannedPose.q.R || xf.q.i != _scannedPose.q.i;
        _scannedPose = xf;
        return moved;
    }

    private void ApplyGravityScale(AetherVector2 gravity)
    {
        // Bodies at the usual scale fall with the world's own gravity; the rest get theirs as a
        // force, and only while awake, so a resting body can still fall asleep.
        float scale = Owner!.GravityScale;
        if (scale == 1f || scale == 0f || !Body.Awake) return;
        Body.ApplyForce(gravity * (Body.Mass * scale), Body.WorldCenter);
    }

    /// <summary>
    /// A lone trigger takes its transform's pose as it is: the turn straight from where the transform
    /// sends the X axis, with no angle in between, since a bubble is followed every step it rises.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool FollowAsLoneTrigger()
    {
        Vector3 p = Source.Position;
        Vector3 x = Vector3.Transform(Vector3.UnitX, Source.Rotation);
        float length = MathF.Sqrt(x.X * x.X + x.Y * x.Y);
        // A transform turned edge-on has no angle in the plane; it counts as unturned, as PoseOf reads it.
        AetherComplex q = length > 1e-6f ? new AetherComplex(x.X / length, x.Y / length) : AetherComplex.One;
        const float tolerance = PhysicsMath.PoseTolerance;
        float dx = p.X - _pose.p.X, dy = p.Y - _pose.p.Y;
        if (dx * dx + dy * dy <= tolerance * tolerance && MathF.Abs(q.R - _pose.q.R) <= tolerance && MathF.Abs(q.i - _pose.q.i) <= tolerance) return false;
        _pose = new AetherTransform(new AetherVector2(p.X, p.Y), q);
        return true;
    }

    private void Teleport(Vector2 position, float angle)
    {
        AetherVector2 p = PhysicsMath.ToAether(position);
        if (IsLoneTrigger) _pose = new AetherTransform(p, AetherComplex.FromAngle(angle));
        else Body.SetTransformIgnoreContacts(ref p, angle);
        _syncedPosition = position;
        _syncedAngle = angle;
    }
}
