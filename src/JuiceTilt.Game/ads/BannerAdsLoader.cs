/// <summary>Shows the banner while the screen it sits on is active.</summary>
public sealed class BannerAdsLoader : Component
{
    protected override void OnEnabled() => AdsManager.Instance?.ShowBanner();

    protected override void OnDisabled() => AdsManager.Instance?.HideBanner();
}
