/*
 * Plays the rating sheet from opening to removal and checks what it leaves behind: saved flags,
 * opened pages, the logged interstitial placement and the medium rectangle. Tests that need a
 * settled sheet start from SheetUp; those that watch the slide call Open and advance time
 * themselves. A scripted tap itself runs three frames, which counts towards the timings here. The
 * level gate is tested apart from home's button, on sheets instantiated from the template. Once a
 * rating is saved, Rate us brings up nothing, so checks on a new sheet must come before it.
 */
using Tindle.Rate;
using static RateSheetHost;

/// <summary>The rating sheet behind home's Rate us: its slide, its stars and feedback form, the review's fallback, its closing interstitial and its flags.</summary>
public class RateSheetTests
{
    private const string StoreWebPage = "https://play.google.com/store/apps/details?id=" + InAppReview.PackageName;

    /// <summary>
    /// An absent key reads as 0 here, so a check that a key was not written at all has to ask
    /// HasKey instead.
    /// </summary>
    private static int Stored(GameHost host, string key) => host.Runtime.Saves.Load(key, 0);

    private static IReadOnlyList<string> Opened(GameHost host) => host.Runtime.Services.Get<ExternalOpener>().Opened;

    [Fact]
    public void Rate_us_slides_the_sheet_up_its_backdrop_closes_it_once_it_is_up_and_Rate_Close_follows_the_slide_away()
    {
        using var host = new GameHost();
        host.RunToHome();
        Assert.False(RateManager.IsCallShowRate);
        RateManager sheet = Open(host);
        Assert.True(sheet.canvas!.Enabled);
        Assert.Equal(1, Stored(host, "RateManager_IsCallShowRate"));
        // Only the tap's three frames have run, so the sheet has left its start or is about to,
        // but is still at least one unit short of its resting place at 0.
        Assert.InRange(sheet.container!.AnchoredPosition.Y, -sheet.panelHeight, -1f);

        // This tap lands while the sheet is still rising and must do nothing. The same point is
        // tapped again below, once the sheet is at rest, and then closes it.
        TapAt(host, 540, 300);
        host.Run(0.2);
        Assert.Same(sheet, Sheet(host));
        Assert.Equal(Vector2.Zero, sheet.container.AnchoredPosition);
        Assert.Equal(1f, sheet.canvasGroup!.Alpha);
        // The review token asked for as the sheet started is refused on the desktop, silently.
        Assert.Empty(Opened(host));

        TapAt(host, 540, 300);
        // Stops partway through the slide down: the sheet still exists and no placement is logged.
        // The next 0.12 s carries it past the end, where both change.
        host.Run(0.1);
        Assert.Same(sheet, Sheet(host));
        Assert.DoesNotContain("Rate_Close", host.Log.Traces("inters"));
        host.Run(0.12);
        Assert.Null(Sheet(host));
        Assert.Equal(["Rate_Close"], host.Log.Traces("inters").Where(p => p == "Rate_Close"));
        Assert.Equal(0, Stored(host, "RateManager_IsRated"));
        // Not rated yet: Rate us brings up a new sheet.
        Open(host);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void One_to_four_stars_rate_at_once_and_open_the_feedback_form_where_the_title_was(int star)
    {
        using var host = new GameHost();
        RateManager sheet = SheetUp(host);
        Assert.True(sheet.objSubmitGray!.ActiveSelf);
        Assert.False(sheet.objSubmitGreen!.ActiveSelf);

        // The index counts from 0, so star 1 is the second star and the expected lights are on,
        // on, off, off, off.
        Tap(host, "OnStarClick", star);
        Assert.Equal(1, Stored(host, "RateManager_IsRated"));
        Assert.False(host.Runtime.Saves.HasKey("PanelRating_IsRated"));
        Assert.Equal(Enumerable.Range(0, 5).Select(k => k <= star), sheet.starsOn.Select(o => o.ActiveSelf));
        Assert.False(sheet.objSubmitGray.ActiveSelf);
        Assert.True(sheet.objSubmitGreen.ActiveSelf);
        Assert.False(sheet.titleObject!.ActiveSelf);
        host.Run(0.2);
        Assert.Equal(Vector3.One, sheet.feedbackObj!.Transform.LocalScale);
        Assert.Equal(sheet.topPoint!.Position, sheet.starRow!.Position);
        Assert.Empty(Opened(host));

        // Submit, after the backdrop and the close button.
        Tap(host, "HidePopup", 2);
        // Submit closes the sheet with the same slide as the backdrop, so it needs this time
        // before the sheet is gone.
        host.Run(0.25);
        Assert.Null(Sheet(host));
        Tap(host, "CallRatePopup");
        Assert.Null(Sheet(host));
    }

    [Fact]
    public void A_second_star_relights_the_stars_but_leaves_the_feedback_form_growing()
    {
        using var host = new GameHost();
        RateManager sheet = SheetUp(host);
        // Calls the handler directly instead of tapping, so no frames pass between reading the
        // form's scale and choosing the second star.
        sheet.OnStarClick(3);
        host.Run(0.1);
        float grown = sheet.feedbackObj!.Transform.LocalScale.X;
        sheet.OnStarClick(1);
        Assert.Equal([true, true, false, false, false], sheet.starsOn.Select(o => o.ActiveSelf));
        // If the second star started the growth afresh, the scale would fall below the value read
        // just before it.
        Assert.True(sheet.feedbackObj.Transform.LocalScale.X >= grown);
        host.Run(0.1);
        Assert.Equal(Vector3.One, sheet.feedbackObj.Transform.LocalScale);
    }

    [Fact]
    public void Five_stars_rate_close_the_sheet_and_fall_back_to_the_store_web_page()
    {
        using var host = new GameHost();
        RateManager sheet = SheetUp(host);
        Tap(host, "OnStarClick", 4);
        Assert.Equal(1, Stored(host, "RateManager_IsRated"));
        Assert.True(sheet.starsOn.All(o => o.ActiveSelf));
        // Five stars leave the title in place, whereas fewer stars swap it for the feedback form.
        Assert.True(sheet.titleObject!.ActiveSelf);
        host.Run(0.25);
        Assert.Null(Sheet(host));
        // The desktop refuses the forced token request, which opens the page; the launch without a token is not tried.
        Assert.Equal([StoreWebPage], Opened(host));
        Assert.Contains("Rate_Close", host.Log.Traces("inters"));
        Tap(host, "CallRatePopup");
        Assert.Null(Sheet(host));
    }

    /// <summary>
    /// The gate counts in steps of the interval both ways from the remote level: from 4 by 3 it
    /// gives 1, 4 and 7, and from 10 by 4 it gives 2 and 6, as 10 itself is outside the tested
    /// range. A negative interval acts like its positive value, 0 leaves only the remote level
    /// itself, and a saved rating closes the gate altogether.
    /// </summary>
    public static TheoryData<long, int, bool, int[]> LevelGates => new()
    {
        // level_show_rate, interval, rated, levels 0–8 that show the sheet
        { 3, 2, false, [1, 3, 5, 7] },
        { 4, 3, false, [1, 4, 7] },
        { 3, -2, false, [1, 3, 5, 7] },
        { 10, 4, false, [2, 6] },
        { 3, 0, false, [3] },
        { 3, 2, true, [] },
    };

    [Theory]
    [MemberData(nameof(LevelGates))]
    public void The_level_gate_shows_the_sheet_every_interval_levels_from_the_remote_level(long firstLevel, int interval, bool rated, int[] shown)
    {
        using GameHost host = AdsHost.Start("""{"fillRate":0}""", $$"""{"level_show_rate": {{firstLevel}}}""");
        host.RunToHome();
        RateManager.IsRated = rated;
        TindleRate rateUs = RateUs(host);
        var results = new List<int>();
        for (int level = 0; level <= 8; level++)
        {
            // A new sheet for each level, destroyed at the end of the pass, keeps one level's
            // showing from affecting the next.
            RateManager sheet = SceneObject.Instantiate(rateUs.rateTemplate!.SceneObject, rateUs.canvasTrans).GetComponent<RateManager>()!;
            bool showing = sheet.ShowPopupWithLevelCondition(level, interval);
            Assert.Equal(showing, sheet.canvas!.Enabled);
            if (showing) results.Add(level);
            sheet.SceneObject.Destroy();
        }
        Assert.Equal(shown, results);
        // The flag must stay false when the gate refused all nine levels, as in the rated row.
        Assert.Equal(shown.Length > 0, RateManager.IsCallShowRate);
    }

    [Fact]
    public void The_medium_rectangle_steps_aside_while_the_sheet_is_up_and_comes_back_after()
    {
        using var host = new GameHost();
        host.RunToHome();
        host.Run(0.1);
        AdsManager ads = AdsManager.Instance!;
        Assert.True(ads.IsMrecShow);
        Open(host);
        Assert.False(ads.IsMrecShow);
        host.Run(0.2);
        Tap(host, "OnStarClick", 2);
        TapAt(host, 540, 300);
        // Stops at the first frame without a sheet, where the rectangle is still hidden; it
        // returns one frame later, not together with the removal.
        host.RunUntil(() => Sheet(host) == null, 1);
        Assert.False(ads.IsMrecShow);
        host.Run(GameHost.Frame);
        Assert.True(ads.IsMrecShow);

        // Once rated, Rate us brings up nothing and the medium rectangle stays.
        Tap(host, "CallRatePopup");
        Assert.True(ads.IsMrecShow);
    }
}
