using System.Globalization;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Bench;

/// <summary>
/// Measures drawing in the real window with frame pacing and vsync off: first the loading scene
/// as the game boots into it, then <see cref="ImageGridScene"/>, then the glass of the first juice
/// after some seconds of play (steady play, upright). Each part warms up, then records
/// a run of frames and prints one line: the median time to draw a frame (walk plus every draw
/// call handed to the GPU), the median whole frame (update, draw and present), the draw calls
/// per frame and the bytes the game's thread allocated per whole frame (from one recorded frame's
/// end to the next, so the window's loop, input, update, debug pass, drawing and present all count).
/// </summary>
public sealed class DrawBenchmark
{
    private const int MeasuredFrames = 300;
    private static readonly Part[] Parts =
    [
        new("loading scene", 60, null),
        new(ImageGridScene.Description, 60, static r => r.Scenes.LoadNow(ImageGridScene.Name)),
        new("play scene (first juice, upright)", 1500,
            static _ => GameManager.Instance?.StartGame(DataManager.Instance!.GetAsset<Juice>()!.GetItem(0)!)),
    ];
    private readonly List<double> _drawMs = new(MeasuredFrames);
    private readonly List<double> _frameMs = new(MeasuredFrames);
    private long _drawCalls;
    private long _allocated;
    private long _allocatedBefore;
    private int _seen;
    private int _part;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(ImageGridScene.Name, _ => ImageGridScene.Build(runtime));

    /// <summary>Takes one finished frame; true when every part has been measured.</summary>
    public bool Record(Runtime runtime, double drawMs, double frameMs, int drawCalls, (int Width, int Height) window)
    {
        long allocatedNow = GC.GetAllocatedBytesForCurrentThread();
        long allocated = allocatedNow - _allocatedBefore;
        _allocatedBefore = allocatedNow;
        if (++_seen <= Parts[_part].WarmupFrames) return false;
        _allocated += allocated;
        _drawMs.Add(drawMs);
        _frameMs.Add(frameMs);
        _drawCalls += drawCalls;
        if (_drawMs.Count < MeasuredFrames) return false;

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench-draw {Parts[_part].Name}: {Median(_drawMs):F3} ms to draw a frame, " +
            $"{Median(_frameMs):F3} ms a whole frame, {(double)_drawCalls / MeasuredFrames:F1} draw calls a frame, " +
            $"{(double)_allocated / MeasuredFrames:F0} B allocated a frame on average " +
            $"(of {MeasuredFrames} frames at {window.Width}x{window.Height})"));
        if (++_part == Parts.Length) return true;
        _seen = 0;
        _drawCalls = 0;
        _allocated = 0;
        _drawMs.Clear();
        _frameMs.Clear();
        Parts[_part].Enter!(runtime);
        return false;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>One measured part: its name, the frames it warms up for and how it begins (the first begins with the game).</summary>
    private sealed record Part(string Name, int WarmupFrames, Action<Runtime>? Enter);
}
