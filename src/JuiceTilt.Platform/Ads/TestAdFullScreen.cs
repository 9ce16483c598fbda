using System.Numerics;
using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// Builds the overlay of a full-screen test ad on the ad stage: a dimmed window that blocks the pointer, and a
/// panel marked "TEST AD" with the network, the format, the countdown of its run time and a close button
/// that works from <see cref="TestAdSettings.CloseSeconds"/> on (greyed until then). Tapping the panel counts
/// as a click on the ad. The focus ring never goes to the panel, only to the close button once it works.
/// </summary>
internal static class TestAdFullScreen
{
    public static void Show(AdStage stage, string network, string format, TestAdSettings settings, bool rewarded, Action tapped, Action<bool> closed)
    {
        double seconds = settings.AdSeconds;
        SceneObject root = SceneObject.CreateUI(network + " " + format, stage.Root, active: false);
        root.RectTransform!.Stretch();
        AdUi.Blocker(root.Transform);
        Image panel = AdUi.Picture("Panel", root.Transform, "ui/popup_panel", Vector2.Zero, hit: true);
        panel.SceneObject.AddComponent<Button>().OnClick.Add(tapped, "OnClick_TestAd");
        panel.SceneObject.AddComponent<NoFocus>();
        Transform p = panel.Transform;
        AdUi.Picture("Badge", p, "ui/ad_badge", new Vector2(-330f, 400f));
        AdUi.Text("Title", p, "TEST AD", new Vector2(0f, 290f), new Vector2(800f, 170f), 130f, FontKind.Title);
        AdUi.Text("Network", p, network, new Vector2(0f, 170f), new Vector2(800f, 80f), 56f);
        AdUi.Text("Format", p, format, new Vector2(0f, 80f), new Vector2(800f, 90f), 64f, FontKind.Title);
        AdUi.Picture("Icon", p, "ui/app_icon", new Vector2(0f, -110f), new Vector2(240f, 240f));
        Label line = AdUi.Text("Countdown", p, "", new Vector2(0f, -340f), new Vector2(680f, 170f), 46f);

        TestAdCountdown countdown = root.AddComponent<TestAdCountdown>();
        (countdown.Stage, countdown.Line, countdown.EndsAt, countdown.Rewarded) = (stage, line, stage.Now + seconds, rewarded);
        TestAdCloseButton close = AdUi.Button("Close", p, "ui/btn_close", new Vector2(375f, 425f)).SceneObject.AddComponent<TestAdCloseButton>();
        Button closeButton = close.SceneObject.GetComponent<Button>()!;
        closeButton.OnClick.Add(close.OnClick_CloseAd);
        close.SceneObject.AddComponent<BackControl>();
        if (settings.CloseSeconds > 0)
        {
            closeButton.Interactable = false;
            stage.After(settings.CloseSeconds, () => closeButton.Interactable = true);
        }
        close.Closing = () =>
        {
            if (!root.ActiveSelf) return;
            bool ended = countdown.HasEnded;
            root.SetActive(false);
            root.Destroy();
            closed(ended);
        };
        root.SetActive(true);
    }
}
