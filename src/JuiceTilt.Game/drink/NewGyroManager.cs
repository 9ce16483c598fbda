/// <summary>
/// The gyroscope source of the mask-follow glasses: the turning rate about the screen's normal,
/// and the attitude in the scene's axes. Switching on asks for a reading every frame (0.0167 s).
/// Each frame while on it keeps the latest attitude in <see cref="rotation"/>.
/// </summary>
public sealed class NewGyroManager : GyroSource<NewGyroManager>
{
    public const float ReadingInterval = 0.0167f;
    private static readonly Quaternion ToScene = new(0.5f, 0.5f, -0.5f, 0.5f);
    private static readonly Quaternion FaceAway = new(0f, 0f, 1f, 0f);

    public Quaternion rotation = Quaternion.Identity;

    public static bool HasGyroscope => MonoSingleton.Running.Input.Gyroscope.IsPresent;

    /// <summary>How fast the glass turns the device's way, radians a second (counter-clockwise on the screen positive).</summary>
    public float GetZGyroRotation() => -Gyro.RotationRateUnbiased.Z;

    public float GetRateZ() => Gyro.RotationRate.Z;

    /// <summary>The attitude in the scene's axes, switching the gyroscope on first; upright without one.</summary>
    public Quaternion Get()
    {
        EnableGyro();
        return Gyro.IsPresent ? ToScene * Gyro.Attitude * FaceAway : Quaternion.Identity;
    }

    protected override void OnGyroEnabling(Gyroscope gyro) => gyro.UpdateInterval = ReadingInterval;

    protected override void OnFrame()
    {
        if (gyroEnabled) rotation = Gyro.Attitude;
    }
}
