public class HapticTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Vibration_follows_the_setting_read_at_every_call(bool vibrate, int expected)
    {
        using var host = new GameHost();
        host.Run(0.1);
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
        host.Runtime.Services.Replace<IHaptics>(fake);
        host.RunToHome();
        host.Runtime.FindFirst<Home>()!.OnClick_Play();
        Assert.Equal([HapticTypes.LightImpact], fake.Played);
        Assert.Empty(host.Haptics.Played);
    }

    private sealed class RecordingHaptics : IHaptics
    {
        public List<HapticTypes> Played { get; } = [];

        public event Action<HapticTypes>? Felt;

        public IRumbleMotor? Motor { get; set; }

        public void Play(HapticTypes type)
        {
            Played.Add(type);
            Felt?.Invoke(type);
        }
    }
}
