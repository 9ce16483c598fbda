/// <summary>A short notice ("The glass is full!") that pops up, drifts upwards and returns to its pool after two seconds.</summary>
public sealed class NoticeBubble : PoolElement
{
    public Label? txtNotication;
    public SceneObject? icon;

    public async void ShowNotication()
    {
        try
        {
            Transform.LocalScale = Vector3.Zero;
            Transform.LocalPosition = Vector3.Zero;
            Transform.TweenScale(Vector3.One, 0.2f);
            Transform.TweenLocalMove(new Vector3(0f, 150f, 0f), 2f);
            await Runtime.Routines.Delay(2.0, realTime: true);
            if (IsAlive) DespawnSelf();
        }
        catch (Exception e)
        {
            Runtime.Log.Error("{0} in the notice: {1}", e.GetType().Name, e.Message);
        }
    }
}
