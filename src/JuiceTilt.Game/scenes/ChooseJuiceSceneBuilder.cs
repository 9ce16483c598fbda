/// <summary>The juice chooser: the big juice with its emoji and name, arrows either side, back and the drink button.</summary>
public static class ChooseJuiceSceneBuilder
{
    /// <summary>
    /// Hands every reference to the screen component before switching its root on, so the component
    /// is never active with the fields set here still empty. A reference added later belongs above
    /// the final activation.
    /// </summary>
    public static void Build(Runtime runtime)
    {
        SceneObject canvas = UiBuilder.ScreenCanvas(runtime, "ChooseCanvas");
        UiBuilder.FullImage("Backdrop", canvas.Transform, "ui/home_bg");
        SceneObject root = SceneObject.CreateUI("JuiceScreen", canvas.Transform, active: false);
        root.RectTransform!.Stretch();
        JuiceScreen screen = root.AddComponent<JuiceScreen>();

        // Positions count up and to the right from the centre of the window: the title at y 760
        // sits near the top, the drink button at -560 in the lower half.
        UiBuilder.Text("Title", root.Transform, "Pick your juice", new Vector2(0f, 760f), new Vector2(900f, 140f), 92f, FontKind.Title);
        UiBuilder.Button("Back", root.Transform, "ui/btn_back", new Vector2(-430f, 850f)).GoingBack().OnClick.Add(screen.Back_Scene);
        Image juice = UiBuilder.Picture("Juice", root.Transform, "juices/orange_icon", new Vector2(0f, 120f));
        Image emoji = UiBuilder.Picture("Emoji", root.Transform, "juices/orange_emoji", new Vector2(270f, 440f));
        Label name = UiBuilder.Text("Name", root.Transform, "", new Vector2(0f, -330f), new Vector2(900f, 110f), 76f);
        // The arrows mirror each other at x -420 and 420 and share the juice's y of 120, so move
        // all three together.
        Button prev = UiBuilder.Button("Prev", root.Transform, "ui/btn_prev", new Vector2(-420f, 120f));
        prev.OnClick.Add(screen.OnClick_Prev);
        Button next = UiBuilder.Button("Next", root.Transform, "ui/btn_next", new Vector2(420f, 120f));
        next.OnClick.Add(screen.OnClick_Next);
        Button choose = UiBuilder.Button("Drink", root.Transform, "ui/btn_choose", new Vector2(0f, -560f));
        choose.OnClick.Add(screen.OnClick_Choose);
        choose.SceneObject.AddComponent<MainButton>();

        // The screen gets the arrows, the emoji and the drink button as transforms only; clicks
        // reach it through the handlers added above.
        screen.imgBeer = juice;
        screen.imgEmoji = emoji;
        screen.txtName = name;
        screen.emojiTrans = emoji.Transform;
        screen.prevTrans = prev.Transform;
        screen.nextTrans = next.Transform;
        screen.btnDrinkTrans = choose.Transform;
        root.SetActive(true);
    }
}
