/// <summary>
/// The DIY play scene: the free-play scene with its drink, toppings and controls hidden until the
/// cocktail is made, and above it one panel for each DIY step (the juice picker, the pour, the
/// toppings, the shake and the finished cocktail).
/// </summary>
public static class GamePlayDIYSceneBuilder
{
    public static void Build(Runtime runtime, Juice juices)
    {
        GamePlaySceneBuilder.Play play = GamePlaySceneBuilder.BuildPlay(runtime);
        DIYController diy = play.Managers.AddComponent<DIYController>();
        diy._beer = play.Glass.Drink;
        diy._foam = play.Glass.Foams.SceneObject;
        diy._toppingParent = play.Glass.ToppingParent;
        diy._uiBack = play.Back;
        diy._uiSelectToping = play.Panels.Toppings;
        diy._uiSelectBG = play.Panels.Backgrounds;
        diy._btnHideShowMainUI = play.HideUI;
        diy._gyroscopeMng = play.Glass.Liquid;
        diy._gameScreen = play.Screen;
        diy._toppingUI = play.Panels.ToppingUI;
        foreach (SceneObject hidden in new[] { diy._beer, diy._foam, diy._uiBack, diy._uiSelectToping, diy._uiSelectBG, diy._btnHideShowMainUI })
            hidden.SetActive(false);

        Transform steps = UiBuilder.ScreenCanvas(runtime, "DIYCanvas", sortOrder: 20).Transform;
        diy._uiSelectDrink = DIYJuicePickerBuilder.Build(steps, diy, juices).SceneObject;
        diy._uiAddBeer = DIYStepPanelsBuilder.Pour(steps, diy);
        diy._uiAddTopping = DIYStepPanelsBuilder.Toppings(steps, diy);
        diy._uiShake = DIYStepPanelsBuilder.Shake(steps, diy);
        diy._uiCocktailReady = DIYStepPanelsBuilder.Ready(steps, diy);
        play.Managers.SetActive(true);
    }
}
