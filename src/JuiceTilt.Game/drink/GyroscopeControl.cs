/// <summary>
/// Turns its object with the device's attitude, measured from where the device was when it was
/// last calibrated. At start it switches the gyroscope on, waits for it to settle (one second by
/// default), records its own rotation and calibrates, then each frame (only at normal game speed)
/// sets <see cref="rawGyroRotation"/> (its <see cref="item"/>) from the attitude's offset and turns
/// towards it. A debug overlay shows the readings.
/// </summary>
public sealed class GyroscopeControl : Component
{
    public bool waitGyroInitialization = true;
    public float waitGyroInitializationDuration = 1f;
    public float smoothing = 0.1f;
    public float speed = 60f;
    public bool debug;
    public Transform? item;
    public Transform? rawGyroRotation;
    public Quaternion initialRotation = Quaternion.Identity;
    public Quaternion gyroInitialRotation = Quaternion.Identity;
    public Quaternion offsetRotation = Quaternion.Identity;

    public bool GyroEnabled { get; private set; }

    private Gyroscope Gyro => Runtime.Input.Gyroscope;

    /// <summary>The attitude in the scene's axes.</summary>
    private Quaternion SceneAttitude
    {
        get
        {
            Quaternion q = Gyro.Attitude;
            return new Quaternion(q.X, q.Y, -q.Z, -q.W);
        }
    }

    public void setSpeed(float value) => speed = value;

    public float getSpeed() => speed;

    protected override void OnCreated()
    {
        if (!waitGyroInitialization || waitGyroInitializationDuration >= 0f) return;
        waitGyroInitializationDuration = 1f;
        Runtime.Log.Error("waitGyroInitializationDuration can't be negative, it was set to 1 second");
    }

    protected override void OnStarted() => StartRoutine(Initialise());

    private IEnumerator Initialise()
    {
        if (Gyro.IsPresent)
        {
            Gyro.Enabled = true;
            Gyro.UpdateInterval = NewGyroManager.ReadingInterval;
        }
        GyroEnabled = Gyro.IsPresent;
        if (waitGyroInitialization) yield return Wait.Seconds(waitGyroInitializationDuration);
        initialRotation = Transform.Rotation;
        Recalibrate();
        rawGyroRotation = item;
        if (rawGyroRotation == null) yield break;
        rawGyroRotation.Position = Transform.Position;
        rawGyroRotation.Rotation = Transform.Rotation;
    }

    /// <summary>Takes the device's present attitude as the one the object's start rotation stands for.</summary>
    public void Recalibrate()
    {
        gyroInitialRotation = SceneAttitude;
        Runtime.Log.Info("Successfully recalibrated !");
    }

    protected override void OnFrame()
    {
        if (Time.TimeScale != 1f || !GyroEnabled || rawGyroRotation == null) return;
        offsetRotation = Quaternion.Inverse(gyroInitialRotation) * SceneAttitude;
        float s = Time.DeltaTime * speed;
        var raw = new Quaternion(0f, 0f, s * offsetRotation.Y, s * offsetRotation.W);
        // A reading with no turn in it at all leaves the last one standing.
        if (raw.LengthSquared() > 0f) rawGyroRotation.Rotation = raw;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, initialRotation * rawGyroRotation.Rotation, smoothing);
    }

    protected override void OnDebugGui(DebugGui gui)
    {
        if (!debug || rawGyroRotation == null) return;
        float size = MathF.Round(MathF.Min(Canvas.ReferenceWidth, Canvas.ReferenceHeight) / 30f, MidpointRounding.ToEven);
        string[] lines =
        [
            "Attitude: " + Gyro.Attitude,
            "Rotation: " + Transform.Rotation,
            "Offset Rotation: " + offsetRotation,
            "Raw Rotation: " + rawGyroRotation.Rotation,
        ];
        gui.Box(new Vector2(50f, 150f), new Vector2(760f, size * 1.2f * lines.Length + 20f), new Color(0f, 0f, 0f, 0.5f));
        for (int i = 0; i < lines.Length; i++) gui.Label(new Vector2(60f, 160f + i * size * 1.2f), lines[i], size, Color.White);
    }
}
