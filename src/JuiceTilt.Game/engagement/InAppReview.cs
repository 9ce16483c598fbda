/// <summary>
/// Runs the store's in-app review for the rating panel; when the review cannot run, opens the
/// game's page in the store instead. Lives on the long-lived services object.
/// </summary>
public sealed class InAppReview : Component
{
    /// <summary>The game's identity in the store.</summary>
    public const string PackageName = "com.juicetilt.game";

    public static InAppReview? Instance;

    public ReviewToken? playReviewInfo;

    static InAppReview()
    {
        Runtime.RegisterStaticReset(static () => Instance = null);
    }

    protected override void OnCreated() => Instance = this;

    public void StartRequestReview() => StartRoutine(IE_Review());

    private IEnumerator IE_Review()
    {
        InAppReviewService reviewManager = Runtime.Services.Get<InAppReviewService>();
        ReviewRequest request = reviewManager.RequestReviewFlow();
        yield return Wait.Until(() => request.IsDone);
        if (request.Error != null)
        {
            Runtime.Log.Info("The in-app review is not available ({0}); opening the store page", request.Error);
            OpenStorePage();
            yield break;
        }
        playReviewInfo = request.Token;
        ReviewRequest launch = reviewManager.LaunchReviewFlow(playReviewInfo);
        yield return Wait.Until(() => launch.IsDone);
        playReviewInfo = null;
        if (launch.Error != null) OpenStorePage();
    }

    private void OpenStorePage() => Runtime.Services.Get<ExternalOpener>().Open("market://details?id=" + PackageName);
}
