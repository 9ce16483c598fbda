using System.Globalization;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Bench;

/// <summary>
/// Measures drawing in the real window with frame pacing and vsync off: first the loading scene
/// as the game boots into it, then <see cref="ImageGridScene"/>. Each part warms up, then records
/// a run of frames and prints one line: the median time to draw a frame (walk plus every draw
/// call handed to the GPU), the median whole frame (update, draw and present), the draw calls
/// per frame and the bytes the game's thread allocated per whole frame (from one recorded frame's
/// end to the next, so the window's loop, input, update, debug pass, drawing and present all count).
/// </summary>
public sealed class DrawBenchmark
{
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 300;
    private readonly List<double> _drawMs = new(MeasuredFrames);
    private readonly List<double> _frameMs = new(MeasuredFrames);
    private long _drawCalls;
    private long _allocated;
    private long _allocatedBefore;
    private int _seen;
    private bool _onGrid;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(ImageGridScene.Name, _ => ImageGridScene.Build(runtime));

    /// <summary>Takes one finished frame; true when both parts have been measured.</summary>
    public bool Record(Runtime runtime, double drawMs, double frameMs, int drawCalls, (int Width, int Height) window)
    {
        long allocatedNow = GC.GetAllocatedBytesForCurrentThread();
        long allocated = allocatedNow - _allocatedBefore;
        _allocatedBefore = allocatedNow;
        if (++_seen <= WarmupFrames) return false;
        _allocated += allocated;
        _drawMs.Add(drawMs);
        _frameMs.Add(frameMs);
        _drawCalls += drawCalls;
        if (_drawMs.Count < MeasuredFrames) return false;

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench-draw {(_onGrid ? ImageGridScene.Description : "loading scene")}: {Median(_drawMs):F3} ms to draw a frame, " +
            $"{Median(_frameMs):F3} ms a whole frame, {(double)_drawCalls / MeasuredFrames:F1} draw calls a frame, " +
            $"{(double)_allocated / MeasuredFrames:F0} B allocated a frame " +
            $"(median of {MeasuredFrames} frames at {window.Width}x{window.Height})"));
        if (_onGrid) return true;
        _onGrid = true;
        _seen = 0;
        _drawCalls = 0;
        _allocated = 0;
        _drawMs.Clear();
        _frameMs.Clear();
        runtime.Scenes.LoadNow(ImageGridScene.Name);
        return false;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
