/// <summary>
/// The overlays of a play scene on a canvas above everything of the game: the unlock popup and
/// the notice popup (screen-framework popups, hidden by their canvas groups), the rating panel
/// and the offline panel (plain objects switched on and off).
/// </summary>
public static class PopupsBuilder
{
    public static void Build(Runtime runtime, UIManager ui, GameScreen screen)
    {
        Transform canvas = UiBuilder.ScreenCanvas(runtime, "PopupCanvas", sortOrder: 40).Transform;
        ui.arrPopups = [UnlockPopup(canvas), NoticePopup(canvas)];
        ui._panelRating = RatingPanelBuilder.Build(canvas);
        screen._notinternet = OfflinePanel(canvas);
    }

    /// <summary>A locked item's offer: its picture under the offer text, the unlock button and the close button.</summary>
    private static PopupUnlockItem UnlockPopup(Transform canvas)
    {
        (SceneObject root, RectTransform card) = Popup("UnlockPopup", canvas, new Vector2(900f, 1000f));
        PopupUnlockItem popup = root.AddComponent<PopupUnlockItem>();
        popup.Group = root.GetComponent<CanvasGroup>();
        popup.tfContent = card;
        popup.titleText = UiBuilder.Text("Title", card, "", new Vector2(0f, 330f), new Vector2(760f, 220f), 72f, FontKind.Title);
        popup.imgItem = UiBuilder.Picture("Item", card, null, new Vector2(0f, -30f), new Vector2(380f, 380f));
        popup.imgItem.PreserveAspect = true;
        Button unlock = UiBuilder.Button("Unlock", card, "ui/btn_unlock", new Vector2(0f, -390f));
        unlock.OnClick.Add(popup.OnBtnUnlockClick);
        unlock.SceneObject.AddComponent<MainButton>();
        UiBuilder.Button("Close", card, "ui/btn_close", new Vector2(390f, 440f)).GoingBack().OnClick.Add(popup.OnBtnCloseClick);
        return popup;
    }

    private static PopupNoti NoticePopup(Transform canvas)
    {
        (SceneObject root, RectTransform card) = Popup("NoticePopup", canvas, new Vector2(900f, 420f));
        PopupNoti popup = root.AddComponent<PopupNoti>();
        popup.Group = root.GetComponent<CanvasGroup>();
        popup.tfContent = card;
        popup.titleText = UiBuilder.Text("Text", card, "", Vector2.Zero, new Vector2(780f, 300f), 64f);
        return popup;
    }

    /// <summary>A popup over the whole window: a dim that takes the taps while it shows, and a card in the middle.</summary>
    public static (SceneObject Root, RectTransform Card) Popup(string name, Transform canvas, Vector2 cardSize)
    {
        SceneObject root = SceneObject.CreateUI(name, canvas);
        root.RectTransform!.Stretch();
        root.AddComponent<CanvasGroup>();
        UiBuilder.FullImage("Dim", root.Transform, "ui/popup_dim").HitTarget = true;
        Image card = UiBuilder.Picture("Card", root.Transform, "ui/popup_panel", new Vector2(0f, 60f), cardSize);
        return (root, card.SceneObject.RectTransform!);
    }

    /// <summary>The offline panel: the no-network sign, what it means, OK, and the hint shown when no settings tool opened.</summary>
    private static PanelNoInternet OfflinePanel(Transform canvas)
    {
        SceneObject root = SceneObject.CreateUI("NoInternet", canvas, active: false);
        root.RectTransform!.Stretch();
        PanelNoInternet panel = root.AddComponent<PanelNoInternet>();
        SceneObject content = SceneObject.CreateUI("Content", root.Transform);
        content.RectTransform!.Stretch();
        UiBuilder.FullImage("Dim", content.Transform, "ui/popup_dim").HitTarget = true;
        Image card = UiBuilder.Picture("Card", content.Transform, "ui/popup_panel", new Vector2(0f, 60f));
        UiBuilder.Text("Title", card.Transform, "No internet", new Vector2(0f, 360f), new Vector2(800f, 130f), 92f, FontKind.Title);
        UiBuilder.Picture("Sign", card.Transform, "ui/no_wifi", new Vector2(0f, 110f), new Vector2(280f, 280f));
        UiBuilder.Text("Text", card.Transform, "Check your connection.\nThe game goes on by itself\nas soon as you are back online.", new Vector2(0f, -150f), new Vector2(740f, 200f), 46f);
        Label hint = UiBuilder.Text("SettingsHint", card.Transform, "Open your computer's network\nsettings to connect again.", new Vector2(0f, -290f), new Vector2(740f, 110f), 40f, FontKind.Text);
        hint.SceneObject.SetActive(false);
        Button ok = UiBuilder.Button("OK", card.Transform, "ui/btn_ok", new Vector2(0f, -420f));
        ok.OnClick.Add(panel.OnClick_Ok);
        ok.SceneObject.AddComponent<MainButton>();
        (panel._content, panel._btnOk, panel._settingsHint) = (content, ok, hint.SceneObject);
        content.SetActive(false);
        root.SetActive(true);
        return panel;
    }
}
