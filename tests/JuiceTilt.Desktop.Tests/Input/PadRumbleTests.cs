/*
 * Plays haptics through the game's own manager in a headless run and records what reaches the
 * gamepad's motors. The constructor puts the rumble in as the haptics service's motor, and its
 * output goes to a list instead of a pad. Time moves for the rumble only through Advance, so a
 * test decides exactly when a rumble ends.
 */
using JuiceTilt.Desktop.Input;
using JuiceTilt.Desktop.Tests.Recording;
using JuiceTilt.Platform;

namespace JuiceTilt.Desktop.Tests.Input;

/// <summary>The gamepad's motors as the game's haptics drive them, with a recording stand-in for the pad.</summary>
public sealed class PadRumbleTests : IDisposable
{
    private readonly HeadlessGame _game = new(seed: 1);
    /// <summary>
    /// Every strength sent to the motors, in order; 0 is a stop, so the list shows repeated writes
    /// as well as the final state.
    /// </summary>
    private readonly List<float> _motors = [];
    private readonly PadRumble _rumble;
    private bool _connected = true;

    public PadRumbleTests()
    {
        // The connection is read through a function, so a test can unplug the pad after the rumble
        // is built.
        _rumble = new PadRumble(() => _connected, _motors.Add);
        _game.Runtime.Services.Get<IHaptics>().Motor = _rumble;
        _game.Runtime.Frame(0.1f);
    }

    /// <summary>
    /// Switches vibration in the player's saved settings, which decide whether a haptic is played
    /// at all.
    /// </summary>
    private static void Vibration(bool on) => DataManager.Instance!.GetData<DataUser>()!.DataSave.dataSetting.SetVibratecState(on);

    [Theory]
    [InlineData(HapticTypes.LightImpact)]
    [InlineData(HapticTypes.MediumImpact)]
    public void A_haptic_starts_the_motors_at_its_types_strength_and_stops_them_after_its_length(HapticTypes type)
    {
        (float strength, float seconds) = RumbleFeel.Of(type);
        Vibration(true);
        HapticManager.Instance!.PlayHaptic(type);
        Assert.Equal([strength], _motors);
        _rumble.Advance(seconds * 0.9f);
        Assert.Equal([strength], _motors);
        // 0.9 and 0.2 of the length add up to 1.1, just past the end, so exactly one stop is
        // expected here and none in the later second.
        _rumble.Advance(seconds * 0.2f);
        Assert.Equal([strength, 0f], _motors);
        _rumble.Advance(1f);
        Assert.Equal(2, _motors.Count);
    }

    [Fact]
    public void A_second_rumble_takes_over_and_runs_its_own_length()
    {
        Vibration(true);
        HapticManager.Instance!.PlayHaptic(HapticTypes.LightImpact);
        _rumble.Advance(0.05f);
        HapticManager.Instance!.PlayHaptic(HapticTypes.MediumImpact);
        (float medium, float seconds) = RumbleFeel.Of(HapticTypes.MediumImpact);
        _rumble.Advance(seconds * 0.9f);
        // There is no 0 between the two strengths: the second rumble replaces the first without
        // stopping the motors, and 0.9 of its own length later it still runs.
        Assert.Equal([RumbleFeel.Of(HapticTypes.LightImpact).Strength, medium], _motors);
        _rumble.Advance(seconds * 0.2f);
        Assert.Equal(0f, _motors[^1]);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Nothing_moves_the_motors_while_vibration_is_off_or_no_pad_is_plugged_in(bool vibration, bool connected)
    {
        _connected = connected;
        Vibration(vibration);
        HapticManager.Instance!.PlayHaptic(HapticTypes.MediumImpact);
        _rumble.Advance(1f);
        Assert.Empty(_motors);
    }

    public void Dispose() => _game.Dispose();
}
