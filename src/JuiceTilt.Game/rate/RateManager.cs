namespace Tindle.Rate;

/// <summary>
/// The rating sheet: it slides up from the bottom, lights the chosen stars, opens its feedback form
/// for one to four stars and runs the store's in-app review for five, then slides away and asks for
/// the "Rate_Close" interstitial. A sheet lives only while shown: <see cref="TindleRate"/> makes it
/// from its template and shows it, its start asks the store for a review token ahead, and the end of
/// its hide animation destroys it, dropping a review step still waiting.
/// </summary>
public sealed class RateManager : Component
{
    private const string IsRatedKey = "RateManager_IsRated";
    private const string IsCallShowRateKey = "RateManager_IsCallShowRate";
    private const string StoreDetailsPath = "/store/apps/details?id=";

    public List<SceneObject> starsOn = [];
    public RectTransform? starRow;
    public SceneObject? feedbackObj;
    public SceneObject? titleObject;
    public RectTransform? container;
    public Transform? topPoint;
    public Canvas? canvas;
    public CanvasGroup? canvasGroup;
    public Button? btnBackdrop;
    public SceneObject? objSubmitGray;
    public SceneObject? objSubmitGreen;
    public float effectTime = 0.2f;
    public Sequence? sequence1;
    public Sequence? sequence2;
    public bool showFB;
    public float panelHeight = 852f;

    /// <summary>The store's web host, whose application-details page opens when the in-app review cannot run.</summary>
    public string storeWebHost = "play.google.com";

    private InAppReviewService? _reviewManager;
    private ReviewToken? _playReviewInfo;
    private RoutineHandle _prepareRoutine;

    /// <summary>Whether the player has clicked a star on a sheet, ever.</summary>
    public static bool IsRated
    {
        get => MonoSingleton.Running.Saves.Load(IsRatedKey, 0) != 0;
        set => MonoSingleton.Running.Saves.Save(IsRatedKey, value ? 1 : 0);
    }

    /// <summary>Whether a sheet has ever been shown.</summary>
    public static bool IsCallShowRate
    {
        get => MonoSingleton.Running.Saves.Load(IsCallShowRateKey, 0) != 0;
        set => MonoSingleton.Running.Saves.Save(IsCallShowRateKey, value ? 1 : 0);
    }

    protected override void OnStarted() => _prepareRoutine = StartRoutine(IE_PrepareReview(force: false));

    protected override void OnDestroyed()
    {
        sequence1?.Kill();
        sequence2?.Kill();
    }

    /// <summary>
    /// Shows the sheet at levels a whole number of <paramref name="intervalLevelShow"/> levels from the remote
    /// "level_show_rate" (before it too; an interval of 0 means that level only), unless the player has rated.
    /// </summary>
    public bool ShowPopupWithLevelCondition(int curLevel, int intervalLevelShow)
    {
        long firstLevel = RemoteConfigControl.Instance?.GetValue(EnumRemoteVarible.level_show_rate).LongValue ?? 0;
        if (IsRated) return false;
        // Wide enough that no remote value can overflow the difference or its remainder.
        Int128 distance = (Int128)curLevel - firstLevel;
        bool due = intervalLevelShow == 0 ? distance == 0 : distance % intervalLevelShow == 0;
        if (!due) return false;
        ShowPopup();
        return true;
    }

    public void ShowPopup()
    {
        objSubmitGray?.SetActive(true);
        objSubmitGreen?.SetActive(false);
        foreach (SceneObject star in starsOn) star.SetActive(false);
        showFB = false;
        canvas?.Enabled = true;
        container?.AnchoredPosition = new Vector2(0f, -panelHeight);
        sequence1?.Kill();
        sequence1 = Slide(0f, 0f, 1f);
        // The backdrop closes the sheet only once it is fully up.
        sequence1.OnComplete(() => btnBackdrop?.OnClick.Add(HidePopup));
        IsCallShowRate = true;
    }

    public void HidePopup()
    {
        btnBackdrop?.OnClick.Clear();
        sequence1?.Kill();
        sequence1 = Slide(-panelHeight, 1f, 0f);
        sequence1.OnComplete(() =>
        {
            SceneObject.Destroy();
            AdsManager.Instance?.ShowInterstitial(static () => { }, "Rate_Close");
        });
    }

    /// <summary>The container running linearly to <paramref name="y"/> while the sheet fades between two opacities.</summary>
    private Sequence Slide(float y, float fromAlpha, float toAlpha)
    {
        Sequence sequence = Runtime.Tweens.Sequence();
        sequence.Append(Runtime.Tweens.Float(fromAlpha, toAlpha, effectTime, a => canvasGroup?.Alpha = a));
        if (container != null) sequence.Join(container.TweenAnchoredY(y, effectTime).SetEase(Ease.Linear));
        return sequence;
    }

    /// <summary>Any star rates; five stars go to the store's review, fewer open the feedback form.</summary>
    public void OnStarClick(int value)
    {
        objSubmitGray?.SetActive(false);
        objSubmitGreen?.SetActive(true);
        IsRated = true;
        for (int k = 0; k < starsOn.Count; k++) starsOn[k].SetActive(k <= value);
        if (value >= 4) RateAndReview();
        else ShowFeedback();
    }

    /// <summary>Opens the feedback form once per showing: the title goes, the stars rise to its place and the form grows in.</summary>
    private void ShowFeedback()
    {
        if (showFB) return;
        showFB = true;
        feedbackObj?.Transform.LocalScale = Vector3.Zero;
        titleObject?.SetActive(false);
        sequence2?.Kill();
        sequence2 = Runtime.Tweens.Sequence();
        if (starRow != null && topPoint != null) sequence2.Append(starRow.TweenMove(topPoint.Position, effectTime).SetEase(Ease.Linear));
        if (feedbackObj != null) sequence2.Join(feedbackObj.Transform.TweenScale(1f, effectTime).SetEase(Ease.Linear));
    }

    public void RateAndReview()
    {
        StartRoutine(LaunchReview());
        HidePopup();
    }

    /// <summary>Launches the review with the token asked for at the start, asking again first when there is none.</summary>
    public IEnumerator LaunchReview()
    {
        if (_playReviewInfo == null)
        {
            StopRoutine(_prepareRoutine);
            _prepareRoutine = StartRoutine(IE_PrepareReview(force: true));
            yield return _prepareRoutine;
            // No token even when asked again: the store page is already open, once is enough.
            if (_playReviewInfo == null) yield break;
        }
        _reviewManager ??= Runtime.Services.Get<InAppReviewService>();
        ReviewRequest launch = _reviewManager.LaunchReviewFlow(_playReviewInfo);
        yield return Wait.Until(() => launch.IsDone);
        _playReviewInfo = null;
        if (launch.Error != null) OpenStorePage();
    }

    /// <summary>Asks the store for a review token; a failure opens the store's page only when <paramref name="force"/>d.</summary>
    private IEnumerator IE_PrepareReview(bool force)
    {
        _reviewManager ??= Runtime.Services.Get<InAppReviewService>();
        ReviewRequest request = _reviewManager.RequestReviewFlow();
        yield return Wait.Until(() => request.IsDone);
        if (request.Error == null) _playReviewInfo = request.Token;
        else if (force) OpenStorePage();
    }

    private void OpenStorePage() =>
        Runtime.Services.Get<ExternalOpener>().Open("https://" + storeWebHost + StoreDetailsPath + InAppReview.PackageName);
}
