using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using JuiceTilt.Platform;

namespace JuiceTilt.Desktop.Input;

/// <summary>
/// A gamepad's rumble motors: a rumble sets both motors to its strength and <see cref="Advance"/>,
/// called once a frame, stops them when its time is up. A gamepad that cannot rumble simply stays
/// still. The pad is reached through the two calls given, so tests can stand in for MonoGame's.
/// </summary>
public sealed class PadRumble(Func<bool> connected, Action<float> setMotors) : IRumbleMotor
{
    private float _remaining;

    /// <summary>The first gamepad's motors, through MonoGame.</summary>
    public static PadRumble FirstPad() => new(
        static () => GamePad.GetState(PlayerIndex.One).IsConnected,
        static strength => GamePad.SetVibration(PlayerIndex.One, strength, strength));

    public bool Connected => connected();

    public void Rumble(float strength, float seconds)
    {
        _remaining = seconds;
        setMotors(strength);
    }

    public void Advance(float deltaSeconds)
    {
        if (_remaining <= 0f) return;
        _remaining -= deltaSeconds;
        if (_remaining <= 0f) setMotors(0f);
    }
}
