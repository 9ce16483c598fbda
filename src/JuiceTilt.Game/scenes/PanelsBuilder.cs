/// <summary>
/// The game screen's two sliding bottom panels, their buttons and their tile templates: a tile
/// is a rounded frame with the item's icon, and a lock overlay (padlock and ad badge) that takes
/// the taps while the item is locked. Each panel and its button are one group, shown and hidden together.
/// </summary>
public static class PanelsBuilder
{
    private const float TileSize = 230f;

    /// <summary>The two groups, the topping panel, and the background panel's note shown when the computer has no camera.</summary>
    public sealed record Controls(SceneObject Toppings, ToppingUI ToppingUI, SceneObject Backgrounds, SceneObject NoCameraHint);

    public static Controls Build(Transform inGame, Transform toppingParent)
    {
        SceneObject toppingGroup = Group("ToppingControls", inGame);
        ToppingUI toppings = Panel<ToppingUI>("ToppingPanel", toppingGroup.Transform);
        toppings.toppingTemplate = Tile<ToppingItemUI>(inGame.Owner.Runtime, "ToppingTile");
        toppings.toppingParent = toppingParent;
        // A panel's own button closes it while it is open, so Esc closes an open panel.
        UiBuilder.Button("ToppingButton", toppingGroup.Transform, "ui/btn_topping", new Vector2(-430f, -420f))
            .GoingBack(() => toppings.isOn).OnClick.Add(toppings.OnClick_Topping);
        toppings.SceneObject.SetActive(true);

        SceneObject backgroundGroup = Group("BackgroundControls", inGame);
        BackgroundUI backgrounds = Panel<BackgroundUI>("BackgroundPanel", backgroundGroup.Transform);
        backgrounds.bgTemplate = Tile<BackgroundItem>(inGame.Owner.Runtime, "BackgroundTile");
        UiBuilder.Button("BackgroundButton", backgroundGroup.Transform, "ui/btn_background", new Vector2(430f, -420f))
            .GoingBack(() => backgrounds.isOn).OnClick.Add(backgrounds.OnClick_Bg);
        backgrounds.SceneObject.SetActive(true);
        return new Controls(toppingGroup, toppings, backgroundGroup, NoCameraHint(backgrounds.Transform));
    }

    /// <summary>A line along the background panel's bottom edge, for when the camera background has no camera to show.</summary>
    private static SceneObject NoCameraHint(Transform panel)
    {
        SceneObject o = SceneObject.CreateUI("NoCamera", panel, active: false);
        o.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(1000f, 56f));
        Label label = o.AddComponent<Label>();
        (label.Text, label.Font, label.FontSize, label.Color) = ("No camera found on this computer", FontKind.TextBold, 38f, UiBuilder.Plum);
        return o;
    }

    private static SceneObject Group(string name, Transform parent)
    {
        SceneObject group = SceneObject.CreateUI(name, parent);
        group.RectTransform!.Stretch();
        return group;
    }

    /// <summary>A collapsed panel along the bottom edge with a horizontally scrolling list inside.</summary>
    private static T Panel<T>(string name, Transform parent) where T : SlidingPanel, new()
    {
        SceneObject o = SceneObject.CreateUI(name, parent, active: false);
        RectTransform rect = o.RectTransform!;
        rect.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(Canvas.ReferenceWidth, 0f));
        CanvasGroup group = o.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksInput = false;
        o.AddComponent<Image>().Sprite = o.Runtime.Assets.Sprite("ui/panel_bottom");
        o.AddComponent<Mask>();

        SceneObject viewport = SceneObject.CreateUI("Viewport", o.Transform);
        viewport.RectTransform!.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(-40f, -80f));
        viewport.AddComponent<Image>().Color = Color.Clear;
        viewport.AddComponent<Mask>().ShowGraphic = false;
        SceneObject content = SceneObject.CreateUI("Content", viewport.Transform);
        content.RectTransform!.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(0f, TileSize + 40f));
        LayoutGroup layout = content.AddComponent<LayoutGroup>();
        layout.Axis = LayoutAxis.Horizontal;
        layout.Spacing = 24f;
        layout.Padding = new Vector2(24f, 40f);
        layout.FitContent = true;
        ScrollView scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = content.RectTransform;

        T panel = o.AddComponent<T>();
        panel.rtf = rect;
        panel.canvasGroup = group;
        panel.content = content.Transform;
        panel.width = Canvas.ReferenceWidth;
        panel.minHeight = 0f;
        panel.maxHeight = 400f;
        panel.duration = 0.3f;
        return panel;
    }

    private static Transform Tile<T>(Runtime runtime, string name) where T : ItemInGameBase, new()
    {
        SceneObject tile = runtime.CreateTemplate(name, rect: true);
        tile.RectTransform!.SizeDelta = new Vector2(TileSize, TileSize);
        tile.AddComponent<Image>().Sprite = runtime.Assets.Sprite("ui/item_tile");
        T item = tile.AddComponent<T>();
        tile.AddComponent<Button>().OnClick.Add(item.OnClick_Item);

        SceneObject icon = SceneObject.CreateUI("Icon", tile.Transform);
        icon.RectTransform!.SizeDelta = new Vector2(180f, 180f);
        Image iconImage = icon.AddComponent<Image>();
        iconImage.PreserveAspect = true;
        iconImage.HitTarget = false;

        SceneObject lockOverlay = SceneObject.CreateUI("Lock", tile.Transform);
        lockOverlay.RectTransform!.Stretch();
        Image dim = lockOverlay.AddComponent<Image>();
        dim.Sprite = runtime.Assets.Sprite("ui/item_tile");
        dim.Color = new Color(0.2f, 0.1f, 0.22f, 0.55f);
        lockOverlay.AddComponent<Button>().OnClick.Add(item.OnClick_Lock);
        UiBuilder.Picture("Padlock", lockOverlay.Transform, "ui/lock", new Vector2(0f, 10f));
        UiBuilder.Picture("Ad", lockOverlay.Transform, "ui/ad_badge", new Vector2(62f, -78f));
        item.Bind(iconImage, lockOverlay);
        return tile.Transform;
    }
}
