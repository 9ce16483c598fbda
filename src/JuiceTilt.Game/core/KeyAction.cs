/// <summary>The desktop actions a player may put on keys of their own; the names are the settings file's.</summary>
public enum KeyAction
{
    TiltLeft,
    TiltRight,
    Shake,
    Back,
}
