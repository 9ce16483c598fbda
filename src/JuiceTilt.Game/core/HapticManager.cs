/// <summary>Vibrates through the device's haptics when the player's vibration setting is on (read at every call).</summary>
public sealed class HapticManager : MonoSingleton<HapticManager>
{
    public void PlayHaptic(HapticTypes type)
    {
        DataSetting? settings = DataManager.Instance?.GetData<DataUser>()?.DataSave.dataSetting;
        if (settings is { Vibrate: true }) Runtime.Services.Get<IHaptics>().Play(type);
    }
}
