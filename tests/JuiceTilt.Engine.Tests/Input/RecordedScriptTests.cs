/*
 * Covers the script lines that a recording is made of, first as parsed ScriptAction values and
 * then as played by a ScriptPlayer. Playback is driven in two ways: frame by frame through the
 * test runtime, or by HeadlessRunner, which takes its frame times from the script before it falls
 * back on a fixed step.
 */
using System.Globalization;
using System.Numerics;

namespace JuiceTilt.Engine.Tests;

/// <summary>The lines a recording holds (the pointer's down, move and up, the frame times, the seed) and how they play.</summary>
public class RecordedScriptTests
{
    /// <summary>
    /// Numbers must survive without loss, or a replay would drift from its recording. The seed
    /// shown is the largest 64-bit value, which a double would round up to 2^64. The move lies off
    /// the screen, which a drag may do.
    /// </summary>
    [Theory]
    [InlineData("{\"at\":1.5,\"down\":[540,610]}", "PointerDown 1.5 540,610")]
    [InlineData("{\"at\":2,\"move\":[-200,2500]}", "PointerMove 2 -200,2500")]
    [InlineData("{\"at\":2.25,\"up\":[1080,0]}", "PointerUp 2.25 1080,0")]
    [InlineData("{\"at\":0,\"frames\":[0.016666668,0.2496478,1E-05]}", "Frames 0 0.016666668 0.2496478 1E-05")]
    [InlineData("{\"seed\":18446744073709551615}", "Seed 0 18446744073709551615")]
    [InlineData("{\"at\":9.263612444046885,\"tilt\":59.999832}", "Tilt 9.263612444046885 59.999832")]
    public void A_recorded_line_reads_back_as_written(string line, string expected)
    {
        ScriptAction a = Assert.Single(InputScript.Parse([line], "rec.jsonl"));
        // Each kind keeps its payload in a different property, and the last arm serves the pointer
        // kinds. The "R" format and the invariant culture keep the text exact and free of decimal
        // commas.
        string what = a.Kind switch
        {
            ScriptActionKind.Frames => string.Join(" ", a.Frames.Select(static f => f.ToString("R", CultureInfo.InvariantCulture))),
            ScriptActionKind.Seed => a.Seed.ToString(CultureInfo.InvariantCulture),
            ScriptActionKind.Tilt => a.Degrees.ToString("R", CultureInfo.InvariantCulture),
            _ => FormattableString.Invariant($"{a.Point.X},{a.Point.Y}"),
        };
        Assert.Equal(expected, FormattableString.Invariant($"{a.Kind} {a.At:R} {what}"));
    }

    [Fact]
    public void A_second_seed_is_an_error_naming_both_lines()
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(["{\"seed\":3}", "", "{\"seed\":3}"], "rec.jsonl"));
        Assert.Equal("rec.jsonl line 3: a second \"seed\" (the first is on line 1)", e.Message);
    }

    /// <summary>
    /// The press shows on the first frame only, the move keeps the pointer held, and the release
    /// carries its own position instead of keeping that of the last move.
    /// </summary>
    [Fact]
    public void Down_move_and_up_drive_the_pointer_frame_by_frame()
    {
        using var t = new TestRuntime();
        t.Runtime.Script = new ScriptPlayer(t.Runtime, InputScript.Parse(
            ["{\"at\":0.25,\"down\":[10,20]}", "{\"at\":0.5,\"move\":[30,40]}", "{\"at\":0.75,\"up\":[50,60]}"], "rec.jsonl"));
        InputState input = t.Runtime.Input;

        t.Frames(1);
        Assert.True(input.PointerPressedThisFrame);
        Assert.Equal(new Vector2(10, 20), input.PointerPosition);
        t.Frames(1);
        Assert.True(input.PointerHeld && !input.PointerPressedThisFrame);
        Assert.Equal(new Vector2(30, 40), input.PointerPosition);
        t.Frames(1);
        Assert.True(input.PointerReleasedThisFrame && !input.PointerHeld);
        Assert.Equal(new Vector2(50, 60), input.PointerPosition);
    }

    [Fact]
    public void A_headless_run_plays_the_recorded_frames_and_ends_with_the_last()
    {
        using var t = new TestRuntime();
        t.Runtime.Script = new ScriptPlayer(t.Runtime, InputScript.Parse(
            ["{\"seed\":5}", "{\"at\":0,\"frames\":[0.02,0.05]}", "{\"at\":0.07,\"frames\":[0.01]}", "{\"at\":0.07,\"shake\":true}"], "rec.jsonl"));

        // With null there is no time to stop at, so the run ends when the recorded frames do: two
        // from the first list and one from the second.
        HeadlessRunner.Run(t.Runtime, null);

        Assert.Equal(5ul, t.Runtime.Script.RecordedSeed);
        Assert.True(t.Runtime.IsQuitting);
        Assert.Equal(3, t.Runtime.Clock.FrameCount);
        // The cast makes the sum run in double over the float frame times, in playing order. The
        // comparison has no tolerance, so adding in float or in another order could break it.
        Assert.Equal(0.02f + (double)0.05f + 0.01f, t.Runtime.Clock.UnscaledTime);
        Assert.Equal(0.01f, t.Runtime.Clock.UnscaledDeltaTime);
        Assert.True(t.Runtime.Input.IsShaking, "the shake recorded with the last frame is applied on it");
    }

    [Fact]
    public void With_a_time_to_stop_at_the_recorded_frames_come_first_then_the_fixed_step()
    {
        using var t = new TestRuntime();
        t.Runtime.Script = new ScriptPlayer(t.Runtime, InputScript.Parse(["{\"at\":0,\"frames\":[0.25,0.25]}"], "rec.jsonl"));

        // The recorded frames cover 2 · 0.25 = 0.5 s, and the half second left takes 0.5 / 0.125 =
        // 4 fixed steps.
        HeadlessRunner.Run(t.Runtime, 1.0, frameSeconds: 0.125f);

        Assert.Equal(2 + 4, t.Runtime.Clock.FrameCount);
        Assert.Equal(1.0, t.Runtime.Clock.UnscaledTime, 9);
    }
}
