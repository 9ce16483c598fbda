/// <summary>
/// Keeps the game screen's bottom controls clear of a banner: while an ad view lies along the
/// bottom edge, the groups it holds (the topping and background panels with their buttons and
/// the panel's messages) are lifted by the height the banner takes, and they come back down
/// when it goes. The groups are stretched over the screen, so lifting one moves all it holds.
/// Lives on the game screen for as long as its scene.
/// </summary>
public sealed class BannerRoom : Component
{
    public RectTransform[] lifted = [];

    private float _lift;

    protected override void OnFrame()
    {
        float cover = Runtime.Services.TryGet(out AdStage? stage) ? stage.BottomCover : 0f;
        if (cover == _lift) return;
        _lift = cover;
        foreach (RectTransform rect in lifted) rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, cover);
    }
}
