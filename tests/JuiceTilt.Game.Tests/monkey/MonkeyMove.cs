/// <summary>The things the monkey does to the game, one at a time.</summary>
internal enum MonkeyMove
{
    TapButton,
    DoubleTap,
    TapAnywhere,
    Hold,
    Tilt,
    Accel,
    Shake,
    Back,
    MenuKey,
    Pause,
    Resume,
    Offline,
    Wait,
    Restart,
}
