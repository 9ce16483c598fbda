using System.Globalization;

/// <summary>
/// How often a player meets an interstitial with the shipped remote defaults, over minutes of
/// ordinary play with test ads that fill at once and are closed as soon as they show.
/// </summary>
public class AdPacingTests
{
    private const string CloseAd = "OnClick_CloseAd";

    /// <summary>Seconds between two of the player's moves.</summary>
    private const double Beat = 1.5;

    /// <summary>
    /// One round of ordinary play, over and over: free play opening the topping and background
    /// panels, choosing the first tile of each and closing them, a drink to the end with its rating panel and a shake, back out through
    /// the chooser; then DIY's list and the Rate us sheet. A move is a tap by handler name, a tilt
    /// in degrees or a shake; a tap whose button is not on screen is skipped.
    /// </summary>
    private static readonly string[] Round =
    [
        "OnClick_Play", "OnClick_Next", "OnClick_Next", "OnClick_Prev", "OnClick_Choose",
        "OnClick_Topping", "OnClick_Item", "wait", "OnClick_Topping", "OnClick_Bg", "OnClick_Item", "wait", "OnClick_Bg",
        "wait", "wait", "wait", "wait", "wait", "tilt:100", "wait", "wait", "wait", "tilt:0",
        "OnClick_Later", "shake", "OnClick_Back", "Back_Scene",
        "DIY_OnClick", "Back_OnClick", "CallRatePopup", "HidePopup",
    ];

    [Fact]
    public void Five_minutes_of_ordinary_play_meet_at_most_five_interstitials_never_two_within_a_minute()
    {
        using GameHost host = AdsHost.Start("""{"loadSeconds":0.2,"fillRate":1,"adSeconds":5}""");
        var shown = new List<double>();
        host.Runtime.Services.Get<MediationAds>().Interstitial.Displayed += () => shown.Add(host.Runtime.Clock.UnscaledTime);
        host.RunToHome();

        int move = 0, taps = 0;
        double end = host.Runtime.Clock.UnscaledTime + 300;
        while (host.Runtime.Clock.UnscaledTime < end)
        {
            if (AdTestRun.Offers(host, CloseAd)) Tap(host, CloseAd);
            else if (Play(host, Round[move++ % Round.Length])) taps++;
            AdTestRun.Run(host, Beat);
        }

        Assert.True(taps > 100, $"only {taps} taps reached a button");
        Assert.Contains("choose_topping", host.Log.Traces("inters"));
        Assert.Contains("choose_BG", host.Log.Traces("inters"));
        int displayed = host.Log.Traces("event").Count(e => e == "inters_displayed");
        Assert.Equal(shown.Count, displayed);
        Assert.InRange(displayed, 2, 5);
        for (int i = 1; i < shown.Count; i++) Assert.True(shown[i] - shown[i - 1] >= 60, $"two interstitials {shown[i] - shown[i - 1]:F1} s apart");
        Assert.True(Remote.GetValue(EnumRemoteVarible.inter_ad_capping_time).LongValue == 60);
        Assert.True(Remote.GetValue(EnumRemoteVarible.inter_ad_call_interval).LongValue == 20);
    }

    private static RemoteConfigControl Remote => RemoteConfigControl.Instance!;

    /// <summary>Makes one move; false when it was a tap on a button that is not there.</summary>
    private static bool Play(GameHost host, string step)
    {
        if (step == "wait") return false;
        if (step == "shake")
        {
            host.Runtime.Input.Shake();
            return false;
        }
        if (step.StartsWith("tilt:", StringComparison.Ordinal))
        {
            host.Tilt(float.Parse(step["tilt:".Length..], CultureInfo.InvariantCulture));
            return false;
        }
        if (host.Runtime.Pointer.FindControl(step, 0) == null) return false;
        Tap(host, step);
        return true;
    }

    private static void Tap(GameHost host, string handler) => AdTestRun.TapLater(host, 0, handler);
}
