/// <summary>The DIY list scene, for now a backdrop with a note and the way back home.</summary>
public static class ChooseDIYSceneBuilder
{
    public static void Build(Runtime runtime)
    {
        SceneObject canvas = UiBuilder.ScreenCanvas(runtime, "DIYCanvas");
        UiBuilder.FullImage("Backdrop", canvas.Transform, "ui/home_bg");
        SceneObject root = SceneObject.CreateUI("DIY", canvas.Transform);
        root.RectTransform!.Stretch();
        BackToHome back = root.AddComponent<BackToHome>();
        UiBuilder.Text("Title", root.Transform, "DIY cocktails", new Vector2(0f, 700f), new Vector2(900f, 160f), 100f, FontKind.Title);
        UiBuilder.Text("Note", root.Transform, "Mix your own cocktail here soon!", new Vector2(0f, 0f), new Vector2(860f, 300f), 64f);
        UiBuilder.Button("Back", root.Transform, "ui/btn_back", new Vector2(-430f, 850f)).OnClick.Add(back.OnClick_Back);
    }
}
