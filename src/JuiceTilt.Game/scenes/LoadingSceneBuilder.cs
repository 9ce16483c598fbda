/// <summary>
/// The first scene: the long-lived managers (kept across loads, configured before they wake)
/// and the loading screen with its bar, which also warms the next scenes' pictures.
/// </summary>
public static class LoadingSceneBuilder
{
    public const string Name = "Loading";

    public static void Build(Runtime runtime, GameContent content)
    {
        // Runs first, so the managers are already active when LoadingControl is switched on at the
        // end of this method.
        BuildManagers(runtime, content);

        SceneObject canvas = UiBuilder.ScreenCanvas(runtime, "LoadingCanvas");
        UiBuilder.FullImage("Backdrop", canvas.Transform, "ui/loading_bg");
        UiBuilder.Picture("Logo", canvas.Transform, "ui/title_logo", new Vector2(0f, 360f));

        Image track = UiBuilder.Picture("LoadingBar", canvas.Transform, "ui/loading_bar_bg", new Vector2(0f, -620f));
        Image fill = UiBuilder.FullImage("Fill", track.Transform, "ui/loading_bar_fill");
        fill.FillMethod = FillMethod.Horizontal;
        Slider slider = track.SceneObject.AddComponent<Slider>();
        // Ignores the raw value passed in and reads the slider's normalized one, because
        // FillAmount is a share of the picture, not a value in the slider's own range.
        slider.ValueChanged += v => fill.FillAmount = slider.Normalized;
        // Set only after the handler is attached, so this first change reaches the fill too and
        // the bar starts with a sliver showing.
        slider.Value = 0.05f;

        // Created inactive so that LoadingControl has its slider before it wakes; switching it on
        // comes last.
        SceneObject control = runtime.Create("LoadingControl", active: false);
        control.AddComponent<LoadingControl>().slider = slider;
        control.AddComponent<NextScenesWarmer>();
        control.SetActive(true);
    }

    private static void BuildManagers(Runtime runtime, GameContent content)
    {
        SceneObject managers = runtime.Create("Managers", active: false);
        managers.KeepAcrossLoads();
        DataUser dataUser = managers.AddComponent<DataUser>();
        DataManager data = managers.AddComponent<DataManager>();
        // Registers the very component added above, so DataManager and the managers object share
        // one DataUser.
        data.gameDatasList = [dataUser];
        data.assetsList = [content.Juices, content.Toppings, content.Backgrounds];
        managers.AddComponent<GameManager>();
        managers.AddComponent<HapticManager>();
        // Audio and pools are built under the managers' transform, so they stay inactive until the
        // parent is switched on and outlive scene loads with it.
        AudioSetup.Build(managers.Transform);
        DrinkPools.Build(managers.Transform);
        managers.AddComponent<Master>();
        managers.AddComponent<NotificationHelper>();
        managers.AddComponent<NotificationManager>()._data = content.Notifications;
        managers.SetActive(true);
    }
}
