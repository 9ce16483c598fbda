/// <summary>
/// The DIY list scene: the saved cocktails in a grid of eight slots (each with its juice, its
/// lock and a remove button), followed by the tile that starts a new one, the count above, and a
/// banner that says when the list is full.
/// </summary>
public static class ChooseDIYSceneBuilder
{
    private static readonly Vector2 Cell = new(300f, 360f);

    public static void Build(Runtime runtime)
    {
        SceneObject canvas = UiBuilder.ScreenCanvas(runtime, "DIYCanvas");
        UiBuilder.FullImage("Backdrop", canvas.Transform, "ui/home_bg");
        SceneObject root = SceneObject.CreateUI("DIY", canvas.Transform, active: false);
        root.RectTransform!.Stretch();
        ChooseDIYController list = root.AddComponent<ChooseDIYController>();
        UiBuilder.Button("Back", root.Transform, "ui/btn_back", new Vector2(-430f, 850f)).GoingBack().OnClick.Add(list.Back_OnClick);
        UiBuilder.Text("Title", root.Transform, "My cocktails", new Vector2(0f, 700f), new Vector2(760f, 150f), 96f, FontKind.Title);
        list._tmpCountMixed = UiBuilder.Text("Count", root.Transform, "0/8", new Vector2(0f, 590f), new Vector2(400f, 90f), 64f);

        SceneObject grid = SceneObject.CreateUI("Slots", root.Transform);
        grid.RectTransform!.SizeDelta = new Vector2(3 * Cell.X + 2 * 30f, 3 * Cell.Y + 2 * 30f);
        grid.RectTransform.AnchoredPosition = new Vector2(0f, -40f);
        LayoutGroup layout = grid.AddComponent<LayoutGroup>();
        (layout.Axis, layout.Columns, layout.CellSize, layout.Spacing, layout.Padding) = (LayoutAxis.Grid, 3, Cell, 30f, Vector2.Zero);
        list._uIItemChooseDIYs = Enumerable.Range(0, ChooseDIYController._maxMixed).Select(i => Slot(grid.Transform, i)).ToArray();
        Button create = UiBuilder.Button("Create", grid.Transform, "ui/diy_create", Vector2.Zero);
        create.OnClick.Add(list.CreateNew_OnClick);
        create.SceneObject.AddComponent<MainButton>();
        UiBuilder.Text("CreateText", create.Transform, "New mix", new Vector2(0f, -108f), new Vector2(260f, 60f), 44f);
        list._iconAds = UiBuilder.Picture("Ad", create.Transform, "ui/ad_badge", new Vector2(80f, 130f)).SceneObject;

        Image warning = UiBuilder.Picture("ListFull", root.Transform, "ui/list_full", new Vector2(0f, -740f));
        UiBuilder.Text("Text", warning.Transform, "The list is full!\nRemove a mix first", new Vector2(60f, 4f), new Vector2(500f, 120f), 44f);
        warning.SceneObject.SetActive(false);
        list._warning = warning.SceneObject;
        root.SetActive(true);
    }

    /// <summary>The window of a slot's card where its juice shows, through a copy of the juice's picture made for it.</summary>
    public static readonly Vector2 JuiceSize = new(200f, 200f);

    /// <summary>A saved cocktail's slot: its juice in the window of the card, its name below, the lock and the remove button on top.</summary>
    private static UIItemChooseDIY Slot(Transform grid, int index)
    {
        Button card = UiBuilder.Button("Slot" + index, grid, "ui/diy_slot", Vector2.Zero);
        UIItemChooseDIY slot = card.SceneObject.AddComponent<UIItemChooseDIY>();
        card.OnClick.Add(slot.Select_OnClick);
        slot._imgMain = UiBuilder.Picture("Juice", card.Transform, null, new Vector2(0f, 36f), JuiceSize);
        slot._imgMain.PreserveAspect = true;
        // The juice pictures are 5:6, so the square window draws the glass a sixth narrower than it is tall.
        slot._toppings = CocktailToppingsBuilder.Build(slot._imgMain, new Vector2(JuiceSize.X * 5f / 6f, JuiceSize.Y));
        slot._name = UiBuilder.Text("Name", card.Transform, "", new Vector2(0f, -108f), new Vector2(260f, 60f), 44f);
        slot.lockIcon = UiBuilder.Picture("Lock", card.Transform, "ui/lock", new Vector2(-96f, 120f), new Vector2(67f, 77f)).SceneObject;
        UiBuilder.Button("Remove", card.Transform, "ui/diy_remove", new Vector2(112f, 142f)).OnClick.Add(slot.Remove_OnClick);
        return slot;
    }
}
