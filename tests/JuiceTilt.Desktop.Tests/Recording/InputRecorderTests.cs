/*
 * Feeds an InputRecorder polled input around the frames of a HeadlessGame, then reads the result
 * back through InputScript.Parse. PlayFrame runs one frame in the order the recorder depends on,
 * and PlaySession strings such frames into a repeatable session. The recorder is disposed before
 * its stream is read, so that its last lines are written. The tests cover the recorded actions, a
 * full replay, exact number round trips, a failing disk and a file that already exists.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using JuiceTilt.Desktop.Recording;
using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Tests.Recording;

/// <summary>
/// The recorder fed as the window feeds it, headless: what it writes, and that a session played
/// at uneven frame times comes back from its recording with the same traces.
/// </summary>
public sealed class InputRecorderTests
{
    [Fact]
    public void TheRecordingHoldsTheSeedThenEachFramesActionsAtItsUnscaledTime()
    {
        using var game = new HeadlessGame(seed: 42);
        Runtime runtime = game.Runtime;
        var file = new MemoryStream();
        // Holds the clock's time after each frame. A frame's actions are expected at that time, so
        // At(2) below is the end of the third frame.
        var frameEnds = new List<double>();
        using (var recorder = new InputRecorder(file, "rec.jsonl", runtime))
        {
            void Frame(float dt, PolledInput polled)
            {
                PlayFrame(runtime, recorder, dt, polled);
                frameEnds.Add(runtime.Clock.UnscaledTime);
            }
            Frame(0.02f, new PolledInput(new Vector2(100, 200), true, false, false, null));
            // Pointer and button are the same as in the frame before, so no action is expected;
            // the next frame moves the pointer and gives the PointerMove.
            Frame(0.03f, new PolledInput(new Vector2(100, 200), true, false, false, null));
            Frame(0.025f, new PolledInput(new Vector2(150, 260), true, false, false, null));
            // Pause is called between frames and carries no time of its own. It is expected at the
            // end of the frame that follows, index 3, ahead of that frame's tilt.
            recorder.Pause(true);
            // A null pointer yields no pointer action, even though the button still counts as
            // held.
            Frame(0.5f, new PolledInput(null, true, false, false, 30.5f));
            recorder.Pause(false);
            // The release comes with a new position outside the picture. That gives one PointerUp
            // with the point unclipped and no separate move, followed by Escape for back and the
            // shake.
            Frame(0.02f, new PolledInput(new Vector2(-40, 2000), false, true, true, null));
            // Movement with the button up leaves no action in the recording.
            Frame(0.02f, new PolledInput(new Vector2(10, 10), false, false, false, null));
            // The last component goes in as 40 and is expected back as 16, while the two smaller
            // ones return unchanged.
            Frame(0.02f, new PolledInput(null, false, false, false, null, new Vector3(0.25f, -0.75f, 40f)));
            // Next comes back as the Tab key, Up as Up and Confirm as Enter, in that order within
            // the frame.
            Frame(0.02f, new PolledInput(null, false, false, false, null, null, MenuKeys.Next | MenuKeys.Up, Confirm: true));
            recorder.Offline(true);
            // With at most sixty frames to a line, 130 idle frames need at least three lines,
            // which exercises the splitting.
            for (int i = 0; i < 130; i++) Frame(0.016f, default);
        }

        // ToArray also works on a closed MemoryStream, so it does not matter whether disposing the
        // recorder closed it.
        string[] lines = Encoding.UTF8.GetString(file.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("""{"seed":42}""", lines[0]);
        IReadOnlyList<ScriptAction> script = InputScript.Parse(lines, "rec.jsonl");
        string At(int frame) => frameEnds[frame].ToString("R", CultureInfo.InvariantCulture);
        Assert.Equal(
        [
            $"PointerDown {At(0)} <100, 200>",
            $"PointerMove {At(2)} <150, 260>",
            $"Pause {At(3)} True",
            $"Tilt {At(3)} 30.5",
            $"Pause {At(4)} False",
            $"PointerUp {At(4)} <-40, 2000>",
            $"Key {At(4)} Escape",
            $"Shake {At(4)} ",
            $"Accel {At(6)} <0.25, -0.75, 16>",
            $"Key {At(7)} Tab",
            $"Key {At(7)} Up",
            $"Key {At(7)} Enter",
            $"Offline {At(8)} True",
        ], script.Where(static a => a.Kind is not (ScriptActionKind.Frames or ScriptActionKind.Seed)).Select(Describe));
        // The long frame is kept as the clock took it, a third of a second; frames lines break at
        // every frame with actions and hold sixty frames at most.
        float[] frames = [.. script.Where(static a => a.Kind == ScriptActionKind.Frames).SelectMany(static a => a.Frames)];
        Assert.Equal([0.02f, 0.03f, 0.025f, runtime.Clock.MaximumDeltaTime, 0.02f, 0.02f, 0.02f, 0.02f], frames.Take(8));
        Assert.Equal(Enumerable.Repeat(0.016f, 130), frames.Skip(8));
        Assert.All(script.Where(static a => a.Kind == ScriptActionKind.Frames), static a => Assert.InRange(a.Frames.Count, 1, InputRecorder.FramesALine));
    }

    [Fact]
    public void ASessionAtUnevenFrameTimesPlaysBackHeadlessWithTheSameTraces()
    {
        var file = new MemoryStream();
        IReadOnlyList<string> played;
        (double Time, int Frames, uint Random) end;
        using (var game = new HeadlessGame(seed: 777))
        {
            // The recorder is disposed at the end of this statement, before Quit, so the recording
            // covers the session alone.
            using (var recorder = new InputRecorder(file, "rec.jsonl", game.Runtime)) PlaySession(game.Runtime, recorder);
            // Quitting before the traces are collected brings what it logs into the comparison.
            game.Runtime.Quit();
            played = game.Traces();
            // Drawing one more number exposes the generator's state: had the replay used more or
            // fewer numbers, its next one would almost surely differ.
            end = (game.Runtime.Clock.UnscaledTime, game.Runtime.Clock.FrameCount, game.Runtime.Random.NextUInt());
        }
        // Without these two checks, a session that never left the home screen could match its
        // replay and prove nothing.
        Assert.Contains("[scene] GamePlay", played);
        Assert.Contains("[drink] finish", played);

        string[] lines = Encoding.UTF8.GetString(file.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        IReadOnlyList<ScriptAction> script = InputScript.Parse(lines, "rec.jsonl");
        // The seed is read from the recording instead of repeating 777, so the recording alone has
        // to be enough for the replay.
        using var replay = new HeadlessGame(seed: replaySeed(script), script);
        // No time limit is given, so the replay has to stop by itself, at the very frame where the
        // played session stopped.
        HeadlessRunner.Run(replay.Runtime, exitAfter: null);

        Assert.Equal(played, replay.Traces());
        // The very same frames ran, and drew the very same random numbers (the bubbles take one as they rise).
        Assert.Equal(end, (replay.Runtime.Clock.UnscaledTime, replay.Runtime.Clock.FrameCount, replay.Runtime.Random.NextUInt()));

        // Single also demands that the recording holds exactly one seed.
        static ulong replaySeed(IReadOnlyList<ScriptAction> script) => script.Single(static a => a.Kind == ScriptActionKind.Seed).Seed;
    }

    [Fact]
    public void TiltsAndPointsComeBackBitForBit()
    {
        using var game = new HeadlessGame(seed: 1);
        var random = new Random(5);
        // Two thousand values from -150 to 150 degrees, drawn from a fixed seed so that a failure
        // can be repeated.
        float[] tilts = [.. Enumerable.Range(0, 2000).Select(_ => (float)(random.NextDouble() * 300 - 150))];
        var file = new MemoryStream();
        using (var recorder = new InputRecorder(file, "rec.jsonl", game.Runtime))
        {
            foreach (float tilt in tilts) PlayFrame(game.Runtime, recorder, (float)random.NextDouble() / 30f, new PolledInput(null, false, false, false, tilt));
        }

        IReadOnlyList<ScriptAction> script = InputScript.Parse(Encoding.UTF8.GetString(file.ToArray()).Split('\n'), "rec.jsonl");
        // The comparison has no tolerance: the text written for each float must parse back to the
        // same value, in the same order and with none missing.
        Assert.Equal(tilts, script.Where(static a => a.Kind == ScriptActionKind.Tilt).Select(static a => a.Degrees));
    }

    [Fact]
    public void AFileThatCannotBeWrittenStopsTheRecordingWithOneErrorAndTheGameGoesOn()
    {
        using var game = new HeadlessGame(seed: 1);
        using (var recorder = new InputRecorder(new FailingStream(), "rec.jsonl", game.Runtime))
        {
            // The tilt differs on each of the 200 frames, so there is always something new to
            // record. One error must still be the total, including whatever disposing the recorder
            // tries to write.
            for (int i = 0; i < 200; i++) PlayFrame(game.Runtime, recorder, 1f / 60f, new PolledInput(null, false, false, false, i));
        }

        Assert.Single(game.Runtime.Memory.Entries, static e => e.Level == LogLevel.Error && e.Message.StartsWith("Recording to rec.jsonl stopped: cannot write it", StringComparison.Ordinal));
        Assert.Equal(200, game.Runtime.Clock.FrameCount);
    }

    [Fact]
    public void AnExistingFileIsNeverWrittenOver()
    {
        string path = Path.Combine(Path.GetTempPath(), "juicetilt-record-" + Guid.NewGuid().ToString("N") + ".jsonl");
        File.WriteAllText(path, "an earlier recording");
        try
        {
            // CreateFile has to fail on a name that is taken. The text is read again afterwards
            // because opening in a truncating mode would already have emptied the file.
            var e = Assert.Throws<IOException>(() => InputRecorder.CreateFile(path));
            Assert.Contains("already exists", e.Message, StringComparison.Ordinal);
            Assert.Equal("an earlier recording", File.ReadAllText(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>One frame as the window runs it: the devices' input applied, handed to the recorder, the update, the frame's end.</summary>
    private static void PlayFrame(Runtime runtime, InputRecorder recorder, float dt, PolledInput polled)
    {
        InputState input = runtime.Input;
        // A null pointer leaves the position and the button as they were. Acceleration and menu
        // keys are not applied to the game in this helper; they only reach the recorder.
        if (polled.Pointer is Vector2 p)
        {
            input.RawPointerPosition = p;
            input.SetPointerHeld(polled.PointerHeld);
        }
        if (polled.Back) input.PressBack();
        if (polled.Shake) input.Shake();
        if (polled.Tilt is float degrees) Tilt.Apply(input, degrees);
        recorder.Input(polled);
        runtime.Update(dt);
        // EndFrame is given no frame time, so it must follow Update, when the clock has taken dt
        // and cut it to its maximum. A stall of 0.5 s is thus recorded as the third of a second
        // that the game really ran.
        recorder.EndFrame();
        runtime.EndFrame();
    }

    /// <summary>
    /// Play, pick the juice, tip the glass over until it drains, say later to the rating, back
    /// home, a drag and a trip to the background, at frame times from 8 to 38 ms with a few stalls.
    /// </summary>
    private static void PlaySession(Runtime runtime, InputRecorder recorder)
    {
        // The fixed seed makes the frame times, and with them the whole session, the same on every
        // run.
        var random = new Random(7);
        var taps = new Queue<(double At, string Handler)>([(10, "OnClick_Play"), (11, "OnClick_Choose"), (27.5, "OnClick_Later")]);
        var presses = new Queue<(double At, PolledInput Input)>();
        float tilt = 0;
        double before = 0;
        while (runtime.Clock.UnscaledTime < 34)
        {
            // About one frame in forty stalls for 0.5 s; the others take from 8 to just under 38
            // ms.
            float dt = random.Next(40) == 0 ? 0.5f : 0.008f + (float)random.NextDouble() * 0.03f;
            double t = runtime.Clock.UnscaledTime;
            bool Reached(double at) => t >= at && before < at;
            before = t;
            PolledInput polled = default;
            // The button is looked up when its tap falls due, because its place depends on the
            // screen then showing. The tap leaves the queue even if no button is found, so it is
            // not tried again.
            if (taps.Count > 0 && t >= taps.Peek().At && runtime.Pointer.FindControl(taps.Dequeue().Handler, 0) is Vector2 button)
            {
                // The press is due at once and the release 0.1 s later, so the button stays down
                // over several ordinary frames.
                presses.Enqueue((t, new PolledInput(button, true, false, false, null)));
                presses.Enqueue((t + 0.1, new PolledInput(button, false, false, false, null)));
            }
            // The drag climbs at 400 pixels a second from y 1500, which brings it to 1300 after
            // half a second, where it is let go. It is tested before the queued presses and so
            // goes ahead of them.
            if (t >= 29 && t < 29.5) polled = new PolledInput(new Vector2(540, 1500 - (float)(t - 29) * 400), true, false, false, null);
            else if (t >= 29.5 && t < 29.6) polled = new PolledInput(new Vector2(540, 1300), false, false, false, null);
            else if (presses.Count > 0 && t >= presses.Peek().At) polled = presses.Dequeue().Input;
            // The glass stays level until 21.2 s, then tips at 120 degrees a second and reaches
            // 120 about a second later. From 26 s it returns at twice that speed, level again in
            // half a second.
            float wanted = t < 21.2 ? 0 : t < 26 ? Math.Min(120, tilt + 120 * dt) : Math.Max(0, tilt - 240 * dt);
            // Tilt is sent only when it changes. The exact comparison works because Min and Max
            // land precisely on 120 and 0.
            if (wanted != tilt) polled = polled with { Tilt = tilt = wanted };
            if (Reached(28.5)) polled = polled with { Back = true };
            foreach ((double at, bool paused) in new[] { (31.0, true), (32.0, false) })
            {
                if (!Reached(at)) continue;
                recorder.Pause(paused);
                runtime.SetApplicationPaused(paused);
            }
            PlayFrame(runtime, recorder, dt, polled);
        }
    }

    /// <summary>
    /// Turns an action into one line of kind, time and the value that kind carries, so a mismatch
    /// reads clearly. Kinds without a value, such as Shake, end in a space, which the expected list
    /// repeats. The invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    private static string Describe(ScriptAction a) => a.Kind switch
    {
        ScriptActionKind.PointerDown or ScriptActionKind.PointerMove or ScriptActionKind.PointerUp => $"{a.Kind} {R(a.At)} {a.Point.ToString("G", CultureInfo.InvariantCulture)}",
        ScriptActionKind.Pause or ScriptActionKind.Offline => $"{a.Kind} {R(a.At)} {a.Flag}",
        ScriptActionKind.Tilt => $"{a.Kind} {R(a.At)} {a.Degrees.ToString(CultureInfo.InvariantCulture)}",
        ScriptActionKind.Accel => $"{a.Kind} {R(a.At)} {a.Vector.ToString("G", CultureInfo.InvariantCulture)}",
        ScriptActionKind.Key => $"{a.Kind} {R(a.At)} {a.KeyName}",
        _ => $"{a.Kind} {R(a.At)} ",
    };

    /// <summary>
    /// The R format gives text that parses back to the same double, so equal text means equal
    /// times.
    /// </summary>
    private static string R(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>A file on a disk that has just filled up: every write fails.</summary>
    private sealed class FailingStream : MemoryStream
    {
        /// <summary>
        /// Both overloads throw, so the failure comes whether the recorder's writer hands over
        /// arrays or spans.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");

        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
    }
}
