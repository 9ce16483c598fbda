namespace JuiceTilt.Platform;

/// <summary>
/// How each kind of haptic feedback feels on a gamepad: a short rumble of its own strength and
/// length, the light taps of the menus barely there, the impacts stronger and longer the heavier
/// they are, and the notifications a little longer so they read as messages rather than knocks.
/// </summary>
public static class RumbleFeel
{
    public static (float Strength, float Seconds) Of(HapticTypes type) => type switch
    {
        HapticTypes.Selection => (0.15f, 0.04f),
        HapticTypes.Success => (0.35f, 0.12f),
        HapticTypes.Warning => (0.5f, 0.16f),
        HapticTypes.Failure => (0.7f, 0.2f),
        HapticTypes.LightImpact => (0.25f, 0.06f),
        HapticTypes.MediumImpact => (0.55f, 0.1f),
        HapticTypes.HeavyImpact => (0.9f, 0.14f),
        HapticTypes.RigidImpact => (0.75f, 0.05f),
        HapticTypes.SoftImpact => (0.4f, 0.12f),
        _ => (0f, 0f),
    };
}
