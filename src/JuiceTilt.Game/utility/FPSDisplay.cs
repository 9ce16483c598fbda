using System.Globalization;

/// <summary>
/// A read-out of the frame time and frames per second at the middle of the screen's top edge,
/// drawn in the debug overlay: between the corners, where the screens keep their Back and other
/// buttons, so the read-out never covers one. The frame time is smoothed: each frame moves it a tenth of the way to the last one.
/// </summary>
public sealed class FPSDisplay : Component
{
    private static readonly Color Yellow = new(1f, 1f, 0f);

    /// <summary>The smoothed real duration of a frame, in seconds.</summary>
    public float deltaTime;

    /// <summary>Shows the read-out, or hides it while it shows; the first call makes it, kept across scene loads.</summary>
    public static void Toggle(Runtime runtime)
    {
        foreach (SceneObject root in runtime.Scenes.Kept.Roots)
        {
            if (root.IsDestroyed || root.GetComponent<FPSDisplay>() == null) continue;
            root.SetActive(!root.ActiveSelf);
            return;
        }
        SceneObject display = runtime.Create(nameof(FPSDisplay));
        display.AddComponent<FPSDisplay>();
        display.KeepAcrossLoads();
    }

    /// <summary>The read-out's text, e.g. "16.7 ms (60 fps)".</summary>
    public string Text => string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);

    protected override void OnFrame() => deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;

    protected override void OnDebugGui(DebugGui gui)
    {
        (int width, int height) = gui.ScreenSize;
        gui.Label(new Vector2(width / 2f, 0f), Text, height * 2 / 50, Yellow, centred: true);
    }
}
