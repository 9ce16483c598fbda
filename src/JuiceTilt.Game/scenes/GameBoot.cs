/// <summary>
/// Sets a runtime up as the game: project layers, the authored content, the loadable resources,
/// every scene by name, and the loading scene as the first scene, ahead of which the start-up hook
/// makes the "Services" object.
/// </summary>
public static class GameBoot
{
    /// <exception cref="CatalogueException">A catalogue file is missing or wrong; the game cannot start.</exception>
    public static void Start(Runtime runtime, GameSettings? settings = null)
    {
        settings ??= new GameSettings();
        SettingsFile.Register(runtime);
        Layers.DefineProjectLayers();
        Layers.DefineProjectCollisions(runtime.Physics);
        GameContent content;
        try
        {
            content = GameContent.Load(runtime);
        }
        catch (CatalogueException e)
        {
            runtime.Log.Error("Cannot start: {0}", e.Message);
            throw;
        }
        var resources = new GameResources();
        resources.Add(Bootstrapper3rd.ServicesResource, () => ServicesBuilder.Build(runtime, content.RemoteSettings));
        runtime.Scenes.Register(LoadingSceneBuilder.Name, _ =>
        {
            Bootstrapper3rd.Execute(resources);
            LoadingSceneBuilder.Build(runtime, content);
            FocusRing.Create(runtime);
            SettingsPanelBuilder.Build(runtime);
        });
        var pictures = new ScenePictures(runtime, content);
        runtime.Scenes.Register(Constant.Home_Scene, _ => HomeSceneBuilder.Build(runtime), pictures.Home,
            [Constant.ChooseJuice_Scene, Constant.Choose_DIY_Scene]);
        // Each scene warms the scenes a player goes on to; a step back waits a moment for its pictures.
        runtime.Scenes.Register(Constant.ChooseJuice_Scene, _ => ChooseJuiceSceneBuilder.Build(runtime), pictures.ChooseJuice,
            [Constant.GamePlay_Scene]);
        runtime.Scenes.Register(Constant.Choose_DIY_Scene, _ => ChooseDIYSceneBuilder.Build(runtime), pictures.ChooseDIY,
            [Constant.GamePlayDIY_Scene]);
        runtime.Scenes.Register(Constant.GamePlay_Scene, _ => GamePlaySceneBuilder.Build(runtime, settings), pictures.GamePlay);
        runtime.Scenes.Register(Constant.GamePlayDIY_Scene, _ => GamePlayDIYSceneBuilder.Build(runtime, content.Juices), pictures.GamePlayDIY);
        runtime.Start(LoadingSceneBuilder.Name);
    }
}
