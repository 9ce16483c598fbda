using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// The desktop's stand-in for the phone's vibration motor: every feedback is recorded (tests read
/// <see cref="Played"/>), traced as "[haptic] TYPE", and announced so the window can nudge the
/// picture for a moment. On a connected gamepad each feedback is also a short rumble of its own
/// strength and length (<see cref="RumbleFeel"/>), traced as "[rumble] TYPE".
/// </summary>
public sealed class HapticsDevice(Log log) : IHaptics
{
    private readonly List<HapticTypes> _played = [];

    public IReadOnlyList<HapticTypes> Played => _played;

    public event Action<HapticTypes>? Felt;

    public IRumbleMotor? Motor { get; set; }

    public void Play(HapticTypes type)
    {
        if (type == HapticTypes.None) return;
        _played.Add(type);
        log.Trace("haptic", type.ToString());
        if (Motor is { Connected: true } motor)
        {
            (float strength, float seconds) = RumbleFeel.Of(type);
            log.Trace("rumble", type.ToString());
            motor.Rumble(strength, seconds);
        }
        Felt?.Invoke(type);
    }
}
