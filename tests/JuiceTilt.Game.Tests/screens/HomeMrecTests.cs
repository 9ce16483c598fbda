/// <summary>The medium rectangle under the home menu, from the very first visit on.</summary>
public class HomeMrecTests
{
    [Theory]
    [InlineData(3.0)]
    [InlineData(12.0)]
    public void The_first_home_visit_shows_the_medium_rectangle_once_one_has_loaded_whenever_consent_is_answered(double answerAt)
    {
        using GameHost host = AdsHost.Start(AdsHost.Filling, platform: new PlatformSettings(),
            script: [$$"""{"at":{{answerAt}},"tap":"OnClick_ConsentAccept"}"""]);
        MediationAds mediation = host.Runtime.Services.Get<MediationAds>();
        // Waits for both the home scene and a clock past the answer, since either may come first.
        // The two seconds after that leave time for a rectangle to load and show.
        host.RunUntil(() => host.ActiveScene == Constant.Home_Scene && host.Runtime.Clock.UnscaledTime > answerAt, 20);
        AdTestRun.Run(host, 2);
        Assert.True(mediation.Mrec.IsShowing);
    }
}
