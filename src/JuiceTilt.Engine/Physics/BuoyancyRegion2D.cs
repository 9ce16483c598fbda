using System.Numerics;

namespace JuiceTilt.Engine;

/// <summary>
/// A body of liquid: everything on the far side of its surface line from the surface normal is
/// liquid. The game moves the line every frame as the glass tilts (a point on it and its normal, in
/// world units). Dynamic bodies whose colliders are on the layers in <see cref="LayerMask"/> float
/// in it: they are lifted by the liquid they displace, against the world's current gravity, and
/// slowed by drag, so a topping lighter than the liquid settles half-way in, level with the surface.
/// </summary>
public sealed class BuoyancyRegion2D : Component
{
    private Vector2 _surfacePoint;
    private Vector2 _surfaceNormal = Vector2.UnitY;

    /// <summary>The physics side; made when the component is created.</summary>
    internal SurfaceBuoyancy? Controller;

    /// <summary>Any point on the surface line, in world units.</summary>
    public Vector2 SurfacePoint
    {
        get => _surfacePoint;
        set
        {
            if (value == _surfacePoint) return;
            _surfacePoint = value;
            WakeFloaters();
        }
    }

    /// <summary>The direction out of the liquid, in world units; it is normalised.</summary>
    public Vector2 SurfaceNormal
    {
        get => _surfaceNormal;
        set
        {
            float length = value.Length();
            if (!(length > 1e-6f)) throw new ArgumentException("a surface normal needs a direction", nameof(value));
            Vector2 n = value / length;
            if (n == _surfaceNormal) return;
            _surfaceNormal = n;
            WakeFloaters();
        }
    }

    /// <summary>Mass per square unit of the liquid; a topping with half of it floats half submerged.</summary>
    public float Density { get; set; } = 1f;

    /// <summary>Drag on the submerged part per unit of area and speed.</summary>
    public float LinearDrag { get; set; } = 2f;

    /// <summary>How strongly the liquid slows a turning body.</summary>
    public float AngularDrag { get; set; } = 1f;

    /// <summary>The layers (as bits) whose colliders float; everything by default.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Signed distance of a world point above the surface (negative: in the liquid).</summary>
    public float HeightAboveSurface(Vector2 worldPoint) => Vector2.Dot(_surfaceNormal, worldPoint - _surfacePoint);

    /// <summary>Sets the surface through <paramref name="point"/> facing away from <paramref name="gravity"/>.</summary>
    public void SetSurface(Vector2 point, Vector2 gravity)
    {
        SurfacePoint = point;
        SurfaceNormal = -gravity;
    }

    // Sleeping bodies are skipped by the physics, so a moving surface has to wake what floats.
    private void WakeFloaters()
    {
        if (IsActiveAndEnabled) Runtime.Physics.Registry.WakeAll();
    }

    protected internal override void OnCreated() => Controller = null;

    protected internal override void OnEnabled() => Runtime.Physics.AddRegion(this);

    protected internal override void OnDisabled() => Runtime.Physics.RemoveRegion(this);
}
