/// <summary>The in-app review, which the desktop does not have.</summary>
public class InAppReviewTests
{
    [Fact]
    public void Asking_for_and_launching_a_review_end_at_once_as_unavailable()
    {
        using var host = new GameHost(boot: false);
        InAppReviewService review = host.Runtime.Services.Get<InAppReviewService>();
        ReviewRequest asked = review.RequestReviewFlow();
        // No frame is run between the request and this check, so the request must come back
        // already finished.
        Assert.True(asked.IsDone);
        Assert.Equal("unavailable", asked.Error);
        Assert.Null(asked.Token);
        // Launching is tried with the null token just received and with one made by hand, so the
        // answer must not depend on the token.
        foreach (ReviewToken? token in new[] { asked.Token, new ReviewToken() })
        {
            ReviewRequest launched = review.LaunchReviewFlow(token);
            Assert.True(launched.IsDone);
            Assert.Equal("unavailable", launched.Error);
        }
    }
}
