using Tindle.Rate;

/// <summary>
/// The template of the rating sheet: a dim backdrop and, sliding up from the bottom edge, a cream
/// sheet with its close button, the title, five stars, the feedback form (what to make better, as
/// chips to pick) and the submit button, grey until a star is chosen. The sheet's lower part stays
/// clear, where the banner ad may lie over it. Each sheet brings its own canvas, above the menus.
/// </summary>
public static class RateSheetBuilder
{
    private const int SortOrder = 50;
    private const float SheetHeight = 852f;
    private const float PanelArtHeight = 560f;
    private const float StarSpacing = 160f;
    private static readonly Vector2 ChipSize = new(400f, 86f);

    /// <summary>The colour the bottom panel's picture ends in, continued below it, and the white of its rim.</summary>
    private static readonly Color SheetCream = new(248f / 255f, 234f / 255f, 212f / 255f);
    private static readonly Color SheetRim = new(1f, 1f, 1f, 0.9f);
    private static readonly Color Muted = UiBuilder.Plum.WithAlpha(0.4f);

    private static readonly string[] FeedbackChoices = ["More juices", "Easier tilting", "Fewer ads", "Something else"];

    public static RateManager Build(Runtime runtime)
    {
        SceneObject root = runtime.CreateTemplate("RateSheet", rect: true);
        root.RectTransform!.Stretch();
        root.Layer = Layers.UI.Get;
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.Enabled = false;
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        RateManager sheet = root.AddComponent<RateManager>();
        (sheet.canvas, sheet.canvasGroup, sheet.panelHeight) = (canvas, group, SheetHeight);

        Image dim = UiBuilder.FullImage("Backdrop", root.Transform, "ui/popup_dim");
        dim.HitTarget = true;
        sheet.btnBackdrop = dim.SceneObject.AddComponent<Button>();
        sheet.btnBackdrop.PressedScale = 1f;

        RectTransform container = Container(root.Transform);
        sheet.container = container;
        Pressable(UiBuilder.Picture("Close", container, "ui/btn_close", new Vector2(466f, 334f), new Vector2(92f, 92f))).GoingBack().OnClick.Add(sheet.HidePopup);
        sheet.titleObject = Title(container);
        sheet.starRow = Stars(container, sheet);
        SceneObject top = SceneObject.CreateUI("TopPoint", container);
        top.RectTransform!.AnchoredPosition = new Vector2(0f, 250f);
        sheet.topPoint = top.Transform;
        sheet.feedbackObj = Feedback(container);
        (sheet.objSubmitGray, sheet.objSubmitGreen) = Submit(container, sheet);
        return sheet;
    }

    /// <summary>The sheet, resting on the bottom edge: the bottom panel's picture, continued below in its own cream and rim.</summary>
    private static RectTransform Container(Transform root)
    {
        SceneObject o = SceneObject.CreateUI("Container", root);
        RectTransform rect = o.RectTransform!;
        var bottom = new Vector2(0.5f, 0f);
        rect.Place(bottom, bottom, bottom, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, SheetHeight));
        float below = SheetHeight - PanelArtHeight + 2f;
        float belowY = (below - SheetHeight) / 2f;
        Image fill = UiBuilder.Picture("Fill", rect, "ui/white", new Vector2(0f, belowY), new Vector2(Canvas.ReferenceWidth, below));
        fill.Color = SheetCream;
        foreach (float x in new[] { -1f, 1f })
            UiBuilder.Picture("Rim", rect, "ui/white", new Vector2(x * (Canvas.ReferenceWidth - 5f) / 2f, belowY), new Vector2(5f, below)).Color = SheetRim;
        Image panel = UiBuilder.Picture("Panel", rect, "ui/panel_bottom", new Vector2(0f, (SheetHeight - PanelArtHeight) / 2f));
        // The sheet takes the taps that land on it, so only the backdrop around it closes it.
        (panel.HitTarget, fill.HitTarget) = (true, true);
        return rect;
    }

    private static SceneObject Title(Transform container)
    {
        SceneObject title = SceneObject.CreateUI("Title", container);
        UiBuilder.Text("Question", title.Transform, "Enjoying JuiceTilt?", new Vector2(0f, 262f), new Vector2(800f, 110f), 72f, FontKind.Title);
        UiBuilder.Text("Text", title.Transform, "Tap a star to rate your drinks.", new Vector2(0f, 186f), new Vector2(860f, 70f), 46f);
        return title;
    }

    /// <summary>Five silver stars, each with its gold overlay (hidden until lit) and a click that passes its index to the sheet.</summary>
    private static RectTransform Stars(Transform container, RateManager sheet)
    {
        SceneObject row = SceneObject.CreateUI("StarRow", container);
        row.RectTransform!.SizeDelta = new Vector2(StarSpacing * 5f, 150f);
        row.RectTransform.AnchoredPosition = new Vector2(0f, 50f);
        for (int i = 0; i < 5; i++)
        {
            Button button = Pressable(UiBuilder.Picture("Star" + (i + 1), row.Transform, "ui/star_silver", new Vector2(StarSpacing * (i - 2), 0f), new Vector2(140f, 140f)));
            RateStar star = button.SceneObject.AddComponent<RateStar>();
            (star.rateManager, star.value) = (sheet, i);
            button.OnClick.Add(star.OnClick, nameof(RateManager.OnStarClick));
            SceneObject on = UiBuilder.FullImage("On", button.Transform, "ui/star_gold").SceneObject;
            on.SetActive(false);
            sheet.starsOn.Add(on);
        }
        return row.RectTransform;
    }

    /// <summary>The feedback form, squashed to nothing until a low rating opens it: a question and four chips to pick.</summary>
    private static SceneObject Feedback(Transform container)
    {
        SceneObject form = SceneObject.CreateUI("Feedback", container);
        form.Transform.LocalScale = Vector3.Zero;
        UiBuilder.Text("Question", form.Transform, "What could we make better?", new Vector2(0f, 136f), new Vector2(860f, 64f), 46f);
        for (int i = 0; i < FeedbackChoices.Length; i++)
            Chip(form.Transform, FeedbackChoices[i], new Vector2(i % 2 == 0 ? -215f : 215f, i < 2 ? 50f : -50f));
        return form;
    }

    /// <summary>A feedback choice: a light pill that turns into the orange one while picked.</summary>
    private static void Chip(Transform form, string text, Vector2 position)
    {
        Image hit = UiBuilder.Picture(text, form, null, position, ChipSize);
        (hit.Color, hit.HitTarget) = (Color.Clear, true);
        hit.SceneObject.AddComponent<ButtonScale>();
        Toggle toggle = hit.SceneObject.AddComponent<Toggle>();
        toggle.OffGraphic = Pill("Off", hit.Transform, "ui/btn_pill_light", text, UiBuilder.Plum, Vector2.Zero, ChipSize, 38f).SceneObject;
        toggle.OnGraphic = Pill("On", hit.Transform, "ui/btn_pill", text, Color.White, Vector2.Zero, ChipSize, 38f).SceneObject;
        toggle.SetIsOnWithoutNotify(false);
    }

    /// <summary>The grey submit button shown until a star is chosen, and the live one after, which closes the sheet.</summary>
    private static (SceneObject Gray, SceneObject Green) Submit(Transform container, RateManager sheet)
    {
        var at = new Vector2(0f, -190f);
        var size = new Vector2(420f, 140f);
        Image gray = Pill("SubmitGray", container, "ui/btn_pill_light", "Submit", Muted, at, size, 60f);
        gray.Color = Color.White.WithAlpha(0.7f);
        Button green = Pressable(Pill("SubmitGreen", container, "ui/btn_pill", "Submit", Color.White, at, size, 60f));
        green.OnClick.Add(sheet.HidePopup);
        green.SceneObject.SetActive(false);
        return (gray.SceneObject, green.SceneObject);
    }

    /// <summary>A pill picture with its text.</summary>
    private static Image Pill(string name, Transform parent, string sprite, string text, Color textColor, Vector2 position, Vector2 size, float fontSize)
    {
        Image pill = UiBuilder.Picture(name, parent, sprite, position, size);
        UiBuilder.Text("Label", pill.Transform, text, new Vector2(0f, 3f), size, fontSize, FontKind.Title).Color = textColor;
        return pill;
    }

    /// <summary>Makes a picture a button of the sheet, with the sheet's press effect.</summary>
    private static Button Pressable(Image image)
    {
        image.HitTarget = true;
        // Added before the button, the press effect is told of the pointer's down and up; the button still gets the click.
        image.SceneObject.AddComponent<ButtonScale>();
        return image.SceneObject.AddComponent<Button>();
    }
}
