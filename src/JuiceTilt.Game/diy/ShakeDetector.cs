/// <summary>
/// Detects shakes from the accelerometer: a low-pass filter follows the steady reading, and a
/// reading that jumps at least the threshold (2 g) away from it is a shake, at most one per
/// interval. Raises <see cref="EventManager.OnShake"/>.
/// </summary>
public sealed class ShakeDetector : Component
{
    public float accelerometerUpdateInterval = 1f / 60f;
    public float lowPassKernelWidthInSeconds = 1f;
    public float shakeDetectionThreshold = 2f;
    public float lowPassFilterFactor;
    public Vector3 lowPassValue;
    public float interval = 0.5f;
    public float timeShakeOld;

    protected override void OnStarted()
    {
        shakeDetectionThreshold *= shakeDetectionThreshold;
        lowPassFilterFactor = accelerometerUpdateInterval / lowPassKernelWidthInSeconds;
        lowPassValue = Runtime.Input.Acceleration;
    }

    protected override void OnFrame()
    {
        Vector3 acceleration = Runtime.Input.Acceleration;
        lowPassValue = Vector3.Lerp(lowPassValue, acceleration, Math.Clamp(lowPassFilterFactor, 0f, 1f));
        float now = (float)Time.Time;
        if (now < timeShakeOld + interval) return;
        Vector3 delta = acceleration - lowPassValue;
        if (delta.LengthSquared() < shakeDetectionThreshold) return;
        timeShakeOld = now;
        Runtime.Log.Info("Shake event detected at time " + now.ToString(System.Globalization.CultureInfo.InvariantCulture));
        EventManager.OnShake?.Invoke();
    }
}
