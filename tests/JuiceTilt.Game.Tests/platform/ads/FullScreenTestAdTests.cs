/*
 * Shows interstitial and rewarded test ads of both networks in a host without a boot, and records
 * their events in a list that is compared in order. A test loads an ad, steps frames until it is
 * ready, shows it, then closes it with a scripted tap. The game's clock stands at a time scale of
 * 0 throughout, so loading, countdown and taps must run on unscaled time. Each TapLater replaces
 * the host's script, so a tap has to be run to its end before the next is set.
 */
using System.Numerics;

/// <summary>Full-screen test ads in the window: shown over everything, closed by a scripted tap, rewarding only after their run time.</summary>
public class FullScreenTestAdTests
{
    [Fact]
    public void A_shown_interstitial_covers_the_game_until_its_close_button_is_tapped_by_script()
    {
        using var host = new GameHost(boot: false);
        host.Runtime.Clock.TimeScale = 0f;
        int below = 0;
        GameButton(host.Runtime, () => below++);
        // AdSeconds is 3, yet the close tap below comes about 1.1 s after the showing: an
        // interstitial can be closed before its time is up.
        var ads = new MediationAds(host.Runtime, new TestAdSettings(LoadSeconds: 0.2, AdSeconds: 3));
        ads.Initialize();
        AdTestRun.RunUntil(host, () => ads.IsInitialized);
        ads.Interstitial.Load("inter-unit");
        AdTestRun.RunUntil(host, () => ads.Interstitial.IsReady("inter-unit"));
        var heard = new List<string>();
        AdImpression? paid = null;
        // The handlers are added before Show because the showing raises some of them within the
        // call itself.
        ads.Interstitial.Displayed += () => heard.Add("displayed");
        ads.Interstitial.RevenuePaid += i => paid = i;
        ads.Interstitial.Clicked += () => heard.Add("clicked");
        ads.Interstitial.Hidden += () => heard.Add("hidden");
        ads.Interstitial.RewardReceived += () => heard.Add("reward");
        ads.Interstitial.DisplayFailed += why => heard.Add("failed: " + why);

        ads.Interstitial.Show("inter-unit", "level_end");
        // Showing uses the ad up, so the format stops being ready at once.
        Assert.False(ads.Interstitial.IsReady("inter-unit"));
        // No frame has run since Show, so the revenue must be reported during the call.
        Assert.Equal(new AdImpression("JuiceTilt Test Network", "inter-unit", "INTER", "level_end", 0.012), paid);
        // Assert.Subset takes the larger set first: these three texts must be among the overlay's
        // labels, which may hold others.
        Assert.Subset(OverlayTexts(host.Runtime).ToHashSet(), new HashSet<string> { "TEST AD", "Mediation test ad", "Interstitial" });

        // The dimmed window around the ad catches a tap meant for the game's button below it.
        AdTestRun.TapLater(host, 0.5, "OnClick_Below");
        AdTestRun.Run(host, 0.6);
        Assert.Equal(0, below);
        AdTestRun.TapLater(host, 0.5, "OnClick_CloseAd");
        AdTestRun.Run(host, 0.6);
        Assert.False(AdTestRun.Offers(host, "OnClick_CloseAd"));
        // The same tap that was swallowed earlier now gets through, which shows that closing
        // removed the whole overlay.
        AdTestRun.TapLater(host, 0.2, "OnClick_Below");
        AdTestRun.Run(host, 0.3);
        Assert.Equal(1, below);

        // Nothing was loaded after the first showing, so this one is refused within the call. The
        // full list also proves that the tap beside the ad was not a click and that an
        // interstitial gives no reward.
        ads.Interstitial.Show("inter-unit", "level_end");
        Assert.Equal(["displayed", "hidden", "failed: not ready"], heard);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// The ad runs for 2 s, so closing after 1 s gives no reward and closing after 2.5 s does. The
    /// reward comes before the closing event on both networks.
    /// </summary>
    [Theory]
    [InlineData("mediation", 1.0, new[] { "hidden" })]
    [InlineData("mediation", 2.5, new[] { "reward", "hidden" })]
    [InlineData("backfill", 1.0, new[] { "closed" })]
    [InlineData("backfill", 2.5, new[] { "reward 1 coins", "closed" })]
    public void A_rewarded_ad_grants_its_reward_on_closing_only_once_its_timer_ran_out(string network, double closeAfter, string[] expected)
    {
        using var host = new GameHost(boot: false);
        host.Runtime.Clock.TimeScale = 0f;
        var settings = new TestAdSettings(LoadSeconds: 0.2, AdSeconds: 2);
        var heard = new List<string>();
        if (network == "mediation") ShowMediationRewarded(host, settings, heard);
        else ShowBackfillRewarded(host, settings, heard);
        // The countdown still reads the full 2 s because no frame has run since the ad was shown.
        Assert.Contains(OverlayTexts(host.Runtime), t => t.StartsWith("Reward in 2 s", StringComparison.Ordinal));

        AdTestRun.TapLater(host, closeAfter, "OnClick_CloseAd");
        // The extra 0.1 s lets the frame that handles the tap run.
        AdTestRun.Run(host, closeAfter + 0.1);

        Assert.Equal(expected, heard);
        Assert.False(AdTestRun.Offers(host, "OnClick_CloseAd"));
    }

    /// <summary>
    /// Goes through start-up, load and show in turn, and returns with the ad on screen and its
    /// handlers attached.
    /// </summary>
    private static void ShowMediationRewarded(GameHost host, TestAdSettings settings, List<string> heard)
    {
        var ads = new MediationAds(host.Runtime, settings);
        ads.Initialize();
        AdTestRun.RunUntil(host, () => ads.IsInitialized);
        ads.Rewarded.Load("rewarded-unit");
        AdTestRun.RunUntil(host, () => ads.Rewarded.IsReady("rewarded-unit"));
        ads.Rewarded.RewardReceived += () => heard.Add("reward");
        ads.Rewarded.Hidden += () => heard.Add("hidden");
        ads.Rewarded.Show("rewarded-unit", "free_coins");
    }

    private static void ShowBackfillRewarded(GameHost host, TestAdSettings settings, List<string> heard)
    {
        var ads = new BackfillAds(host.Runtime, settings);
        BackfillFullScreenAd? loaded = null;
        // This network needs no start-up call here. The error is ignored: a failed load leaves
        // loaded null, and RunUntil then fails the test after its 10 s.
        ads.LoadRewarded("rewarded-unit", (ad, _) => loaded = ad);
        AdTestRun.RunUntil(host, () => loaded != null);
        BackfillFullScreenAd ad = loaded!;
        PaidAmount? paid = null;
        ad.Paid += p => paid = p;
        ad.Closed += () => heard.Add("closed");
        ad.Show((amount, type) => heard.Add($"reward {amount} {type}"));
        // An ad object serves for one showing, so it cannot be shown again even while it is open.
        Assert.False(ad.CanShow());
        // The value is in millionths: 20,000 is 0.02 USD. It was set during Show, as no frame has
        // run since.
        Assert.Equal(new PaidAmount(20_000, "USD", "ESTIMATED"), paid);
    }

    /// <summary>A game canvas with a big button near the bottom of the screen, outside the ad's panel.</summary>
    private static void GameButton(Runtime runtime, Action clicked)
    {
        SceneObject canvas = runtime.CreateUI("GameCanvas");
        canvas.AddComponent<Canvas>().SortOrder = 10;
        canvas.RectTransform!.SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        SceneObject button = SceneObject.CreateUI("Below", canvas.Transform);
        button.RectTransform!.SizeDelta = new Vector2(400f, 200f);
        // The offset must keep the button clear of the ad's panel; otherwise the tap would test
        // the panel and not the dimmed area around it.
        button.RectTransform.AnchoredPosition = new Vector2(0f, -750f);
        button.AddComponent<Image>();
        button.AddComponent<Button>().OnClick.Add(clicked, "OnClick_Below");
    }

    /// <summary>
    /// Searches under the ad stage's root, so the game's own labels do not count. The labels are
    /// gathered at the call, but their texts are read when the result is enumerated.
    /// </summary>
    private static IEnumerable<string> OverlayTexts(Runtime runtime)
    {
        var labels = new List<Label>();
        AdStage.Of(runtime).Root.Owner.GetComponentsInChildren(labels);
        return labels.Select(l => l.Text);
    }
}
