/// <summary>The back button of a scene that only leads home.</summary>
public sealed class BackToHome : Component
{
    public void OnClick_Back()
    {
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
        Runtime.Scenes.LoadNow(Constant.Home_Scene);
    }
}
