/// <summary>The scene names the game moves between.</summary>
public static class Constant
{
    /// <summary>
    /// LoadingControl preloads this scene but holds back activation until its timed waits end.
    /// </summary>
    public static readonly string Home_Scene = "Home";
    public static readonly string ChooseJuice_Scene = "ChooseJuice";
    /// <summary>
    /// GameManager.StartGame stores the juice and zeroes the topping count before loading this.
    /// </summary>
    public static readonly string GamePlay_Scene = "GamePlay";
    public static readonly string GamePlayDIY_Scene = "GamePlay_DIY";
    public static readonly string Choose_DIY_Scene = "Choose_DIY";
}
