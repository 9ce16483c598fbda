/// <summary>
/// Reads the gyroscope's attitude in the scene's axes. The first reading switches the gyroscope on
/// (a reading every frame) when the device has one; without one the attitude is upright.
/// </summary>
public static class DeviceRotation
{
    private static readonly Quaternion ToScene = new(0.5f, 0.5f, 0.5f, 0.5f);
    private static readonly Quaternion FaceAway = new(0f, 0f, 1f, 0f);
    private static bool _initialised;

    static DeviceRotation()
    {
        Runtime.RegisterStaticReset(static () => _initialised = false);
    }

    private static Gyroscope Gyro => MonoSingleton.Running.Input.Gyroscope;

    public static bool HasGyroscope => Gyro.IsPresent;

    public static Quaternion Get()
    {
        if (!_initialised)
        {
            _initialised = true;
            if (HasGyroscope)
            {
                Gyro.Enabled = true;
                Gyro.UpdateInterval = NewGyroManager.ReadingInterval;
            }
        }
        return HasGyroscope ? ToScene * Gyro.Attitude * FaceAway : Quaternion.Identity;
    }
}
