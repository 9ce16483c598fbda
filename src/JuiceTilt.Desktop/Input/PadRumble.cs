using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using JuiceTilt.Platform;

namespace JuiceTilt.Desktop.Input;

/// <summary>
/// The first gamepad's rumble motors: a rumble sets both motors to its strength and
/// <see cref="Advance"/>, called once a frame, stops them when its time is up. A gamepad that
/// cannot rumble simply stays still.
/// </summary>
public sealed class PadRumble : IRumbleMotor
{
    private float _remaining;

    public bool Connected => GamePad.GetState(PlayerIndex.One).IsConnected;

    public void Rumble(float strength, float seconds)
    {
        _remaining = seconds;
        GamePad.SetVibration(PlayerIndex.One, strength, strength);
    }

    public void Advance(float deltaSeconds)
    {
        if (_remaining <= 0f) return;
        _remaining -= deltaSeconds;
        if (_remaining <= 0f) GamePad.SetVibration(PlayerIndex.One, 0f, 0f);
    }
}
