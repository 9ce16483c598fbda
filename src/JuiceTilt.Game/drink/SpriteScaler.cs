/// <summary>Scales its object to the world width of the view when it starts.</summary>
public sealed class SpriteScaler : Component
{
    protected override void OnStarted()
    {
        float w = ScreenSize.GetScreenToWorldWidth;
        Transform.LocalScale = new Vector3(w, w, w);
    }
}
