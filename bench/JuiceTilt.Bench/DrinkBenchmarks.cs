using JuiceTilt.Engine;
using JuiceTilt.Platform;

namespace JuiceTilt.Bench;

/// <summary>
/// One headless play frame with a full glass, 17 toppings floating and bubbles rising, beside the
/// bare physics library step for the same bodies and the bridge's whole step, in the same run.
/// </summary>
public static class DrinkBenchmarks
{
    private const float Frame = 1f / 60f;

    public static void Run(string dataDir)
    {
        using var runtime = new Runtime(new RuntimeOptions { DataDir = dataDir, ConsoleLevel = null, FileLevel = null });
        // The glass alone: consent is given, but the test ad networks take longer to start than the
        // benchmark runs, so no ad, load or retry takes part.
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, "ads.json"), """{"loadSeconds":1000000}""");
        PlatformServices.Register(runtime, new PlatformSettings { NetworkProbe = static () => true, Consent = "accept" });
        GameBoot.Start(runtime);
        HeadlessRunner.Advance(runtime, 9.5, Frame);
        GameManager.Instance!.StartGame(DataManager.Instance!.GetAsset<Juice>()!.GetItem(0)!);
        HeadlessRunner.Advance(runtime, 10.5, Frame);
        ToppingItemUI tile = runtime.FindFirst<ToppingUI>()!.content!.GetChild(0).Owner.GetComponent<ToppingItemUI>()!;
        for (int i = 0; i < 17; i++)
        {
            tile.OnClick_Item();
            HeadlessRunner.Advance(runtime, 0.3, Frame);
        }
        // A minute of play first: each bubble kind's pool grows to the most of its kind ever rising
        // at once, which settles within that, so the figures show the steady glass.
        HeadlessRunner.Advance(runtime, 60, Frame);
        Console.WriteLine($"play scene: {GameManager.Instance.amountToppingItem} toppings dropped");
        // The runtime recompiles hot code into its optimised form during the first second or so of
        // play: two more seconds of real time first, so every figure shows play under way.
        for (var warm = System.Diagnostics.Stopwatch.StartNew(); warm.Elapsed.TotalSeconds < 2;) runtime.Frame(Frame);

        Harness.Report("play frame (full glass, 17 toppings, bubbles)", 6000, 1, () => runtime.Frame(Frame));
        Harness.Report("  of which: UI walk", 1200, 1, () => runtime.Pointer.Walker.Walk(runtime));
        // Short frames rarely reach a fixed step: the median shows the frame's cost without physics.
        Harness.Report("  play frame between physics steps", 600, 1, () => runtime.Frame(0.001f));
        Harness.Report("physics bridge step (bodies, triggers, buoyancy)", 1200, 1, () => runtime.Physics.Step(0.02f));
        var world = runtime.Physics.AetherWorld;
        Harness.Report("bare Aether step, same bodies", 1200, 1, () => world.Step(0.02f));
    }
}
