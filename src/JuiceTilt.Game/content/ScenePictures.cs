/// <summary>
/// The pictures each scene shows, so its load can warm them (decoded off the main thread and put
/// on the GPU before the scene's first frame). The menus draw from ui/, the glass from drink/; the
/// rest comes from the catalogues: the juice chooser opens on the first juice, and free play shows
/// the saved background, the chosen juice (else the first), the topping and background panels and
/// the toppings dropped in the glass; the DIY list shows the saved cocktails and the DIY glass opens
/// on its list of every juice to pour, both through copies of the juices' pictures sized for their
/// tiles. Pictures not named here (a locked topping's big picture in its unlock offer, a few
/// hundred pixels a side) load when first drawn.
/// </summary>
public sealed class ScenePictures(Runtime runtime, GameContent content)
{
    private const string SettingsCard = "ui/settings_panel";

    /// <summary>Home's pictures: the menus' art, all but the loading screen's and the settings card, which goes up as the panel opens.</summary>
    public IEnumerable<Sprite?> Home() =>
        runtime.Assets.Folder("ui").Where(static s => s.Name != SettingsCard && !s.Name.StartsWith("ui/loading_", StringComparison.Ordinal));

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
        foreach (Sprite sprite in GameUi()) yield return sprite;
        yield return (GameManager.Instance?.GetCurrentJuice() ?? content.Juices.juiceContents.FirstOrDefault())?.juiceBG;
        foreach (Sprite? sprite in Panels()) yield return sprite;
    }

    /// <summary>The DIY list's pictures: its backdrop and slots, and each saved cocktail's juice (at its slot's size) with the toppings over it.</summary>
    public IEnumerable<Sprite?> ChooseDIY()
    {
        foreach (Sprite sprite in runtime.Assets.Folder("ui"))
        {
            if (sprite.Name is "ui/home_bg" or "ui/list_full" || sprite.Name.StartsWith("ui/diy_", StringComparison.Ordinal)) yield return sprite;
        }
        foreach (DataDIY drink in DataManager.Instance?.GetData<DataUser>()?.DataSave.DataDIYs ?? []) yield return Small(content.Juices.GetItem(drink.IDJuice)?.iconUIJuice, ChooseDIYSceneBuilder.JuiceSize);
        foreach (ToppingContent topping in content.Toppings.toppingContents) yield return topping.iconTopping;
    }

    /// <summary>
    /// The DIY glass's pictures: free play's glass and panels, every juice's icon at its tile's size,
    /// which its first step lists to choose from, and the juice it pours first: the saved cocktail's
    /// when it opens one, else the first (picking another warms that one).
    /// </summary>
    public IEnumerable<Sprite?> GamePlayDIY()
    {
        foreach (Sprite? sprite in Glass()) yield return sprite;
        foreach (Sprite sprite in GameUi()) yield return sprite;
        List<DataDIY> saved = DataManager.Instance?.GetData<DataUser>()?.DataSave.DataDIYs ?? [];
        JuiceContent? poured = !Static.IsCreateNewDIY && Static.IDDIY >= 0 && Static.IDDIY < saved.Count
            ? content.Juices.GetItem(saved[Static.IDDIY].IDJuice)
            : content.Juices.juiceContents.FirstOrDefault();
        yield return poured?.juiceBG;
        yield return poured?.iconUIJuice;
        foreach (JuiceContent juice in content.Juices.juiceContents) yield return Small(juice.iconUIJuice, DIYJuicePickerBuilder.IconSize);
        foreach (Sprite? sprite in Panels()) yield return sprite;
    }

    /// <summary>The copy of a picture a tile of <paramref name="size"/> shows.</summary>
    private Sprite? Small(Sprite? sprite, Vector2 size) => sprite == null ? null : runtime.Assets.ForSize(sprite, size);

    /// <summary>The menus' art the game screens show: buttons, panels and badges, not the menus' backdrop, logo and DIY list parts nor the settings card.</summary>
    private IEnumerable<Sprite> GameUi() =>
        runtime.Assets.Folder("ui").Where(static s => s.Name is not ("ui/home_bg" or "ui/title_logo" or "ui/list_full" or SettingsCard)
            && !s.Name.StartsWith("ui/loading_", StringComparison.Ordinal) && !s.Name.StartsWith("ui/diy_", StringComparison.Ordinal));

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
