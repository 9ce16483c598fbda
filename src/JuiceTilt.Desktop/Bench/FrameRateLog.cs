using System.Globalization;

namespace JuiceTilt.Desktop.Bench;

/// <summary>
/// Counts the frames drawn in each whole second of wall time since the first frame and prints one
/// line a second ("frame-rate 12: 60 frames, slowest 17.9 ms, 0 B allocated", with the full
/// collections of that second when there were any), and at the end the whole run's
/// mean, its slowest second, how many seconds fell under 55 frames, the slowest frame, the seconds
/// that allocated nothing and the full collections of the run. Made for checking that a scripted
/// session never stalls and that steady play allocates nothing, in the real window.
/// The bytes are those the game's thread allocated between the frames' records; the log's own
/// lines and bookkeeping are made inside <see cref="Record"/> and left out, so a second in which
/// the game allocated nothing reads 0 B.
/// Each scene change gets a line of its own once the new scene has drawn its first frames
/// ("frame-rate scene GamePlay: slowest of its first 30 frames 21.4 ms", fewer when the next scene
/// came sooner): a scene's first frames
/// are where the work of building and first drawing it shows.
/// </summary>
public sealed class FrameRateLog
{
    private const int SlowSecond = 55;
    private const int SceneFrames = 30;
    private readonly List<int> _seconds = [];
    private readonly List<int> _allocatingSeconds = [];
    private double _start = -1;
    private int _second;
    private int _frames;
    private double _slowestMs;
    private double _slowestFrameMs;
    private int _fullCollections;
    private long _allocated;
    private long _allocatedAtLastRecord = -1;
    private string? _scene;
    private int _sceneFrames;
    private double _sceneSlowestMs;

    /// <summary>Takes one drawn frame at wall time <paramref name="now"/> (seconds) that took <paramref name="frameMs"/>.</summary>
    public void Record(double now, double frameMs)
    {
        long allocatedNow = GC.GetAllocatedBytesForCurrentThread();
        long frameBytes = _allocatedAtLastRecord < 0 ? 0 : allocatedNow - _allocatedAtLastRecord;
        if (_start < 0) _start = now;
        int second = (int)(now - _start);
        while (second > _second) Close();
        _allocated += frameBytes;
        _frames++;
        _slowestMs = Math.Max(_slowestMs, frameMs);
        _slowestFrameMs = Math.Max(_slowestFrameMs, frameMs);
        Watch(frameMs);
        _allocatedAtLastRecord = GC.GetAllocatedBytesForCurrentThread();
    }

    private void Watch(double frameMs)
    {
        if (_scene == null) return;
        // A frame's time is known once the next begins, so the frame that built the scene counts too.
        _sceneSlowestMs = Math.Max(_sceneSlowestMs, frameMs);
        if (++_sceneFrames == SceneFrames) ReportScene();
    }

    /// <summary>Scene <paramref name="name"/> has just been built: its first frames are watched (the last scene's line comes first, if it left sooner).</summary>
    public void SceneChanged(string name)
    {
        ReportScene();
        (_scene, _sceneFrames, _sceneSlowestMs) = (name, 0, 0);
    }

    private void ReportScene()
    {
        if (_scene == null || _sceneFrames == 0) return;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame-rate scene {_scene}: slowest of its first {_sceneFrames} frames {_sceneSlowestMs:F1} ms"));
        _scene = null;
    }

    /// <summary>The summary line for the whole seconds seen (the unfinished last one is left out).</summary>
    public string Summary()
    {
        if (_seconds.Count == 0) return "frame-rate: no whole second drawn";
        return string.Create(CultureInfo.InvariantCulture,
            $"frame-rate summary: {_seconds.Average():F1} frames a second on average over {_seconds.Count} s, " +
            $"slowest second {_seconds.Min()}, {_seconds.Count(f => f < SlowSecond)} seconds under {SlowSecond}, slowest frame {_slowestFrameMs:F1} ms; " +
            $"{_seconds.Count - _allocatingSeconds.Count} seconds allocated nothing{Allocating()}; " +
            $"{GC.CollectionCount(GC.MaxGeneration)} full collections, {GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms paused for collections in all");
    }

    /// <summary>The seconds that allocated, as runs: " (allocating: 0-12, 23, 60-61)".</summary>
    private string Allocating()
    {
        if (_allocatingSeconds.Count == 0) return "";
        var runs = new List<string>();
        for (int i = 0; i < _allocatingSeconds.Count;)
        {
            int first = _allocatingSeconds[i];
            int last = first;
            while (++i < _allocatingSeconds.Count && _allocatingSeconds[i] == last + 1) last++;
            runs.Add(last == first ? $"{first}" : $"{first}-{last}");
        }
        return $" (allocating: {string.Join(", ", runs)})";
    }

    private void Close()
    {
        int full = GC.CollectionCount(GC.MaxGeneration);
        string collections = full > _fullCollections ? $", full collections: {full - _fullCollections}" : "";
        _fullCollections = full;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame-rate {_second}: {_frames} frames, slowest {_slowestMs:F1} ms, {_allocated} B allocated{collections}"));
        _seconds.Add(_frames);
        if (_allocated > 0) _allocatingSeconds.Add(_second);
        _allocated = 0;
        _second++;
        _frames = 0;
        _slowestMs = 0;
    }
}
