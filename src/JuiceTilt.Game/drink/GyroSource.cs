/// <summary>
/// Base of the gyroscope sources the mask-follow glasses and the attitude follower read. A scene
/// has one of each kind, reached through <see cref="Instance"/>: the scene's own, or else one made
/// on an object of its own. <see cref="EnableGyro"/> switches the device's gyroscope on, once,
/// when the device has one.
/// </summary>
public abstract class GyroSource<T> : Component where T : GyroSource<T>, new()
{
    public const string SpawnedName = "spawned gyromanager";
    private static T? _instance;

    /// <summary>Whether this source has switched the gyroscope on.</summary>
    public bool gyroEnabled;

    static GyroSource()
    {
        Runtime.RegisterStaticReset(static () => _instance = null);
    }

    public static T Instance
    {
        get
        {
            if (_instance != null && _instance.IsAlive) return _instance;
            _instance = MonoSingleton.Find<T>() ?? MonoSingleton.Make<T>(SpawnedName);
            return _instance;
        }
    }

    protected Gyroscope Gyro => Runtime.Input.Gyroscope;

    public void EnableGyro()
    {
        if (gyroEnabled || !Gyro.IsPresent) return;
        Gyro.Enabled = true;
        OnGyroEnabling(Gyro);
        gyroEnabled = Gyro.Enabled;
    }

    /// <summary>What a source sets up on the gyroscope as it switches it on; nothing in the base.</summary>
    protected virtual void OnGyroEnabling(Gyroscope gyro)
    {
    }
}
