using JuiceTilt.Engine;

namespace JuiceTilt.Bench;

/// <summary>
/// One headless play frame with a full glass, 17 toppings floating and bubbles rising, beside the
/// bare physics library step for the same bodies and the bridge's whole step, in the same run.
/// </summary>
public static class DrinkBenchmarks
{
    public static void Run(string dataDir)
    {
        using Runtime runtime = PlayScene.Open(dataDir);
        Harness.Report("play frame (full glass, 17 toppings, bubbles)", 6000, 1, () => runtime.Frame(PlayScene.Frame));
        Harness.Report("UI walk (the renderer makes one a drawn frame)", 1200, 1, () => runtime.Pointer.Walker.Walk(runtime));
        // Short frames rarely reach a fixed step: the median shows the frame's cost without physics.
        Harness.Report("  play frame between physics steps", 600, 1, () => runtime.Frame(0.001f));
        Harness.Report("physics bridge step (bodies, triggers, buoyancy)", 1200, 1, () => runtime.Physics.Step(0.02f));
        var world = runtime.Physics.AetherWorld;
        Harness.Report("bare Aether step, same bodies", 1200, 1, () => world.Step(0.02f));
    }
}
