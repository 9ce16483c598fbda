/*
 * Runs the toast service inside a game host and checks it through its text, its opacity, the log
 * and the pointer. The first test follows one toast from start to end, so its runs add up on one
 * clock and cannot be reordered or resized alone. The second goes in through the ads manager and
 * looks for the label among the elements that the pointer's walker finds.
 */
using System.Numerics;

/// <summary>The window's toasts: a short message that fades in and out over two seconds and never takes the pointer.</summary>
public class ToastTests
{
    [Fact]
    public void A_message_fades_in_and_out_over_two_seconds_and_a_tap_on_it_reaches_the_button_below()
    {
        using var host = new GameHost(boot: false);
        int below = 0;
        SceneObject canvas = host.Runtime.CreateUI("GameCanvas");
        canvas.AddComponent<Canvas>().SortOrder = 10;
        canvas.RectTransform!.SizeDelta = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        SceneObject button = SceneObject.CreateUI("Below", canvas.Transform);
        button.RectTransform!.SizeDelta = new Vector2(1000f, 400f);
        button.RectTransform.AnchoredPosition = new Vector2(0f, -560f);
        button.AddComponent<Image>();
        button.AddComponent<Button>().OnClick.Add(() => below++, "OnClick_Below");

        Toasts toasts = host.Runtime.Services.Get<Toasts>();
        toasts.Show("Saved for later");
        Assert.Contains("[toast] Saved for later", host.Log.Entries.Select(e => e.Message));
        // At 0.1 s the opacity is caught part way; it is kept and judged after the next run, which
        // ends at 1 s with the toast fully opaque.
        host.Run(0.1);
        float fadingIn = Opacity(host);
        host.Run(0.9);
        Assert.Equal("Saved for later", toasts.Showing);
        Assert.True(fadingIn > 0f && fadingIn < 1f, $"opacity {fadingIn} while fading in");
        Assert.Equal(1f, Opacity(host));

        // The toast is at full opacity here, so the count reaches 1 only if it lets the tap
        // through.
        AdTestRun.TapLater(host, 0, "OnClick_Below");
        host.Run(0.1);
        Assert.Equal(1, below);
        // This run ends at about 1.85 s, inside the fade out; the next ends at about 2.05 s, past
        // the two seconds, where Showing is null.
        host.Run(0.75);
        Assert.InRange(Opacity(host), 0.01f, 0.99f);
        host.Run(0.2);
        Assert.Null(toasts.Showing);
    }

    [Fact]
    public void The_ads_managers_message_is_a_toast_in_the_window()
    {
        using var host = new GameHost();
        host.RunToHome();
        AdsManager.Instance!.ShowMessage("Ad removed");
        host.Run(0.5);
        Assert.Equal("Ad removed", host.Runtime.Services.Get<Toasts>().Showing);
        // Walking by hand just before reading Elements makes the list describe the window as it is
        // now.
        host.Runtime.Pointer.Walker.Walk(host.Runtime);
        Assert.Contains(host.Runtime.Pointer.Walker.Elements, e => e.Part is Label { Text: "Ad removed" } && e.Alpha > 0f);
    }

    private static float Opacity(GameHost host) => host.Runtime.Services.Get<Toasts>().Opacity;
}
