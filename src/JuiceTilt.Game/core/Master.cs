/// <summary>
/// The boot object: kept across scene loads, it waits for the long-lived managers, starts the
/// music and remembers the play mode chosen on the home screen.
/// </summary>
public sealed class Master : MonoSingleton<Master>
{
    public bool isMasterReady;

    public TypeGame TypeGame = TypeGame.Normal;

    protected override void Initiate()
    {
        base.Initiate();
        SceneObject.KeepAcrossLoads();
        if (!isMasterReady) StartRoutine(I_Initiate());
        Time.TargetFrameRate = 60;
    }

    private IEnumerator I_Initiate()
    {
        isMasterReady = false;
        yield return Wait.Until(static () => DataManager.Instance != null);
        yield return Wait.Until(static () => AudioManager.Instance != null);
        AudioManager.Instance!.OnInit();
        isMasterReady = true;
        Runtime.Log.Enabled = true;
    }
}
