using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// The store's in-app review, which a desktop does not have: asking for the review and launching it both end
/// at once with the error "unavailable", so the game opens the store page instead.
/// </summary>
public sealed class InAppReviewService(Log log)
{
    public const string Unavailable = "unavailable";

    public ReviewRequest RequestReviewFlow()
    {
        log.Info("In-app review: {0} on the desktop", Unavailable);
        return new ReviewRequest(Unavailable);
    }

    public ReviewRequest LaunchReviewFlow(ReviewToken? token)
    {
        log.Info(token == null ? "In-app review not launched: no review token" : "In-app review not launched: unavailable on the desktop");
        return new ReviewRequest(Unavailable);
    }
}
