/// <summary>
/// Exercises the helpers that act on live scene objects: switching a canvas group, logging an
/// exception and setting a layer down a hierarchy. Each test builds its own host without booting
/// the game, calls the helper once or twice and reads the state back from the objects or the log.
/// </summary>
public class FrameWorkUtilityTests
{
    [Fact]
    public void SetActive_stops_running_fades_and_switches_input_at_once()
    {
        using var host = new GameHost(boot: false);
        CanvasGroup group = host.Runtime.CreateUI("screen").AddComponent<CanvasGroup>();
        int completed = 0;
        group.TweenFade(0.5f, 5f).OnComplete(() => completed++);

        // A zero duration applies the alpha at once and stops the five second fade without calling
        // its completion callback, which is why completed stays 0 to the end.
        FrameWorkUtility.SetActive(group, false, 0);
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.BlocksInput);
        // Hiding works through alpha and input alone, so the object itself stays active.
        Assert.True(group.SceneObject.ActiveSelf);

        FrameWorkUtility.SetActive(group, true, 1f);
        Assert.True(group.BlocksInput);
        host.Run(0.5);
        Assert.InRange(group.Alpha, 0.5f, 0.99f);
        host.Run(0.6);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void Log_writes_one_error_line_with_the_message_only()
    {
        using var host = new GameHost(boot: false);
        FrameWorkUtility.Log(host.Runtime.Log, new InvalidOperationException("Sound failed"));
        LogEntry entry = host.Log.Entries[^1];
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Equal("[Exception]Sound failed", entry.Message);
    }

    [Fact]
    public void A_layer_set_recursively_reaches_every_object_below()
    {
        using var host = new GameHost(boot: false);
        SceneObject root = host.Runtime.Create("glass");
        SceneObject child = SceneObject.Create("bubbles", root.Transform);
        SceneObject grandchild = SceneObject.Create("bubble", child.Transform);
        SceneObject sibling = host.Runtime.Create("table");

        FrameWorkUtility.SetLayerRecursively(root, 12);

        // The table is a separate root and keeps layer 0.
        Assert.Equal([12, 12, 12, 0], new[] { root, child, grandchild, sibling }.Select(o => o.Layer));
    }
}
