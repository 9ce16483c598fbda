namespace JuiceTilt.Engine;

/// <summary>
/// Runs a runtime without a window: the same frame loop at a fixed frame time, as fast as the
/// machine allows, until a game time is reached (or the script has played out), then quits
/// normally so every quit callback runs; a quit requested meanwhile (<see cref="Runtime.RequestQuit"/>)
/// ends it between two frames the same way. A recorded script brings its own frame times: they are
/// played first, and without a time to stop at the run ends with the last of them, where the
/// recorded session ended.
/// </summary>
public static class HeadlessRunner
{
    public const float DefaultFrameSeconds = 1f / 60f;

    /// <param name="exitAfter">Game seconds to run; null runs until the input script has played out, plus one second (a recording: to its last frame).</param>
    public static void Run(Runtime runtime, double? exitAfter, float frameSeconds = DefaultFrameSeconds)
    {
        ScriptPlayer? script = runtime.Script;
        bool toLastRecordedFrame = exitAfter == null && script?.PlaysRecordedFrames == true;
        double until = exitAfter ?? (script != null && !toLastRecordedFrame ? script.LastActionTime + 1.0 : double.PositiveInfinity);
        while (runtime.Clock.Time + 1e-9 < until && !runtime.IsQuitting && !runtime.QuitRequested)
        {
            if (script == null || !script.TryTakeRecordedFrame(out float step))
            {
                if (toLastRecordedFrame) break;
                step = frameSeconds;
            }
            runtime.Frame(step);
        }
        runtime.Quit();
    }

    /// <summary>Steps whole frames until <paramref name="seconds"/> more game seconds have passed.</summary>
    public static void Advance(Runtime runtime, double seconds, float frameSeconds = DefaultFrameSeconds)
    {
        double until = runtime.Clock.Time + seconds;
        while (runtime.Clock.Time + 1e-9 < until) runtime.Frame(frameSeconds);
    }
}
