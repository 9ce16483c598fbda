/// <summary>
/// The pictures each scene shows, so its load can warm them (decoded off the main thread and put
/// on the GPU before the scene's first frame). The menus draw from ui/, the glass from drink/; the
/// rest comes from the catalogues: the juice chooser opens on the first juice (its neighbours are
/// one tap away), and free play shows the saved background, the chosen juice (the first until one
/// is chosen), the topping and background panels and the toppings dropped in the glass. Pictures not named here still load when
/// first drawn.
/// </summary>
public sealed class ScenePictures(Runtime runtime, GameContent content)
{
    /// <summary>Home's pictures: the menus' art, all but the loading screen's.</summary>
    public IEnumerable<Sprite?> Home() =>
        runtime.Assets.Folder("ui").Where(static s => !s.Name.StartsWith("ui/loading_", StringComparison.Ordinal));

    public IEnumerable<Sprite?> ChooseJuice()
    {
        List<JuiceContent> juices = content.Juices.juiceContents;
        foreach (JuiceContent juice in new[] { juices[0], juices[1 % juices.Count], juices[^1] })
        {
            yield return juice.iconUIJuice;
            yield return juice.juiceEmoji;
        }
    }

    public IEnumerable<Sprite?> GamePlay()
    {
        foreach (Sprite sprite in runtime.Assets.Folder("drink")) yield return sprite;
        yield return (GameManager.Instance?.GetCurrentJuice() ?? content.Juices.juiceContents[0]).juiceBG;
        int bgID = DataManager.Instance?.GetData<DataUser>()?.DataSave.bgID ?? new DataSaveUser().bgID;
        yield return content.Backgrounds.GetItem(bgID)?.imgBg;
        foreach (ToppingContent topping in content.Toppings.toppingContents)
        {
            yield return topping.iconTopping;
            yield return topping.template?.Owner.GetComponent<Image>()?.Sprite;
        }
        foreach (BackgroundContent background in content.Backgrounds.backgroundContents) yield return background.iconUI;
    }
}
