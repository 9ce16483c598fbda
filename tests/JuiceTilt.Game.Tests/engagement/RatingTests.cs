/// <summary>The rating panel after finished glasses, its stars and buttons, and the review that falls back to the store page.</summary>
public class RatingTests
{
    private const string StorePage = "market://details?id=" + InAppReview.PackageName;

    private static PanelRating Panel => UIManager.Instance!.PanelRating!;

    /// <summary>
    /// A shake refills only an emptied glass, so call this after a DrinkUp. It waits for isRestart
    /// to clear, or DrinkUp's own wait could end on the old state.
    /// </summary>
    private static void RefillAndDrinkUp(GameHost host, GyroscopeMng glass)
    {
        host.Runtime.Input.Shake();
        host.RunUntil(() => !glass.isRestart, 2);
        DrinkUp(host, glass);
    }

    /// <summary>
    /// Waits for the fill to end, tips the glass until it is empty and stands it upright again. The
    /// last 1.1 s leave time for the rating panel, which the callers check next.
    /// </summary>
    private static void DrinkUp(GameHost host, GyroscopeMng glass)
    {
        host.RunUntil(() => !glass.isRestarting, 12);
        host.Tilt(120);
        host.RunUntil(() => glass.isRestart, 10);
        host.Tilt(0);
        host.Run(1.1);
    }

    [Fact]
    public void The_panel_comes_after_every_finished_glass_until_a_four_star_choice_rates_and_opens_the_store_page()
    {
        using var host = new GameHost();
        GyroscopeMng glass = host.StartFreePlay();
        Assert.False(Panel.SceneObject.ActiveSelf);
        DrinkUp(host, glass);
        Assert.True(Panel.SceneObject.ActiveSelf);
        // The flag is also saved, under the panel's own key, when it has been shown.
        Assert.True(host.Runtime.Saves.Load("PanelRating_IsCallShowRate", false));
        Panel.OnClick_Later();
        Assert.False(Panel.SceneObject.ActiveSelf);

        RefillAndDrinkUp(host, glass);
        Assert.True(Panel.SceneObject.ActiveSelf);
        // Stars count from 0, so 3 is the fourth star. It rates by itself, with no press of the
        // rate button.
        Panel.OnChooseStar(3);
        host.Run(0.45);
        Assert.True(Panel.IsRated);
        Assert.True(Panel.SceneObject.ActiveSelf);
        Assert.Equal([StorePage], host.Runtime.Services.Get<ExternalOpener>().Opened);
        Panel.OnClick_Later();

        // Once the player has rated, a further finished glass must not bring the panel back.
        RefillAndDrinkUp(host, glass);
        Assert.False(Panel.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Columns are the zero-based star, whether high choices rate by themselves, whether the button
    /// is pressed, and the two results. Stars 0 and 2 rate without opening the store; in the fifth
    /// row nothing triggers a rating, so nothing is rated.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, true, false)]
    [InlineData(2, true, true, true, false)]
    [InlineData(3, true, false, true, true)]
    [InlineData(4, true, false, true, true)]
    [InlineData(4, false, false, false, false)]
    [InlineData(4, false, true, true, true)]
    public void A_star_choice_rates_hides_and_reviews_as_its_count_says(int star, bool forceFive, bool pressRate, bool rated, bool storeOpened)
    {
        using var host = new GameHost();
        host.StartFreePlay();
        PanelRating panel = Panel;
        panel._isForceRateWhenSelect5Star = forceFive;
        Assert.True(panel.ShowIfSatisfiedCondition(isShowImmediate: true));
        Assert.False(panel._btnRate!.Interactable);
        panel.OnChooseStar(star);
        // The stars light up 0.1 s apart and the button waits for the last one. For star 4 it is
        // still off at 0.45 s and on at 0.55 s.
        host.Run(0.1 * star + 0.05);
        Assert.False(panel._btnRate.Interactable);
        host.Run(0.1);
        Assert.True(panel._btnRate.Interactable);
        // Gold reaches up to and including the chosen star, so star 2 gives three gold and two
        // silver.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i <= star ? panel._goldStar : panel._silverStar), panel._btnArray.Select(b => b.GetComponent<Image>()!.Sprite));
        if (pressRate) panel.OnClick_Rate();
        host.Run(0.1);

        Assert.Equal(rated, panel.IsRated);
        Assert.Equal(storeOpened, host.Runtime.Services.Get<ExternalOpener>().Opened.Contains(StorePage));
        // Low ratings close the panel with a thank-you toast; a review keeps it up for the player to close.
        Assert.Equal(!(pressRate && star < 3), panel.SceneObject.ActiveSelf);
        Assert.Equal(pressRate && star < 3, host.Runtime.Services.Get<Toasts>().Showing == PanelRating.ThanksText);
    }

    [Fact]
    public void Never_rates_without_a_review_and_a_rated_player_is_not_asked_again()
    {
        using var host = new GameHost();
        host.StartFreePlay();
        Assert.True(Panel.ShowIfSatisfiedCondition(isShowImmediate: true));
        Panel.OnClick_Never();
        Assert.False(Panel.SceneObject.ActiveSelf);
        // The refusal holds even when the panel is asked to show immediately, and no store page
        // has been opened on the way.
        Assert.False(Panel.ShowIfSatisfiedCondition(isShowImmediate: true));
        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.Empty(host.Runtime.Services.Get<ExternalOpener>().Opened);
    }
}
