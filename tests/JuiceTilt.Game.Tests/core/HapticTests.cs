/// <summary>
/// Checks that vibration follows the player's setting and reaches the haptics and the gamepad motor
/// in use. Calls go through HapticManager.Instance to the IHaptics service of the run, and from the
/// host's own haptics on to its Motor. The two recording classes at the end stand in for the
/// service and the motor, and keep what they receive in order. Traces named "haptic" and "rumble"
/// are counted alongside, so the log must agree with what was played.
/// </summary>
public class HapticTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Vibration_follows_the_setting_read_at_every_call(bool vibrate, int expected)
    {
        using var host = new GameHost();
        host.Run(0.1);
        // Changed after the game has booted, so a value remembered from start-up would fail the
        // case with vibration off.
        DataManager.Instance!.GetData<DataUser>()!.DataSave.dataSetting.SetVibratecState(vibrate);
        HapticManager.Instance!.PlayHaptic(HapticTypes.LightImpact);
        Assert.Equal(expected, host.Haptics.Played.Count);
        Assert.Equal(expected, host.Log.Traces("haptic").Count());
    }

    [Fact]
    public void The_game_vibrates_through_whatever_haptics_the_run_has_registered()
    {
        using var host = new GameHost();
        var fake = new RecordingHaptics();
        // Swapped before the first frame. The host's own haptics still exist but must receive
        // nothing, which the last line checks.
        host.Runtime.Services.Replace<IHaptics>(fake);
        host.RunToHome();
        host.Runtime.FindFirst<Home>()!.OnClick_Play();
        Assert.Equal([HapticTypes.LightImpact], fake.Played);
        Assert.Empty(host.Haptics.Played);
    }

    /// <summary>
    /// Both conditions are needed: the two haptics give 2 rumbles only with vibration on and a pad
    /// connected, otherwise none.
    /// </summary>
    [Theory]
    [InlineData(true, true, 2)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void Each_haptic_rumbles_a_connected_gamepad_once_at_its_own_strength_while_vibration_is_on(bool vibrate, bool connected, int expected)
    {
        using var host = new GameHost();
        var pad = new RecordingMotor { Connected = connected };
        host.Haptics.Motor = pad;
        host.Run(0.1);
        DataManager.Instance!.GetData<DataUser>()!.DataSave.dataSetting.SetVibratecState(vibrate);
        HapticManager.Instance!.PlayHaptic(HapticTypes.LightImpact);
        HapticManager.Instance!.PlayHaptic(HapticTypes.MediumImpact);
        Assert.Equal(expected, pad.Rumbles.Count);
        Assert.Equal(expected, host.Log.Traces("rumble").Count());
        // The cases without a rumble end here, because the list is empty and reading its entries
        // below would throw.
        if (expected == 0) return;
        // Tuples compare by value, so strength and length must both match RumbleFeel exactly, in
        // the order played.
        Assert.Equal([RumbleFeel.Of(HapticTypes.LightImpact), RumbleFeel.Of(HapticTypes.MediumImpact)], pad.Rumbles);
        Assert.Equal(["LightImpact", "MediumImpact"], host.Log.Traces("rumble"));
        Assert.True(pad.Rumbles[1].Strength > pad.Rumbles[0].Strength);
    }

    private sealed class RecordingMotor : IRumbleMotor
    {
        public bool Connected { get; init; }

        public List<(float Strength, float Seconds)> Rumbles { get; } = [];

        public void Rumble(float strength, float seconds) => Rumbles.Add((strength, seconds));
    }

    private sealed class RecordingHaptics : IHaptics
    {
        public List<HapticTypes> Played { get; } = [];

        public event Action<HapticTypes>? Felt;

        public IRumbleMotor? Motor { get; set; }

        /// <summary>
        /// Notes the haptic before raising Felt, so a listener that looks at Played already finds
        /// it there.
        /// </summary>
        public void Play(HapticTypes type)
        {
            Played.Add(type);
            Felt?.Invoke(type);
        }
    }
}
