using Tindle.Rate;

/// <summary>
/// The home scene: backdrop with a drifting glow, the title, Play and DIY, and the music switch,
/// the Rate us star and the vibration switch, all in the upper part, and the settings gear in the
/// top right corner: the medium rectangle ad takes the lower part, with a clear gap of some 45
/// pixels below the Rate us badge. Rate us opens the rating sheet, made from its template on its
/// own canvas.
/// </summary>
public static class HomeSceneBuilder
{
    public static void Build(Runtime runtime)
    {
        SceneObject backdrop = UiBuilder.ScreenCanvas(runtime, "Backdrop", sortOrder: -10);
        UiBuilder.FullImage("Backdrop", backdrop.Transform, "ui/home_bg");
        Decoration(runtime);

        SceneObject canvas = UiBuilder.ScreenCanvas(runtime, "HomeCanvas");
        SceneObject root = SceneObject.CreateUI("Home", canvas.Transform, active: false);
        root.RectTransform!.Stretch();
        Home home = root.AddComponent<Home>();
        UiBuilder.Picture("Logo", root.Transform, "ui/title_logo", new Vector2(0f, 700f));
        Button play = UiBuilder.Button("Play", root.Transform, "ui/btn_play", new Vector2(0f, 370f));
        play.OnClick.Add(home.OnClick_Play);
        play.SceneObject.AddComponent<MainButton>();
        UiBuilder.Button("DIY", root.Transform, "ui/btn_diy", new Vector2(0f, 150f)).OnClick.Add(home.DIY_OnClick);
        var music = UiBuilder.Switch("Music", root.Transform, "ui/music_on", "ui/music_off", new Vector2(-190f, -50f));
        music.Button.OnClick.Add(home.OnClick_Music);
        (home.musicOn, home.musicOff) = (music.On, music.Off);
        var vibration = UiBuilder.Switch("Vibration", root.Transform, "ui/vibrate_on", "ui/vibrate_off", new Vector2(190f, -50f));
        vibration.Button.OnClick.Add(home.Vibration_OnClick);
        (home.vibrationOn, home.vibrationOff) = (vibration.On, vibration.Off);
        home.rateUs = RateUs(runtime, root.Transform, home);
        UiBuilder.Button("Settings", root.Transform, "ui/btn_settings", new Vector2(430f, 850f)).OnClick.Add(home.OnClick_Settings);
        root.SetActive(true);
    }

    /// <summary>The Rate us star with its little badge; its sheets come up on a root of their own, each with its canvas.</summary>
    private static TindleRate RateUs(Runtime runtime, Transform home, Home handlers)
    {
        Button button = UiBuilder.Button("RateUs", home, "ui/star_gold", new Vector2(0f, -42f));
        button.SceneObject.RectTransform!.SizeDelta = new Vector2(150f, 150f);
        Image badge = UiBuilder.Picture("Badge", button.Transform, "ui/btn_pill", new Vector2(0f, -62f), new Vector2(168f, 54f));
        UiBuilder.Text("Label", badge.Transform, "Rate us", new Vector2(0f, 2f), new Vector2(168f, 54f), 32f, FontKind.Title).Color = Color.White;
        SceneObject sheets = runtime.CreateUI("RateSheets");
        sheets.RectTransform!.SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        TindleRate rate = button.SceneObject.AddComponent<TindleRate>();
        (rate.rateTemplate, rate.canvasTrans) = (RateSheetBuilder.Build(runtime), sheets.Transform);
        button.OnClick.Add(rate.CallRatePopup);
        button.OnClick.Add(handlers.OnClick_RateUs);
        return rate;
    }

    /// <summary>A soft glow that drifts slowly across behind the menu, on a world canvas.</summary>
    private static void Decoration(Runtime runtime)
    {
        SceneObject deco = runtime.CreateUI("Glow");
        Canvas canvas = deco.AddComponent<Canvas>();
        canvas.WorldSpace = true;
        canvas.SortOrder = -5;
        deco.Transform.LocalScale = new Vector3(1f / Sprite.PixelsPerUnit);
        deco.Transform.LocalPosition = new Vector3(6.9f, 3.2f, 0f);
        Image glow = UiBuilder.Picture("Circle", deco.Transform, "ui/circle_soft", Vector2.Zero, new Vector2(900f, 900f));
        glow.Color = new Color(1f, 0.85f, 0.55f, 0.35f);
        deco.AddComponent<BGMove>();
    }
}
