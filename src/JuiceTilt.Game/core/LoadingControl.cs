/// <summary>
/// Drives the loading scene: counts the start, loads the home scene in the background behind a
/// bar that fills over 7 s, asks for the start-up app-open ad, then two seconds later for the
/// banner, and switches to the home scene.
/// </summary>
public sealed class LoadingControl : Component
{
    public Slider? slider;
    private SceneLoad? async;
    private int time;

    /// <summary>Application starts, stored and flushed at every write.</summary>
    public int CountOpenApp
    {
        get => Runtime.Prefs.GetInt("CountOpenApp", 0);
        set
        {
            Runtime.Prefs.SetInt("CountOpenApp", value);
            Runtime.Prefs.Flush();
        }
    }

    protected override void OnStarted()
    {
        Time.TargetFrameRate = 60;
        Time.VSyncCount = 0;
        CountOpenApp += 1;
        StartRoutine(IELoadScene(Constant.Home_Scene));
        time = 7;
    }

    private IEnumerator IELoadScene(string id)
    {
        async = Runtime.Scenes.LoadInBackground(id, allowActivation: false);
        while (async.Progress != 0.9f) yield return null;
        slider?.TweenValue(1f, time);
        yield return Wait.Seconds(time);
        AdsManager.Instance?.ShowAOA(true);
        yield return Wait.Seconds(2);
        AdsManager.Instance?.ShowBanner();
        async.AllowActivation = true;
    }
}
