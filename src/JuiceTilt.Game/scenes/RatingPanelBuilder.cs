/// <summary>The rating panel: a question, five stars, Rate (enabled once a star is chosen), Later and Never.</summary>
public static class RatingPanelBuilder
{
    /// <summary>
    /// Builds the panel switched off and returns it that way; PopupsBuilder keeps the result in the
    /// UI manager's _panelRating. The sprites, star buttons and three pills are all handed to the
    /// panel here, so its fields are filled before it is ever shown.
    /// </summary>
    public static PanelRating Build(Transform canvas)
    {
        SceneObject root = SceneObject.CreateUI("RatingPanel", canvas, active: false);
        root.RectTransform!.Stretch();
        PanelRating panel = root.AddComponent<PanelRating>();
        // Added before the card so that it lies behind it, and made a hit target so that taps
        // beside the card stop here instead of reaching the game.
        UiBuilder.FullImage("Dim", root.Transform, "ui/popup_dim").HitTarget = true;
        Transform card = UiBuilder.Picture("Card", root.Transform, "ui/popup_panel", new Vector2(0f, 60f)).Transform;
        // Everything stays inside the card's stitched line (728 × 828 pixels round the middle), with room to spare.
        UiBuilder.Text("Title", card, "Enjoying JuiceTilt?", new Vector2(0f, 340f), new Vector2(640f, 110f), 64f, FontKind.Title);
        UiBuilder.Text("Text", card, "Tap a star to rate your drinks.", new Vector2(0f, 250f), new Vector2(640f, 70f), 40f);
        Runtime runtime = root.Runtime;
        (panel._goldStar, panel._silverStar) = (runtime.Assets.Sprite("ui/star_gold"), runtime.Assets.Sprite("ui/star_silver"));
        panel._btnArray = new Button[5];
        for (int i = 0; i < 5; i++)
        {
            // A copy for each pass: the click handler runs long after the loop, and capturing i
            // itself would make all five stars report 5.
            int star = i;
            // Centres run -264, -132, 0, 132, 264, so the row is symmetrical, and at 120 wide the
            // stars keep a gap of 12. Names count from 1, but the index passed on and the array
            // slot count from 0.
            Button button = UiBuilder.Button("Star" + (i + 1), card, "ui/star_silver", new Vector2(-264f + 132f * i, 110f));
            button.SceneObject.RectTransform!.SizeDelta = new Vector2(120f, 120f);
            button.OnClick.Add(() => panel.OnChooseStar(star), nameof(PanelRating.OnChooseStar));
            panel._btnArray[i] = button;
        }
        panel._btnRate = PillButton(card, "Rate", "ui/btn_pill", Color.White, new Vector2(0f, -80f));
        panel._btnRate.OnClick.Add(panel.OnClick_Rate);
        // Later is the panel's way out: it closes without recording anything.
        panel._btnLater = PillButton(card, "Later", "ui/btn_pill_light", UiBuilder.Plum, new Vector2(-160f, -260f)).GoingBack();
        panel._btnLater.OnClick.Add(panel.OnClick_Later);
        panel._btnNever = PillButton(card, "Never", "ui/btn_pill_light", UiBuilder.Plum, new Vector2(160f, -260f));
        panel._btnNever.OnClick.Add(panel.OnClick_Never);
        return panel;
    }

    private static Button PillButton(Transform parent, string text, string sprite, Color textColor, Vector2 position)
    {
        Button button = UiBuilder.Button(text, parent, sprite, position);
        // At 290 wide, Later and Never, centred on -160 and 160, leave 30 between them and reach
        // 305 to each side, within the card's 364.
        button.SceneObject.RectTransform!.SizeDelta = new Vector2(290f, 110f);
        UiBuilder.Text("Label", button.Transform, text, new Vector2(0f, 4f), new Vector2(250f, 90f), 52f, FontKind.Title).Color = textColor;
        return button;
    }
}
