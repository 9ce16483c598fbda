using System.Numerics;
using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// Builds the first-run ad consent dialog on the ad stage: a dimmed window that blocks the pointer and a panel
/// that asks whether the test ads may be personalised, saying that declining still shows them, unpersonalised.
/// </summary>
internal static class ConsentDialog
{
    public static SceneObject Show(AdStage stage, Action<bool> answered)
    {
        SceneObject root = SceneObject.CreateUI("AdConsentDialog", stage.Root, active: false);
        root.RectTransform!.Stretch();
        AdUi.Blocker(root.Transform);
        Transform panel = AdUi.Picture("Panel", root.Transform, "ui/popup_panel", Vector2.Zero, hit: true).Transform;
        // Everything stays inside the panel's stitched line (728 × 828 pixels round the middle), with room to spare.
        AdUi.Text("Title", panel, "Ads and your privacy", new Vector2(0f, 318f), new Vector2(640f, 160f), 72f, FontKind.Title);
        AdUi.Text("Question", panel,
            "JuiceTilt shows test ads on this computer. May these test ads be personalised for you?",
            new Vector2(0f, 120f), new Vector2(640f, 200f), 44f);
        AdUi.Text("Decline", panel,
            "If you decline, you still see test ads, just not personalised ones. You can play either way.",
            new Vector2(0f, -90f), new Vector2(640f, 180f), 38f, FontKind.Text);

        ConsentButtons buttons = root.AddComponent<ConsentButtons>();
        buttons.Answered = answered;
        AdUi.Captioned("Accept", panel, "Accept", new Vector2(-160f, -290f), new Vector2(290f, 120f), AdUi.Mint).OnClick.Add(buttons.OnClick_ConsentAccept);
        AdUi.Captioned("Decline", panel, "Decline", new Vector2(160f, -290f), new Vector2(290f, 120f), AdUi.Plum).OnClick.Add(buttons.OnClick_ConsentDecline);
        root.SetActive(true);
        return root;
    }
}
