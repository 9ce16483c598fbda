using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// The desktop's stand-in for the phone's vibration motor: every feedback is recorded (tests read
/// <see cref="Played"/>), traced as "[haptic] TYPE", and announced so the window can nudge the
/// picture for a moment.
/// </summary>
public sealed class HapticsDevice
{
    private static HapticsDevice? _current;
    private readonly List<HapticTypes> _played = [];

    static HapticsDevice()
    {
        Runtime.RegisterStaticReset(static () => _current = null);
    }

    /// <summary>The device of the running game (one per runtime).</summary>
    public static HapticsDevice Current => _current ??= new HapticsDevice();

    public IReadOnlyList<HapticTypes> Played => _played;

    /// <summary>Raised on every feedback; the window nudges the picture.</summary>
    public event Action<HapticTypes>? Felt;

    /// <summary>Gives feedback of <paramref name="type"/> with the device's defaults.</summary>
    public void Play(HapticTypes type)
    {
        if (type == HapticTypes.None) return;
        _played.Add(type);
        Runtime.Current.Log.Trace("haptic", type.ToString());
        Felt?.Invoke(type);
    }
}
