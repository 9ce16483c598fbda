/// <summary>A tappable juice tile: tapping it starts free play with its juice.</summary>
public sealed class JuiceItem : Component
{
    public Image? imgIcon;
    public Image? bg;
    public JuiceContent? data;

    public void Setup(JuiceContent data)
    {
        imgIcon?.Sprite = data.iconUIJuice;
        this.data = data;
    }

    public void OnClick_Item()
    {
        JuiceContent? juice = data;
        if (juice != null) AdsManager.ShowInterstitialOrAct("click_item", () => GameManager.Instance!.StartGame(juice));
        HapticManager.Instance?.PlayHaptic(HapticTypes.LightImpact);
    }
}
