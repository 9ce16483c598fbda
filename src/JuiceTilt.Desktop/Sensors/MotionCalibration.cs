using System.Numerics;

namespace JuiceTilt.Desktop.Sensors;

/// <summary>
/// Lets the player choose how "upright" is held: keeping the calibration button down for
/// <see cref="HoldSeconds"/> takes the pose of that moment as upright, so from then on it reads
/// (0, −1, 0) and every other pose reads as turned from it. It fires once per press; letting go
/// and holding again calibrates anew. Before any calibration readings pass unchanged.
/// </summary>
public sealed class MotionCalibration
{
    public const float HoldSeconds = 1f;

    // Frame times summed in floats fall a hair short of a whole second; a millisecond's slack keeps
    // sixty frames at 60 fps a second.
    private const float Slack = 1e-3f;

    private static readonly Vector3 Upright = new(0f, -1f, 0f);
    private float _held;

    /// <summary>The turn applied to every reading (phone axes).</summary>
    public Quaternion Rotation { get; private set; } = Quaternion.Identity;

    /// <summary>
    /// Counts how long the button has been held; true on the frame the hold reaches a second, when
    /// <paramref name="acceleration"/> (the uncalibrated reading, phone axes) becomes upright.
    /// </summary>
    public bool Update(float deltaSeconds, bool held, Vector3 acceleration)
    {
        if (!held)
        {
            _held = 0f;
            return false;
        }
        bool reached = _held < HoldSeconds - Slack && _held + deltaSeconds >= HoldSeconds - Slack;
        _held += deltaSeconds;
        if (reached) TakeAsUpright(acceleration);
        return reached;
    }

    /// <summary>A reading (acceleration or rotation rate, phone axes) as seen from the calibrated pose.</summary>
    public Vector3 Apply(Vector3 reading) => Vector3.Transform(reading, Rotation);

    /// <summary>
    /// The shortest turn that carries the reading's direction onto straight down. A reading with
    /// no direction (free fall) leaves the calibration as it was.
    /// </summary>
    private void TakeAsUpright(Vector3 acceleration)
    {
        if (acceleration.LengthSquared() < 1e-6f) return;
        Vector3 from = Vector3.Normalize(acceleration);
        float dot = Vector3.Dot(from, Upright);
        if (dot < -0.9999f)
        {
            // Upside down: any half turn about an axis across the screen will do; the screen's z keeps left and right.
            Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
            return;
        }
        Vector3 axis = Vector3.Cross(from, Upright);
        Rotation = Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }
}
