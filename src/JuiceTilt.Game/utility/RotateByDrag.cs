/// <summary>
/// Spins its object about one of its own axes as the pointer drags across it: the spin follows the
/// drag's sideways movement while the drag lasts, then runs on and slows to a stop. The object
/// needs a drawable that catches the pointer, since drags start on what the pointer hits.
/// </summary>
public sealed class RotateByDrag : Component, IDragBeginHandler, IDragHandler, IDragEndHandler
{
    private const float Resting = 1e-6f;

    public Axis axis = Axis.Y;

    /// <summary>Degrees of spin per view pixel of sideways drag.</summary>
    public float rotationSpeed = 0.2f;

    /// <summary>Degrees per frame the spin loses each second after the drag ends.</summary>
    public float rotationDamping = 2f;

    private Vector3 rotationAxis = Vector3.UnitY;
    private float _rotationVelocity;
    private bool _dragged;

    /// <summary>The current spin, in degrees per frame.</summary>
    public float RotationVelocity => _rotationVelocity;

    public void OnDragBegin(PointerEvent e)
    {
        rotationAxis = axis switch
        {
            Axis.X => Vector3.UnitX,
            Axis.Z => -Vector3.UnitZ,
            _ => Vector3.UnitY,
        };
        _dragged = true;
    }

    public void OnDrag(PointerEvent e)
    {
        _rotationVelocity = e.Delta.X * rotationSpeed;
        Spin();
    }

    public void OnDragEnd(PointerEvent e) => _dragged = false;

    protected override void OnFrame()
    {
        if (_dragged || MathF.Abs(_rotationVelocity) <= Resting) return;
        float sign = _rotationVelocity >= 0f ? 1f : -1f;
        _rotationVelocity -= MathF.Min(sign * Time.DeltaTime * rotationDamping, MathF.Abs(_rotationVelocity));
        Spin();
    }

    private void Spin() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(rotationAxis, -_rotationVelocity * Angles.Deg2Rad);
}
