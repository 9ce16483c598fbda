using System.Globalization;
using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// The line of a full-screen test ad that counts down its run time (unscaled), saying what the end brings:
/// the reward for a rewarded ad, the end of the ad otherwise.
/// </summary>
internal sealed class TestAdCountdown : Component
{
    private int _shown = -1;

    public AdStage? Stage { get; set; }
    public Label? Line { get; set; }
    public double EndsAt { get; set; }
    public bool Rewarded { get; set; }

    public bool HasEnded => Stage != null && Stage.Now >= EndsAt;

    protected override void OnEnabled() => Refresh();

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        if (Stage == null || Line == null) return;
        int left = (int)Math.Ceiling(Math.Max(0, EndsAt - Stage.Now));
        if (left == _shown) return;
        _shown = left;
        string seconds = left.ToString(CultureInfo.InvariantCulture);
        Line.Text = (Rewarded, left) switch
        {
            (true, 0) => "Reward earned! Close the ad to collect it.",
            (true, _) => $"Reward in {seconds} s. Closing now gives no reward.",
            (false, 0) => "The ad is over. Close it to go on.",
            (false, _) => $"The ad ends in {seconds} s. You may close it any time.",
        };
    }
}
