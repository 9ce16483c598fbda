/// <summary>The first DIY step: a card with a tile for every juice, the chosen one framed and named, and OK.</summary>
public static class DIYJuicePickerBuilder
{
    /// <summary>
    /// Five cells of 150 and four gaps of 12 make a row 798 wide, which fits the 1000 wide card.
    /// Check that sum before changing any of the three.
    /// </summary>
    private const int Columns = 5;
    private const float Cell = 150f;
    private const float Gap = 12f;

    /// <summary>The box a tile draws its juice in; the tiles show a copy of the juice's picture made for it.</summary>
    public static readonly Vector2 IconSize = new(106f, 127f);

    /// <summary>
    /// Returns the picker on a panel that is still hidden; the caller keeps that panel as the
    /// step's object. Only the number of juices is read here, to size the grid and make the tiles.
    /// </summary>
    public static UIDIYSelectDrink Build(Transform canvas, DIYController diy, Juice juices)
    {
        SceneObject panel = SceneObject.CreateUI("SelectDrink", canvas, active: false);
        panel.RectTransform!.Stretch();
        Image dim = UiBuilder.FullImage("Dim", panel.Transform, "ui/popup_dim");
        dim.HitTarget = true;
        Image card = UiBuilder.Picture("Card", panel.Transform, "ui/popup_panel", new Vector2(0f, 40f), new Vector2(1000f, 1111f));
        UiBuilder.Text("Title", card.Transform, "Pick a base juice", new Vector2(0f, 450f), new Vector2(900f, 120f), 80f, FontKind.Title);
        UIDIYSelectDrink picker = panel.AddComponent<UIDIYSelectDrink>();

        SceneObject grid = SceneObject.CreateUI("Juices", card.Transform);
        // Rounds up, so a part-filled last row still gets its height: 12 juices give (12 + 4) / 5
        // = 3 rows, while 10 give 14 / 5 = 2.
        int rows = (juices.GetCount() + Columns - 1) / Columns;
        // There is one gap fewer than there are cells in each direction: three rows are 3 × 150 +
        // 2 × 12 = 474 high.
        grid.RectTransform!.SizeDelta = new Vector2(Columns * Cell + (Columns - 1) * Gap, rows * Cell + (rows - 1) * Gap);
        grid.RectTransform.AnchoredPosition = new Vector2(0f, -10f);
        LayoutGroup layout = grid.AddComponent<LayoutGroup>();
        layout.Axis = LayoutAxis.Grid;
        layout.Columns = Columns;
        layout.CellSize = new Vector2(Cell, Cell);
        layout.Spacing = Gap;
        layout.Padding = Vector2.Zero;
        // Tiles are made in id order, so a tile's index in this array is its juice's id. The id
        // otherwise only goes into the object's name.
        picker._uIItemSelectDrinks = Enumerable.Range(0, juices.GetCount()).Select(i => Tile(grid.Transform, i)).ToArray();

        picker._txtName = UiBuilder.Text("JuiceName", card.Transform, "", new Vector2(0f, -392f), new Vector2(800f, 84f), 60f);
        Button ok = UiBuilder.Button("OK", card.Transform, "ui/btn_ok", new Vector2(0f, -520f));
        ok.OnClick.Add(picker.OK_OnClick);
        ok.SceneObject.AddComponent<MainButton>();
        // Hangs from the stretched panel, not the card, so its corner position is measured over
        // the whole window.
        DIYStepPanelsBuilder.BackButton(panel.Transform, diy);
        return picker;
    }

    /// <summary>A juice tile: the selection frame behind the juice's picture, and a hidden ad badge.</summary>
    private static UIItemSelectDrink Tile(Transform grid, int id)
    {
        Button tile = UiBuilder.Button("Juice" + id, grid, "ui/item_tile", Vector2.Zero);
        tile.SceneObject.RectTransform!.SizeDelta = new Vector2(Cell, Cell);
        UIItemSelectDrink item = tile.SceneObject.AddComponent<UIItemSelectDrink>();
        tile.OnClick.Add(item.Select_OnClick);
        item._goSelected = UiBuilder.FullImage("Selected", tile.Transform, "ui/item_tile_selected").SceneObject;
        // The box is close to the 5:6 of the juice pictures: 127 high asks for about 105.8 wide,
        // so keeping the aspect leaves almost no empty edge.
        item._imgMain = UiBuilder.Picture("Icon", tile.Transform, null, new Vector2(0f, 4f), IconSize);
        item._imgMain.PreserveAspect = true;
        // Reaches from x 7 to 73 and from y -71 to -33, just inside the tile's half size of 75.
        item._iconAds = UiBuilder.Picture("Ad", tile.Transform, "ui/ad_badge", new Vector2(40f, -52f), new Vector2(66f, 38f)).SceneObject;
        return item;
    }
}
