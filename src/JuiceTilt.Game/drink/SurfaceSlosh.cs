/// <summary>
/// Makes the drawn surface slosh: when the glass turns quickly the juice lags behind, its surface
/// and foam swing into a wave that runs along them and settles within about a second and a half,
/// and a glass held still is flat. The wave is a row of damped springs along the surface, each
/// pulled back to level and tied to its neighbours, pushed by how fast the liquid turns (the
/// side the glass turns towards dips). Drawing only: it writes the wave the liquid and foam
/// pictures show and nothing else reads it. An empty glass, or a jump of the liquid (the finish
/// sets it upright at once), flattens the wave instead, and so does the player's reduced motion.
/// </summary>
public sealed class SurfaceSlosh : Component
{
    /// <summary>Pull back to level (1/s²): about 1.2 swings a second.</summary>
    private const float Stiffness = 56f;

    /// <summary>Damping (1/s): a swing fades to a twentieth in 1.5 s.</summary>
    private const float Damping = 4f;

    /// <summary>Pull between neighbouring points (1/s²), which makes the wave travel along the surface.</summary>
    private const float Coupling = 80f;

    /// <summary>Push (1/s) per pixel from the middle and per radian a second of turning.</summary>
    private const float Push = 3f;

    /// <summary>Points beyond the window's sides are pushed as if just past them, so the wave bends there and runs on.</summary>
    private const float PushReach = 700f;

    private const float MaxRise = 140f;
    private const float JumpDegrees = 20f;
    private const float Step = 1f / 120f;

    public Image? liquid;
    public SurfaceWave? wave;

    private float[] _speed = [];
    private float _lastAngle;
    private bool _hasAngle;

    protected override void OnFrame()
    {
        if (liquid == null || wave == null) return;
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        if (_speed.Length != wave.Heights.Length) _speed = new float[wave.Heights.Length];
        float angle = liquid.Transform.EulerAngles.Z;
        float turned = _hasAngle ? Angles.DeltaAngle(_lastAngle, angle) : 0f;
        _lastAngle = angle;
        _hasAngle = true;
        if (liquid.FillAmount <= GyroscopeMng.EmptyLevel || MathF.Abs(turned) > JumpDegrees || ReducedMotion)
        {
            Flatten();
            return;
        }
        float turnRate = turned * Angles.Deg2Rad / dt;
        int steps = (int)MathF.Ceiling(dt / Step);
        for (int i = 0; i < steps; i++) Advance(dt / steps, turnRate);
    }

    private void Advance(float dt, float turnRate)
    {
        float[] h = wave!.Heights;
        int last = h.Length - 1;
        for (int i = 0; i <= last; i++)
        {
            float x = Math.Clamp(wave.Left + i * wave.Spacing, -PushReach, PushReach);
            float left = i > 0 ? h[i - 1] : h[i], right = i < last ? h[i + 1] : h[i];
            float pull = -Stiffness * h[i] + Coupling * (left + right - 2f * h[i]) - Damping * _speed[i];
            _speed[i] += (pull - Push * turnRate * x) * dt;
        }
        for (int i = 0; i <= last; i++) h[i] = Math.Clamp(h[i] + _speed[i] * dt, -MaxRise, MaxRise);
    }

    private bool ReducedMotion => Runtime.Services.TryGet(out DesktopSettings? settings) && settings.ReducedMotion;

    private void Flatten()
    {
        Array.Clear(wave!.Heights);
        Array.Clear(_speed);
    }
}
