/// <summary>
/// The banner that tells the player, once a run, that progress is not being saved (the data
/// folder cannot be written): it comes up when the first save fails, or at once when one failed
/// before the banner was made, stays <see cref="_holdSeconds"/> of real time, then fades out. The
/// log already holds the error that names the file; the banner never takes the pointer.
/// </summary>
public sealed class SaveTroubleNotice : Component
{
    public SceneObject? _banner;
    public CanvasGroup? _group;
    public float _holdSeconds = 6f;
    public float _fadeSeconds = 0.5f;

    private double _shownAt = double.NaN;
    private bool _told;

    protected override void OnStarted()
    {
        if (Runtime.SaveTrouble.Problem != null) Show();
        else Runtime.SaveTrouble.Began += OnBegan;
    }

    protected override void OnDestroyed() => Runtime.SaveTrouble.Began -= OnBegan;

    private void OnBegan(string problem) => Show();

    private void Show()
    {
        if (_told) return;
        _told = true;
        _shownAt = Time.UnscaledTime;
        _banner?.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (double.IsNaN(_shownAt) || _group == null) return;
        double fading = Time.UnscaledTime - _shownAt - _holdSeconds;
        _group.Alpha = 1f - (float)Math.Clamp(fading / _fadeSeconds, 0.0, 1.0);
        if (fading < _fadeSeconds) return;
        _banner?.SetActive(false);
        _shownAt = double.NaN;
    }
}
