using System.Numerics;
using JuiceTilt.Engine;

namespace JuiceTilt.Bench;

/// <summary>
/// The play frame while the device rocks from side to side, with the pointer resting and with it
/// circling over the glass. Each is followed by the same frame with a whole UI walk added, which
/// is what the pointer cost every frame when it walked the UI whether or not anything had changed.
/// </summary>
public static class PointerBenchmarks
{
    private const int Frames = 6000;

    public static void Run(string dataDir)
    {
        using Runtime runtime = PlayScene.Open(dataDir);
        var extraWalk = new UiWalker();
        int frame = 0;
        // A slow rock of ±30°, short of the rim, so the liquid turns every frame but never drains.
        void Rock() => Tilt.Apply(runtime.Input, 30f * MathF.Sin(frame++ * 0.05f));
        void Circle() => runtime.Input.RawPointerPosition =
            new Vector2(540f + 150f * MathF.Cos(frame * 0.1f), 1200f + 150f * MathF.Sin(frame * 0.1f));

        runtime.Input.RawPointerPosition = new Vector2(540f, 1200f);
        Harness.Report("play frame, tilting, pointer resting", Frames, 1, () =>
        {
            Rock();
            runtime.Frame(PlayScene.Frame);
        });
        Harness.Report("  the same with a UI walk every frame", Frames, 1, () =>
        {
            Rock();
            runtime.Frame(PlayScene.Frame);
            extraWalk.Walk(runtime);
        });
        Harness.Report("play frame, tilting, pointer moving", Frames, 1, () =>
        {
            Rock();
            Circle();
            runtime.Frame(PlayScene.Frame);
        });
        Harness.Report("  the same with a UI walk every frame", Frames, 1, () =>
        {
            Rock();
            Circle();
            runtime.Frame(PlayScene.Frame);
            extraWalk.Walk(runtime);
        });
    }
}
