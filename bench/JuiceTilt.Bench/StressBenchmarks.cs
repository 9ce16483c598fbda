using System.Numerics;
using JuiceTilt.Engine;

namespace JuiceTilt.Bench;

/// <summary>
/// The glass rocked from side to side: first as the game plays it (17 toppings, the bubbles it
/// emits), then crowded with 50 toppings and 300 bubbles, beside the bare physics library step on
/// the same bodies and the bridge's two phases of its own (the sync of the bodies before the
/// library's step, the trigger scan after it); then with two, four and eight times the bubbles in
/// columns as many times as tall (so just as dense), to show how each grows with what moves. All
/// in one run, so the ratios hold however busy the machine is.
/// </summary>
public static class StressBenchmarks
{
    private const float Frame = PlayScene.Frame;
    private const int Toppings = 50;
    private const int Bubbles = 300;

    public static void Run(string dataDir)
    {
        using Runtime runtime = PlayScene.Open(Path.Combine(dataDir, "stress"));
        // Rocks the device by up to 35 degrees each way every four seconds: the glass turns all the
        // time, but its juice never reaches the rim.
        void Tilting() => Tilt.Apply(runtime.Input, 35f * MathF.Sin((float)runtime.Clock.Time * MathF.Tau / 4f));
        void PlayFrame() => runtime.Frame(Frame);
        PlayScene.WarmUp(runtime, () => { Tilting(); PlayFrame(); });
        double plain = Harness.Report("play frame while tilting (17 toppings)", 6000, 1, PlayFrame, Tilting);
        var world = runtime.Physics.AetherWorld;
        // The step alone, after a short frame has moved the bubbles and turned the glass as play does.
        void Tilted() { Tilting(); runtime.Frame(0.001f); }
        double tiltStep = Harness.Report("  physics bridge step", 1500, 1, () => runtime.Physics.Step(0.02f), Tilted);
        double tiltBare = Harness.Report("  bare Aether step, same bodies", 1500, 1, () => world.Step(0.02f), Tilted);
        Harness.Report("  body sync", 1500, 1, () => runtime.Physics.SyncBodies(0.02f), Tilted);
        Harness.Report("  trigger scan", 1500, 1, runtime.Physics.ScanTriggers, () => { Tilted(); runtime.Physics.SyncBodies(0.02f); });

        DropToppings(runtime, Toppings - GameManager.Instance!.amountToppingItem);
        var crowd = new BubbleCrowd(runtime) { Target = Bubbles };
        crowd.Fill();
        void Crowded() { Tilting(); crowd.TopUp(); }
        PlayScene.WarmUp(runtime, () => { Crowded(); PlayFrame(); });
        Console.WriteLine($"stress scene: {GameManager.Instance.amountToppingItem} toppings, {crowd.Rising} bubbles");
        double stress = Harness.Report($"stress frame ({Toppings} toppings, {Bubbles} bubbles, tilting)", 3000, 1, PlayFrame, Crowded);
        void Between() { Crowded(); runtime.Frame(0.001f); }
        double step = Harness.Report("  physics bridge step", 1500, 1, () => runtime.Physics.Step(0.02f), Between);
        double bare = Harness.Report("  bare Aether step, same bodies", 1500, 1, () => world.Step(0.02f), Between);

        double syncStep = Harness.Report("  body sync", 1500, 1, () => runtime.Physics.SyncBodies(0.02f), Between);
        double scanStep = Harness.Report("  trigger scan", 1500, 1, runtime.Physics.ScanTriggers, Synced);
        Console.WriteLine($"tilting: bridge step / bare step {tiltStep / tiltBare:F1}x; stress frame / tilting frame {stress / plain:F1}x; bridge step / bare step {step / bare:F1}x");

        // Ever more bubbles in ever taller columns, just as dense: each phase should grow with the bubbles, no faster.
        float height = crowd.Height;
        var steps = new Dictionary<int, double>();
        foreach (int times in (int[])[2, 4, 8])
        {
            (crowd.Target, crowd.Height) = (times * Bubbles, times * height);
            crowd.Fill();
            PlayScene.WarmUp(runtime, () => { Crowded(); PlayFrame(); });
            int bubbles = times * Bubbles;
            steps[bubbles] = Harness.Report($"  physics bridge step, {bubbles} bubbles", 1500, 1, () => runtime.Physics.Step(0.02f), Between);
            double bareN = Harness.Report($"  bare Aether step, {bubbles} bubbles", 1500, 1, () => world.Step(0.02f), Between);
            double syncN = Harness.Report($"  body sync, {bubbles} bubbles", 1500, 1, () => runtime.Physics.SyncBodies(0.02f), Between);
            double scanN = Harness.Report($"  trigger scan, {bubbles} bubbles", 1500, 1, runtime.Physics.ScanTriggers, Synced);
            Console.WriteLine($"{times}x the bubbles, as dense: bridge step {steps[bubbles] / step:F2}x, bare step {bareN / bare:F2}x, body sync {syncN / syncStep:F2}x, trigger scan {scanN / scanStep:F2}x");
        }
        Console.WriteLine($"{8 * Bubbles} bubbles / {4 * Bubbles} bubbles: bridge step {steps[8 * Bubbles] / steps[4 * Bubbles]:F2}x");

        // Between the frames of a crowded glass, with the bodies already synced, so the scan alone is timed.
        void Synced() { Between(); runtime.Physics.SyncBodies(0.02f); }
    }

    /// <summary>Drops toppings as the panel's tiles do, past the limit a free-play glass keeps to, each kind in turn.</summary>
    private static void DropToppings(Runtime runtime, int count)
    {
        Transform tiles = runtime.FindFirst<ToppingUI>()!.content!;
        for (int i = 0; i < count; i++)
        {
            ToppingItemUI tile = tiles.GetChild(i % tiles.ChildCount).Owner.GetComponent<ToppingItemUI>()!;
            Transform topping = PoolManager.Instance!.SpawnObject(tile.data!.template)!;
            topping.SetParent(tile.parent);
            Vector3 p = tile.parent!.LocalPosition;
            topping.Position = new Vector3(p.X + runtime.Random.Range(-1.5f, 1.5f), p.Y, p.Z);
            topping.LocalScale = new Vector3(0.9f);
            GameManager.Instance!.amountToppingItem++;
            HeadlessRunner.Advance(runtime, 0.1, Frame);
        }
    }
}
