/// <summary>
/// The free-play scene: the chosen background behind the glass, the drink, and the game screen
/// on top with the shake hint, the notice bubbles and the in-game controls. DIY play builds the
/// same scene and adds its steps.
/// </summary>
public static class GamePlaySceneBuilder
{
    /// <summary>What a play scene is made of; the scene managers are built inactive, for DIY play to add its controller.</summary>
    public sealed record Play(GameScreen Screen, GlassBuilder.Parts Glass, SceneObject Back, PanelsBuilder.Controls Panels, SceneObject HideUI, SceneObject Managers);

    /// <summary>
    /// Free play has nothing to add to the managers, so it switches them on at once. DIY play calls
    /// BuildPlay itself, adds its controller and only then activates them.
    /// </summary>
    public static void Build(Runtime runtime, GameSettings? settings = null) => BuildPlay(runtime, settings).Managers.SetActive(true);

    /// <param name="settings">The run's choices: the mask-follow drink instead of the level glass when asked for.</param>
    public static Play BuildPlay(Runtime runtime, GameSettings? settings = null)
    {
        // Sort orders stack the scene's canvases: this backdrop at -10, the level glass at 0 and
        // its toppings at 1, the game screen at 10, and the DIY steps at 20. A new canvas needs a
        // number that fits between its neighbours.
        SceneObject backdrop = UiBuilder.ScreenCanvas(runtime, "BackgroundCanvas", sortOrder: -10);
        Image background = UiBuilder.FullImage("Background", backdrop.Transform, "backgrounds/beach");

        SceneObject canvas = UiBuilder.ScreenCanvas(runtime, "GameCanvas", sortOrder: 10);
        canvas.AddComponent<TiltScreen>();
        // Stays inactive while the glass, hints, camera and controls are built and assigned, and
        // is switched on only once the screen has its references.
        SceneObject screenObject = SceneObject.CreateUI("GameScreen", canvas.Transform, active: false);
        screenObject.RectTransform!.Stretch();
        CanvasGroup group = screenObject.AddComponent<CanvasGroup>();
        GameScreen screen = screenObject.AddComponent<GameScreen>();
        screen.cvGroup = group;

        // Made before the glass because both glass builders take its transform as the place for
        // their notices.
        SceneObject notices = SceneObject.CreateUI("Notices", screenObject.Transform);
        notices.RectTransform!.AnchoredPosition = new Vector2(0f, 260f);
        // Without settings the comparison is false, so the level glass is built. DIY play passes
        // none and therefore gets that one too. The notice template is made only for the level
        // glass.
        GlassBuilder.Parts glass = settings?.Liquid == LiquidMode.MaskFollow
            ? MaskFollowGlassBuilder.Build(runtime, notices.Transform)
            : GlassBuilder.Build(runtime, notices.Transform, NoticeTemplate(runtime));

        // The screen works on the glass's own liquid image and foam, so the glass has to be built
        // before these assignments.
        screen.juiceType = glass.Liquid._juiceBG;
        screen.juiceBackgroundUI = background;
        screen._foams = glass.Foams;
        // The words are a child of the picture, so switching this one object on or off covers
        // both.
        Image hint = UiBuilder.Picture("ShakeHint", screenObject.Transform, "drink/shake_hint", new Vector2(0f, 120f));
        UiBuilder.HintText("ShakeText", hint.Transform, "Shake to refill!", new Vector2(0f, -260f), new Vector2(800f, 110f), 72f, FontKind.Title);
        screen.shakeGO = hint.SceneObject;
        hint.SceneObject.SetActive(false);
        TiltHint(runtime, screenObject.Transform, glass.Liquid);

        // The picture goes under the backdrop canvas while its component sits on the game screen.
        // It is created before the panels because their no-camera hint is assigned to it below.
        screen.cameraUI = CameraBackground(backdrop.Transform, screenObject);
        // Groups the back button and the panels so that one object can hide them. The hide switch
        // is a child of the screen instead, and so stays when this group is switched off.
        SceneObject inGame = SceneObject.CreateUI("InGameUI", screenObject.Transform);
        inGame.RectTransform!.Stretch();
        screen.uiInGame = inGame;
        Button back = UiBuilder.Button("Back", inGame.Transform, "ui/btn_back", new Vector2(-430f, 850f)).GoingBack();
        back.OnClick.Add(screen.OnClick_Back);
        // The panels are given the glass's topping parent, another reason why the glass comes
        // first.
        PanelsBuilder.Controls panels = PanelsBuilder.Build(inGame.Transform, glass.ToppingParent);
        screen.cameraUI.noCameraHint = panels.NoCameraHint;
        screenObject.AddComponent<BannerRoom>().lifted = [panels.Toppings.RectTransform!, panels.Backgrounds.RectTransform!];
        (Button hide, Image open, Image closed) = UiBuilder.Switch("HideUI", screenObject.Transform, "ui/btn_hide_ui", "ui/btn_show_ui", new Vector2(450f, 860f));
        hide.OnClick.Add(screen.OnClick_ActiveUI);
        (screen.eyeOpen, screen.eyeClosed) = (open.SceneObject, closed.SceneObject);
        // The controls start out visible, so the switch begins with its open picture showing.
        closed.SceneObject.SetActive(false);
        screenObject.SetActive(true);

        // Left inactive on return: whoever calls BuildPlay must activate it once its own
        // components are added and filled in, or the managers stay off.
        SceneObject managers = runtime.Create("SceneManagers", active: false);
        UIManager ui = managers.AddComponent<UIManager>();
        ui.arrScreens = [screen];
        PopupsBuilder.Build(runtime, ui, screen);
        managers.AddComponent<ShakeDetector>();
        managers.AddComponent<CameraManager>();
        managers.AddComponent<GamePlay>();
        return new Play(screen, glass, back.SceneObject, panels, hide.SceneObject, managers);
    }

    /// <summary>The tilt hint above the glass: a rocking tilted phone, what it asks for, the ways to tilt, and the gamepad's stick while it is used.</summary>
    private static void TiltHint(Runtime runtime, Transform screen, GyroscopeMng liquid)
    {
        SceneObject hint = SceneObject.CreateUI("TiltHint", screen);
        hint.RectTransform!.AnchoredPosition = new Vector2(0f, 470f);
        Image picture = UiBuilder.Picture("TiltPhone", hint.Transform, "drink/tilt_hint", new Vector2(0f, 100f), new Vector2(360f, 360f));
        UiBuilder.HintText("TiltText", hint.Transform, "Tilt to drink!", new Vector2(0f, -120f), new Vector2(800f, 100f), 72f, FontKind.Title);
        Label ways = UiBuilder.HintText("TiltWays", hint.Transform, "", new Vector2(0f, -255f), new Vector2(980f, 180f), 44f, FontKind.TextBold);
        Image stick = UiBuilder.Picture("PadStick", hint.Transform, "ui/pad_stick", new Vector2(0f, -430f), new Vector2(200f, 200f));
        stick.SceneObject.SetActive(false);
        // The watcher is an object of its own, not a child of the hint, so hiding the hint does
        // not switch off the component that holds it. It is activated after its references are
        // set.
        SceneObject watcher = runtime.Create("TiltHintWatcher", active: false);
        TiltHint tilt = watcher.AddComponent<TiltHint>();
        (tilt.liquid, tilt.hint, tilt.picture, tilt.ways, tilt.padStick) = (liquid, hint, picture.Transform, ways, stick.SceneObject);
        watcher.SetActive(true);
    }

    /// <summary>The live camera picture over the background picture, behind the glass; shown while the camera is the background.</summary>
    private static CameraUI CameraBackground(Transform backdrop, SceneObject screen)
    {
        // Added to the backdrop after the background picture, so it covers that picture when
        // active. It starts inactive and has the full reference size of the window.
        SceneObject picture = SceneObject.CreateUI("CameraPicture", backdrop, active: false);
        picture.RectTransform!.SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        picture.AddComponent<RawImage>().HitTarget = false;
        CameraUI camera = screen.AddComponent<CameraUI>();
        camera.rawImage = picture.GetComponent<RawImage>();
        return camera;
    }

    /// <summary>
    /// Builds the bubble that the glass keeps as its notice template: a picture with a label
    /// inside, neither of them placed in the scene here.
    /// </summary>
    private static NoticeBubble NoticeTemplate(Runtime runtime)
    {
        SceneObject o = runtime.CreateTemplate("Notice", rect: true);
        Image bubble = o.AddComponent<Image>();
        bubble.Sprite = runtime.Assets.Sprite("drink/notice_bubble");
        bubble.HitTarget = false;
        // Reads the size from the sprite, so the sprite must be assigned first.
        o.RectTransform!.SizeDelta = bubble.Sprite.Size;
        NoticeBubble notice = o.AddComponent<NoticeBubble>();
        SceneObject text = SceneObject.CreateUI("Text", o.Transform);
        // The text stretches with the bubble but is 60 narrower and 70 lower, and is raised by 12.
        // A 400 × 200 bubble would leave it 340 × 130, with 23 free above and 47 below.
        text.RectTransform!.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0f, 12f), new Vector2(-60f, -70f));
        Label label = text.AddComponent<Label>();
        label.Text = "The glass is full!";
        label.Font = FontKind.TextBold;
        label.FontSize = 54f;
        label.Color = new Color(0.353f, 0.176f, 0.361f);
        notice.txtNotication = label;
        return notice;
    }
}
