namespace JuiceTilt.Engine;

/// <summary>
/// The runtime's clock. The host passes each frame's real duration in; game time advances by it
/// times <see cref="TimeScale"/>, unscaled time by it as is. Inside a physics step
/// <see cref="DeltaTime"/> reads the fixed step, as behaviours expect.
/// </summary>
public sealed class GameClock
{
    private float _frameDelta;

    /// <summary>The fixed physics step in seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest frame the clock accepts; a longer stall is clamped to it.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale { get; set; } = 1f;

    /// <summary>Game seconds since start (scaled).</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start (not scaled).</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Game time of the physics step being run, or of the last one.</summary>
    public double FixedTime { get; private set; }

    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : _frameDelta;
    public float UnscaledDeltaTime { get; private set; }
    public int FrameCount { get; private set; }
    public bool InPhysicsStep { get; private set; }

    /// <summary>Frames per second the host should aim for; -1 means the platform default.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Vertical sync setting the host honours: 0 off, 1 every refresh.</summary>
    public int VSyncCount { get; set; } = 1;

    internal void BeginFrame(float realDelta)
    {
        float dt = Math.Clamp(realDelta, 0f, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = dt;
        UnscaledTime += dt;
        _frameDelta = dt * TimeScale;
        Time += _frameDelta;
    }

    internal void EnterPhysicsStep(double fixedTime)
    {
        InPhysicsStep = true;
        FixedTime = fixedTime;
    }

    internal void LeavePhysicsStep() => InPhysicsStep = false;
}
