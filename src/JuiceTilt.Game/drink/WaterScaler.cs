/// <summary>Scales its object to a fraction of the view's world width and a quarter of its height when it starts.</summary>
public sealed class WaterScaler : Component
{
    public int offsetWidth = 2;

    protected override void OnStarted()
    {
        float w = ScreenSize.GetScreenToWorldWidth, h = ScreenSize.GetScreenToWorldHeight;
        Transform.LocalScale = new Vector3(w / offsetWidth, h * 0.25f, 1f);
    }
}
