/// <summary>The background panel: a list of every background (the first is the camera).</summary>
public sealed class BackgroundUI : SlidingPanel
{
    public Transform? bgTemplate;

    protected override void OnStarted()
    {
        Background? backgrounds = DataManager.Instance!.GetAsset<Background>();
        if (backgrounds == null || bgTemplate == null) return;
        foreach (BackgroundContent entry in backgrounds.backgroundContents) SpawnItem<BackgroundItem>(bgTemplate)?.Setup(entry);
    }

    public void OnClick_Bg() => Flip("show_bg");
}
