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
        Assert.Equal(expected, HapticsDevice.Current.Played.Count);
        Assert.Equal(expected, host.Log.Traces("haptic").Count());
    }
}
