/// <summary>
/// The pictures each scene shows, so its load can warm them (decoded off the main thread and put
/// on the GPU before the scene's first frame). The menus draw from ui/, the glass from drink/; the
/// rest comes from the catalogues: the juice chooser opens on the first juice, and free play shows
/// the saved background, the chosen juice (else the first), the topping and background panels and
/// the toppings dropped in the glass; the DIY list shows the saved cocktails and the DIY glass opens
/// on its list of every juice to pour. Pictures not named here (a locked topping's big picture in
/// its unlock offer, a few hundred pixels a side) load when first drawn.
/// </summary>
public sealed class ScenePictures(Runtime runtime, GameContent content)
{
    /// <summary>Home's pictures: the menus' art, all but the loading screen's.</summary>
    public IEnumerable<Sprite?> Home() =>
        runtime.Assets.Folder("ui").Where(static s => !s.Name.StartsWith("ui/loading_", StringComparison.Ordinal));

    /// <summary>The chooser's pictures: the first juice, where every visit opens; once open, it warms the juices around the one it shows.</summary>
    public IEnumerable<Sprite?> ChooseJuice()
    {
        JuiceContent? first = content.Juices.juiceContents.FirstOrDefault();
        yield return first?.iconUIJuice;
        yield return first?.juiceEmoji;
    }

    public IEnumerable<Sprite?> GamePlay()
    {
        foreach (Sprite? sprite in Glass()) yield return sprite;
        yield return (GameManager.Instance?.GetCurrentJuice() ?? content.Juices.juiceContents.FirstOrDefault())?.juiceBG;
        foreach (Sprite? sprite in Panels()) yield return sprite;
    }

    /// <summary>The DIY list's pictures: its backdrop and slots, and each saved cocktail's juice with the toppings over it.</summary>
    public IEnumerable<Sprite?> ChooseDIY()
    {
        foreach (Sprite sprite in runtime.Assets.Folder("ui"))
        {
            if (sprite.Name is "ui/home_bg" or "ui/list_full" || sprite.Name.StartsWith("ui/diy_", StringComparison.Ordinal)) yield return sprite;
        }
        foreach (DataDIY drink in DataManager.Instance?.GetData<DataUser>()?.DataSave.DataDIYs ?? []) yield return content.Juices.GetItem(drink.IDJuice)?.iconUIJuice;
        foreach (ToppingContent topping in content.Toppings.toppingContents) yield return topping.iconTopping;
    }

    /// <summary>
    /// The DIY glass's pictures: free play's glass and panels, every juice's icon, which its first
    /// step lists to choose from, and the juice of the saved cocktail it opens, if it opens one.
    /// </summary>
    public IEnumerable<Sprite?> GamePlayDIY()
    {
        foreach (Sprite? sprite in Glass()) yield return sprite;
        List<DataDIY> saved = DataManager.Instance?.GetData<DataUser>()?.DataSave.DataDIYs ?? [];
        if (!Static.IsCreateNewDIY && Static.IDDIY >= 0 && Static.IDDIY < saved.Count) yield return content.Juices.GetItem(saved[Static.IDDIY].IDJuice)?.juiceBG;
        foreach (JuiceContent juice in content.Juices.juiceContents) yield return juice.iconUIJuice;
        foreach (Sprite? sprite in Panels()) yield return sprite;
    }

    /// <summary>The glass and the saved background behind it.</summary>
    private IEnumerable<Sprite?> Glass()
    {
        foreach (Sprite sprite in runtime.Assets.Folder("drink")) yield return sprite;
        int bgID = DataManager.Instance?.GetData<DataUser>()?.DataSave.bgID ?? new DataSaveUser().bgID;
        yield return content.Backgrounds.GetItem(bgID)?.imgBg;
    }

    /// <summary>The topping and background panels with their tiles, and the toppings they drop in the glass.</summary>
    private IEnumerable<Sprite?> Panels()
    {
        foreach (string tile in (string[])["ui/item_tile", "ui/item_tile_selected", "ui/lock"]) yield return runtime.Assets.Sprite(tile);
        foreach (ToppingContent topping in content.Toppings.toppingContents)
        {
            yield return topping.iconTopping;
            yield return topping.template?.Owner.GetComponent<Image>()?.Sprite;
        }
        foreach (BackgroundContent background in content.Backgrounds.backgroundContents) yield return background.iconUI;
    }
}
