namespace JuiceTilt.Platform;

/// <summary>A gamepad's rumble motors, as the haptics reach them: the window gives the real pad's, tests a recording fake.</summary>
public interface IRumbleMotor
{
    /// <summary>Whether a gamepad that can rumble is plugged in now.</summary>
    bool Connected { get; }

    /// <summary>Rumbles at <paramref name="strength"/> (0–1) for <paramref name="seconds"/>, in place of any rumble still running.</summary>
    void Rumble(float strength, float seconds);
}
