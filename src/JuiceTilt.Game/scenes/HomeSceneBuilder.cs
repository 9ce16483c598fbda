/// <summary>The home scene's backdrop and title; its buttons arrive with the home screen.</summary>
public static class HomeSceneBuilder
{
    public static void Build()
    {
        SceneObject canvas = UiBuilder.ScreenCanvas("HomeCanvas");
        UiBuilder.FullImage("Backdrop", canvas.Transform, "ui/home_bg");
        UiBuilder.Picture("Logo", canvas.Transform, "ui/title_logo", new Vector2(0f, 480f));
    }
}
