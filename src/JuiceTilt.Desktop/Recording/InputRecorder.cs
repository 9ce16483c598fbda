using System.Globalization;
using System.Numerics;
using System.Text;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Recording;

/// <summary>
/// Writes what the player does in the window as an input script that plays the session back
/// headless with the same traces. The first line is the run's seed. Before each engine update the
/// window hands over, in the order they happen, the application's pauses, the poll's input and
/// the network toggles; <see cref="EndFrame"/>, after the update, stamps them with the frame's
/// unscaled time (when a script's actions for that frame are applied) and keeps the frame's time
/// step as the clock took it, sixty to a "frames" line, so the replay runs the very same frames.
/// The pointer is written as down and up where the left button changed and move while it is
/// held; the roll each frame it changed (the accelerometer is read once a frame, so that is every
/// value the game saw). The file is flushed with every frames line, at least once a second of
/// play. A write that fails stops the recording with one error and the game goes on; so does
/// reaching the largest script the game plays, with a warning: what was written still plays.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    public const int FramesALine = 60;

    private readonly Runtime _runtime;
    private readonly string _path;
    private readonly StreamWriter _writer;
    private readonly List<string> _actions = [];
    private readonly List<string> _lines = [];
    private readonly StringBuilder _frames = new();
    private int _framesInLine;
    private long _frameCount;
    private double _framesFrom;
    private double _lastFrameEnd;
    private long _bytes;
    private bool _held;
    private Vector2 _pointer;
    private bool _stopped;

    /// <summary>Starts a recording into <paramref name="file"/> (see <see cref="CreateFile"/>), which it then owns.</summary>
    public InputRecorder(Stream file, string path, Runtime runtime)
    {
        _runtime = runtime;
        _path = path;
        _writer = new StreamWriter(file, new UTF8Encoding(false)) { NewLine = "\n" };
        Write([$"{{\"seed\":{runtime.Options.Seed.ToString(CultureInfo.InvariantCulture)}}}"]);
        runtime.Log.Info("Recording the session to {0}", Path.GetFullPath(path));
    }

    /// <summary>Creates the recording's file; an existing file is never written over.</summary>
    /// <exception cref="IOException">The file cannot be made; the message says why, naming it.</exception>
    public static FileStream CreateFile(string path)
    {
        try
        {
            return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        }
        catch (IOException) when (File.Exists(path) || Directory.Exists(path))
        {
            throw new IOException($"Cannot record to '{path}': it already exists, and a recording never writes over a file; pick another name");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new IOException($"Cannot record to '{path}': {e.Message}");
        }
    }

    public void Pause(bool paused) => _actions.Add($"\"pause\":{Flag(paused)}");

    public void Offline(bool offline) => _actions.Add($"\"offline\":{Flag(offline)}");

    public void Input(PolledInput polled)
    {
        if (polled.Pointer is Vector2 pointer)
        {
            pointer = InputScript.WithinPointerReach(pointer);
            if (polled.PointerHeld != _held) _actions.Add($"\"{(polled.PointerHeld ? "down" : "up")}\":{Point(pointer)}");
            else if (_held && pointer != _pointer) _actions.Add($"\"move\":{Point(pointer)}");
            _held = polled.PointerHeld;
            _pointer = pointer;
        }
        if (polled.Back) _actions.Add("\"key\":\"Escape\"");
        foreach ((string name, MenuKeys key) in InputScript.MenuKeyNames)
        {
            if ((polled.Menu & key) != 0) _actions.Add($"\"key\":\"{name}\"");
        }
        if (polled.Confirm) _actions.Add("\"key\":\"Enter\"");
        if (polled.Shake) _actions.Add("\"shake\":true");
        if (polled.Tilt is float degrees) _actions.Add($"\"tilt\":{Number(degrees)}");
        if (polled.Accel is Vector3 g)
        {
            g = Vector3.Clamp(g, new Vector3(-InputScript.LargestReading), new Vector3(InputScript.LargestReading));
            _actions.Add($"\"accel\":[{Number(g.X)},{Number(g.Y)},{Number(g.Z)}]");
        }
    }

    /// <summary>After the engine's update: keeps the frame's time step and writes what happened before it.</summary>
    public void EndFrame()
    {
        if (_stopped)
        {
            _actions.Clear();
            return;
        }
        GameClock clock = _runtime.Clock;
        if (_framesInLine == 0) _framesFrom = _lastFrameEnd;
        _lastFrameEnd = clock.UnscaledTime;
        _frames.Append(_framesInLine == 0 ? "" : ",").Append(Number(clock.UnscaledDeltaTime));
        _framesInLine++;
        _frameCount++;
        if (_actions.Count > 0 || _framesInLine == FramesALine) _lines.Add(FramesLine());
        string at = Number(clock.UnscaledTime);
        foreach (string action in _actions) _lines.Add($"{{\"at\":{at},{action}}}");
        _actions.Clear();
        Write(_lines);
        _lines.Clear();
    }

    public void Dispose()
    {
        if (_framesInLine > 0) Write([FramesLine()]);
        try
        {
            _writer.Dispose();
        }
        catch (IOException e)
        {
            Stop(LogLevel.Error, $"cannot write it ({e.Message})");
        }
        string full = Path.GetFullPath(_path);
        _runtime.Log.Info("Recording saved to {0}: {1} frames, {2:F1} s; play it back with --headless --script {0} --data-dir (a copy of {3})",
            full, _frameCount, _runtime.Clock.UnscaledTime, StartSnapshot.FolderFor(full));
    }

    private string FramesLine()
    {
        string line = $"{{\"at\":{Number(_framesFrom)},\"frames\":[{_frames}]}}";
        _frames.Clear();
        _framesInLine = 0;
        return line;
    }

    /// <summary>Writes a frame's lines whole (or none of them) and flushes after each frames line.</summary>
    private void Write(IReadOnlyList<string> lines)
    {
        if (_stopped || lines.Count == 0) return;
        long bytes = lines.Sum(static l => Encoding.UTF8.GetByteCount(l) + 1L);
        if (_bytes + bytes > InputScript.LargestFile)
        {
            Stop(LogLevel.Warning, $"it has reached {InputScript.LargestFile >> 20} MB, the largest script the game plays");
            return;
        }
        try
        {
            foreach (string line in lines) _writer.WriteLine(line);
            _bytes += bytes;
            if (_framesInLine == 0) _writer.Flush();
        }
        catch (IOException e)
        {
            Stop(LogLevel.Error, $"cannot write it ({e.Message})");
        }
    }

    private void Stop(LogLevel level, string why)
    {
        if (_stopped) return;
        _stopped = true;
        _runtime.Log.Write(level, $"Recording to {_path} stopped: {why}; what it holds still plays back");
    }

    private static string Flag(bool value) => value ? "true" : "false";

    private static string Point(Vector2 p) => $"[{Number(p.X)},{Number(p.Y)}]";

    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);
}
