/// <summary>The player's music, sound and vibration switches.</summary>
public sealed class DataSetting
{
    public bool Music = true;
    public bool Sound = true;
    public bool Vibrate = true;

    public void SetMusicState(bool isOn) => Music = isOn;
    public void SetSoundState(bool isOn) => Sound = isOn;
    public void SetVibratecState(bool isOn) => Vibrate = isOn;
}
