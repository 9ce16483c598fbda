/// <summary>
/// The panels of the DIY steps after the juice picker: each a title over the glass with its hint,
/// and a back button to the DIY list until the cocktail is ready. All start hidden.
/// </summary>
public static class DIYStepPanelsBuilder
{
    /// <summary>Where a DIY pour stops, in pixels above the window's centre: (poured − empty level) × the liquid's 4000 pixels, from the bottom edge.</summary>
    private const float PouredLineY = (GyroscopeMng.PouredLevel - GyroscopeMng.EmptyLevel) * 4000f - Canvas.ReferenceHeight / 2f;

    public static SceneObject Pour(Transform canvas, DIYController diy)
    {
        SceneObject panel = Step("Pour", canvas, diy, "Hold to pour", "Keep the mouse button down anywhere\nuntil the juice reaches the line", out Label how);
        // With the gamepad in hand, the step says to hold X instead and shows the button under its words.
        Image stepX = UiBuilder.Picture("StepPadX", panel.Transform, "ui/pad_x", new Vector2(0f, 370f), new Vector2(130f, 130f));
        stepX.SceneObject.SetActive(false);
        PadHint stepPad = panel.AddComponent<PadHint>();
        (stepPad.padPicture, stepPad.label) = (stepX.SceneObject, how);
        (stepPad.keysText, stepPad.padText) = (how.Text, "Hold X on the gamepad\nuntil the juice reaches the line");
        Image line = UiBuilder.Picture("PourLine", panel.Transform, "ui/white", new Vector2(0f, PouredLineY), new Vector2(Canvas.ReferenceWidth - 120f, 10f));
        line.Color = new Color(1f, 1f, 1f, 0.8f);
        UiBuilder.HintText("PourLineText", panel.Transform, "fill to here", new Vector2(0f, PouredLineY + 50f), new Vector2(600f, 70f), 44f, FontKind.TextBold);

        SceneObject hint = SceneObject.CreateUI("PourHint", panel.Transform, active: false);
        hint.RectTransform!.AnchoredPosition = new Vector2(0f, -380f);
        Image hand = UiBuilder.Picture("Hand", hint.Transform, "drink/pour_hint", Vector2.Zero, new Vector2(340f, 340f));
        hand.Transform.TweenScale(1.08f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo);
        Label text = UiBuilder.HintText("HintText", hint.Transform, "Press and hold!", new Vector2(0f, -210f), new Vector2(800f, 90f), 60f, FontKind.Title);
        Image padX = UiBuilder.Picture("PadX", hint.Transform, "ui/pad_x", Vector2.Zero, new Vector2(220f, 220f));
        padX.SceneObject.SetActive(false);
        PadHint pad = hint.AddComponent<PadHint>();
        (pad.keysPicture, pad.padPicture, pad.label) = (hand.SceneObject, padX.SceneObject, text);
        (pad.keysText, pad.padText) = (text.Text, "Hold X to pour!");
        hint.AddComponent<HideByTouchScreen>();
        hint.SetActive(true);
        return panel;
    }

    public static SceneObject Toppings(Transform canvas, DIYController diy)
    {
        SceneObject panel = Step("AddToppings", canvas, diy, "Add toppings!", "Tap toppings to drop them in;\na full glass goes on to the shake", out _);
        Button next = UiBuilder.Button("Next", panel.Transform, "ui/btn_ok", new Vector2(0f, -465f));
        next.OnClick.Add(() => diy.NextStep_OnClick((int)TypeStepDIY.Shake), nameof(DIYController.NextStep_OnClick));
        next.SceneObject.AddComponent<MainButton>();
        return panel;
    }

    public static UIDIYShake Shake(Transform canvas, DIYController diy)
    {
        SceneObject panel = Step("Shake", canvas, diy, "Shake to mix!", "Shake five times:\npress Space or wiggle the mouse", out _);
        Image phone = UiBuilder.Picture("Phone", panel.Transform, "drink/shake_hint", new Vector2(0f, 60f));
        phone.Transform.LocalEulerAngles = new Vector3(0f, 0f, -8f);
        phone.Transform.TweenLocalRotate(new Vector3(0f, 0f, 8f), 0.25f).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo);
        UiBuilder.Picture("BarBack", panel.Transform, "ui/shake_bar_bg", new Vector2(0f, -300f));
        Image fill = UiBuilder.Picture("BarFill", panel.Transform, "ui/shake_bar_fill", new Vector2(0f, -300f));
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        UIDIYShake shake = panel.AddComponent<UIDIYShake>();
        shake._fillProgress = fill;
        return shake;
    }

    /// <summary>The finished cocktail in a card: its juice, the button to fill and drink it, and a close button that saves it.</summary>
    public static SceneObject Ready(Transform canvas, DIYController diy)
    {
        SceneObject panel = SceneObject.CreateUI("CocktailReady", canvas, active: false);
        panel.RectTransform!.Stretch();
        Image dim = UiBuilder.FullImage("Dim", panel.Transform, "ui/popup_dim");
        dim.HitTarget = true;
        Image card = UiBuilder.Picture("Card", panel.Transform, "ui/popup_panel", new Vector2(0f, 60f));
        UiBuilder.Text("Title", card.Transform, "Cocktail ready!", new Vector2(0f, 390f), new Vector2(800f, 130f), 88f, FontKind.Title);
        Image icon = UiBuilder.Picture("Drink", card.Transform, null, new Vector2(0f, 20f), new Vector2(440f, 528f));
        icon.PreserveAspect = true;
        Button drink = UiBuilder.Button("DrinkIt", card.Transform, "ui/btn_choose", new Vector2(0f, -400f));
        drink.OnClick.Add(() => diy.NextStep_OnClick((int)TypeStepDIY.FillAndDrink), nameof(DIYController.NextStep_OnClick));
        drink.SceneObject.AddComponent<MainButton>();
        UiBuilder.Button("Close", card.Transform, "ui/btn_close", new Vector2(390f, 440f)).GoingBack().OnClick.Add(diy.CloseSetepReady_OnClick);
        UIDIYCocktailReady ready = panel.AddComponent<UIDIYCocktailReady>();
        (ready._imgIcon, ready._toppings) = (icon, CocktailToppingsBuilder.Build(icon, icon.SceneObject.RectTransform!.SizeDelta));
        return panel;
    }

    /// <summary>A hidden step panel over the whole window: its title and hint (<paramref name="hintLabel"/>) near the top, and the back button.</summary>
    private static SceneObject Step(string name, Transform canvas, DIYController diy, string title, string hint, out Label hintLabel)
    {
        SceneObject panel = SceneObject.CreateUI(name, canvas, active: false);
        panel.RectTransform!.Stretch();
        UiBuilder.HintText("Title", panel.Transform, title, new Vector2(0f, 660f), new Vector2(900f, 130f), 96f, FontKind.Title);
        hintLabel = UiBuilder.HintText("Hint", panel.Transform, hint, new Vector2(0f, 520f), new Vector2(980f, 150f), 48f, FontKind.TextBold);
        BackButton(panel.Transform, diy);
        return panel;
    }

    /// <summary>The DIY back button in the top left corner, where the game screen's own one sits later.</summary>
    public static void BackButton(Transform parent, DIYController diy) =>
        UiBuilder.Button("Back", parent, "ui/btn_back", new Vector2(-430f, 850f)).GoingBack().OnClick.Add(diy.Back_OnClick);
}
