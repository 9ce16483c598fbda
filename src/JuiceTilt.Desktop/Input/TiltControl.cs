namespace JuiceTilt.Desktop.Input;

/// <summary>
/// The device's roll as the desktop controls set it, in degrees (positive = top edge towards the
/// right). Dragging with the right mouse button turns it from the roll it had when the drag
/// began, by how far the mouse has moved since; a gamepad stick sets it by its deflection; held
/// keys turn it steadily; with none of these the device swings back upright. It only reports a
/// change, so a scripted tilt is left alone while the player touches nothing. How fast the keys
/// turn it and how far a pixel of drag does are the player's to choose (<see cref="KeyRate"/>,
/// <see cref="DragRate"/>); the constants are the game's first choice.
/// </summary>
public sealed class TiltControl
{
    public const float MaxDegrees = 150f;
    public const float KeyDegreesPerSecond = 120f;
    public const float ReturnDegreesPerSecond = 240f;
    public const float DragDegreesPerPixel = 0.4f;
    public const float StickDeadZone = 0.15f;

    private float? _rollAtDragStart;
    private float _applied;

    public float Degrees { get; private set; }

    /// <summary>Degrees a second held keys turn the device.</summary>
    public float KeyRate { get; set; } = KeyDegreesPerSecond;

    /// <summary>Degrees a pixel of right-button drag turns the device.</summary>
    public float DragRate { get; set; } = DragDegreesPerPixel;

    /// <param name="keyDirection">-1, 0 or 1 from the held tilt keys.</param>
    /// <param name="drag">The right-button drag in window pixels while the button is held, else null.</param>
    /// <param name="stickX">The gamepad's left stick, -1..1.</param>
    public void Update(float deltaSeconds, int keyDirection, MouseDrag? drag, float stickX)
    {
        if (drag is MouseDrag d)
        {
            _rollAtDragStart ??= Degrees;
            Degrees = Clamp(_rollAtDragStart.Value + (d.X - d.FromX) * DragRate);
            return;
        }
        _rollAtDragStart = null;
        if (MathF.Abs(stickX) > StickDeadZone) Degrees = Clamp(stickX * MaxDegrees);
        else if (keyDirection != 0) Degrees = Clamp(Degrees + keyDirection * KeyRate * deltaSeconds);
        else Degrees = MoveTowardsUpright(Degrees, ReturnDegreesPerSecond * deltaSeconds);
    }

    /// <summary>True (with the roll) when it differs from what was last handed to the device.</summary>
    public bool TryTakeChange(out float degrees)
    {
        degrees = Degrees;
        if (Degrees == _applied) return false;
        _applied = Degrees;
        return true;
    }

    private static float Clamp(float degrees) => Math.Clamp(degrees, -MaxDegrees, MaxDegrees);

    private static float MoveTowardsUpright(float degrees, float step) =>
        MathF.Abs(degrees) <= step ? 0f : degrees - MathF.CopySign(step, degrees);
}
