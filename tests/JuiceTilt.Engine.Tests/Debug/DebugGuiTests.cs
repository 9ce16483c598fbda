/*
 * Checks which components the debug GUI pass calls, and in what order, before and after a scene
 * load. Each Readout writes its name as a label, so the texts in the DebugGui list the components
 * reached.
 */
using System.Numerics;

namespace JuiceTilt.Engine.Tests;

public class DebugGuiTests
{
    private sealed class Readout : Component
    {
        protected internal override void OnDebugGui(DebugGui gui) => gui.Label(Vector2.Zero, Name);
    }

    [Fact]
    public void The_pass_reaches_every_live_active_read_out_in_creation_order_across_loads()
    {
        using var t = new TestRuntime();
        t.Runtime.Scenes.Register("Next", _ => t.Runtime.Create("next").AddComponent<Readout>());
        SceneObject kept = t.Runtime.Create("kept");
        kept.AddComponent<Readout>();
        kept.KeepAcrossLoads();
        t.Runtime.Create("left behind").AddComponent<Readout>();
        t.Runtime.Create("switched off").AddComponent<Readout>().Enabled = false;
        t.Runtime.Create("inactive").AddComponent<Readout>().SceneObject.SetActive(false);
        t.Runtime.Create("destroyed").AddComponent<Readout>().SceneObject.Destroy();
        // Created last but still inactive, so it joins the pass through its later activation.
        SceneObject late = t.Runtime.Create("enabled late", active: false);
        late.AddComponent<Readout>();
        // Lets the pending destruction take place before the pass is checked.
        t.Runtime.Frame(0.016f);
        // No frame runs between this and the pass, so being active is enough to be called.
        late.SetActive(true);

        var gui = new DebugGui();
        t.Runtime.RunDebugGui(gui);
        Assert.Equal(["kept", "left behind", "enabled late"], gui.Items.Select(i => i.Text));

        t.Runtime.Scenes.LoadNow("Next");
        t.Runtime.Frame(0.016f);
        // Drops the labels of the first pass, so the second check sees the new ones alone.
        gui.Clear();
        t.Runtime.RunDebugGui(gui);
        Assert.Equal(["kept", "next"], gui.Items.Select(i => i.Text));
    }
}
