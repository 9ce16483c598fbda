namespace JuiceTilt.Platform;

/// <summary>The device's vibration motor, as the game reaches it through the run's services.</summary>
public interface IHaptics
{
    /// <summary>Raised on every feedback given (the window nudges the picture).</summary>
    event Action<HapticTypes>? Felt;

    /// <summary>The gamepad that rumbles with each feedback, while one is plugged in; null where there is none.</summary>
    IRumbleMotor? Motor { get; set; }

    /// <summary>Gives feedback of <paramref name="type"/> with the device's defaults; <see cref="HapticTypes.None"/> gives none.</summary>
    void Play(HapticTypes type);
}
