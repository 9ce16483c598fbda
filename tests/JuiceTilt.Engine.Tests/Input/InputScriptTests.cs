/*
 * Checks scripted input from its JSON text to what the game reads. The playback tests go through
 * WithScript, which parses the lines and gives them to a ScriptPlayer, then advance frames and
 * read the runtime's Input after them. The parsing tests call InputScript.Parse or Load directly
 * and compare the error text. Apart from the shake test, which picks its own step, playback counts
 * on Frames advancing a quarter of a second per frame, so an action at 0.5 shows after the second
 * frame.
 */
using System.Numerics;

namespace JuiceTilt.Engine.Tests;

public class InputScriptTests
{
    /// <summary>
    /// Parses under the name "test.jsonl", which would appear in the message if a line were
    /// refused. The script is attached before any frame has run, so an action at 0 can still take
    /// effect, and the caller owns the returned runtime and disposes it.
    /// </summary>
    private static TestRuntime WithScript(params string[] lines)
    {
        var t = new TestRuntime();
        t.Runtime.Script = new ScriptPlayer(t.Runtime, InputScript.Parse(lines, "test.jsonl"));
        return t;
    }

    /// <summary>
    /// The reading is gravity in units of g, so its length stays 1 at any roll: 30 degrees gives
    /// (0.5, -0.866, 0). The first frame comes before the action is due and must still read
    /// upright, (0, -1, 0).
    /// </summary>
    [Fact]
    public void A_roll_of_30_degrees_reads_sin_and_minus_cos_in_g()
    {
        using TestRuntime t = WithScript("{\"at\":0.5,\"tilt\":30}");
        t.Frames(1);
        Assert.Equal(new Vector3(0, -1, 0), t.Runtime.Input.Acceleration);
        t.Frames(1);
        Vector3 a = t.Runtime.Input.Acceleration;
        Assert.Equal(0.5f, a.X, 5);
        Assert.Equal(-MathF.Cos(MathF.PI / 6), a.Y, 5);
        Assert.Equal(0f, a.Z);
    }

    /// <summary>
    /// Runs the kind of shake detector a game would use over 240 frames of 1/60 s, four seconds in
    /// all, with the tilt at the start and the shake halfway.
    /// </summary>
    [Fact]
    public void A_shake_burst_stands_out_from_the_low_passed_reading_and_a_steady_tilt_does_not()
    {
        using TestRuntime t = WithScript("{\"at\":0,\"tilt\":40}", "{\"at\":2,\"shake\":true}");
        const float factor = 1f / 60f;
        // The filter starts at the upright reading, so the step to 40 degrees is the largest jump
        // the tilt can cause: 2·sin(20°) = 0.68 g, well under the threshold of 2 g.
        Vector3 low = new(0, -1, 0);
        var burstFrames = new List<double>();
        for (int i = 0; i < 240; i++)
        {
            t.Runtime.Frame(1f / 60f);
            Vector3 a = t.Runtime.Input.Acceleration;
            // The filter moves before the comparison, so what is compared is 59/60 of the distance
            // there was before the move.
            low += (a - low) * factor;
            if ((a - low).Length() >= 2f) burstFrames.Add(t.Runtime.Clock.UnscaledTime);
        }
        // Without this check the next one would pass on an empty list, as Assert.All has nothing
        // to reject there.
        Assert.NotEmpty(burstFrames);
        Assert.All(burstFrames, time => Assert.InRange(time, 2.0, 2.2));
    }

    /// <summary>
    /// The tap is due on frame 1 and let go on frame 2. The hold runs from 1.0 to 1.5, so it is
    /// down on frames 4 and 5 and up again on frame 6, the frame that reaches its end time.
    /// </summary>
    [Fact]
    public void A_tap_presses_for_one_frame_and_a_hold_for_its_time()
    {
        using TestRuntime t = WithScript("{\"at\":0.25,\"tap\":[540,1500]}", "{\"at\":1,\"hold\":[10,20],\"for\":0.5}");
        InputState input = t.Runtime.Input;
        t.Frames(1);
        Assert.True(input.PointerPressedThisFrame);
        Assert.Equal(new Vector2(540, 1500), input.PointerPosition);
        t.Frames(1);
        Assert.True(input.PointerReleasedThisFrame);
        Assert.False(input.PointerHeld);
        // Two frames lead from 0.5 to 1.0, the time at which the hold begins.
        t.Frames(2);
        Assert.True(input.PointerHeld);
        t.Frames(1);
        Assert.True(input.PointerHeld);
        t.Frames(1);
        Assert.False(input.PointerHeld);
    }

    [Theory]
    [InlineData("{\"at\":1,\"jump\":true}", "line 2: unknown action 'jump'")]
    [InlineData("{\"tilt\":10}", "line 2: missing the number \"at\"")]
    [InlineData("{\"at\":1,\"tilt\":", "line 2:")]
    [InlineData("{\"at\":1,\"hold\":[1,2]}", "line 2: \"hold\" needs \"for\"")]
    [InlineData("{\"at\":1,\"key\":\"F5\"}", "line 2: unknown key 'F5'")]
    [InlineData("{\"at\":1,\"key\":\"tab\"}", "line 2: unknown key 'tab' (known: Escape, Enter, Tab, Shift+Tab, Up, Down, Left, Right)")]
    [InlineData("{\"at\":1,\"key\":\"Shift+Enter\"}", "line 2: unknown key 'Shift+Enter'")]
    [InlineData("{\"at\":1,\"key\":9}", "line 2: unknown key 9 (known: Escape")]
    [InlineData("{\"at\":1,\"tap\":[1]}", "line 2: expected an array of 2 numbers")]
    [InlineData("{\"at\":1e300,\"shake\":true}", "line 2: \"at\" must be a number from 0 to 86400")]
    [InlineData("{\"at\":-1,\"shake\":true}", "line 2: \"at\" must be a number from 0 to 86400")]
    [InlineData("{\"at\":1,\"tilt\":1e39}", "line 2: \"tilt\" must be a number from -360 to 360")]
    [InlineData("{\"at\":1,\"accel\":[0,1e39,0]}", "line 2: \"accel\" must be a number")]
    [InlineData("{\"at\":1,\"hold\":[5,5],\"for\":-2}", "line 2: \"for\" must be a number from 0 to 86400")]
    [InlineData("{\"at\":1,\"tap\":[5,5],\"for\":2}", "line 2: only \"hold\" takes \"for\"")]
    [InlineData("{\"at\":1,\"tap\":[5,5],\"index\":2}", "line 2: only a tap by handler name takes \"index\"")]
    [InlineData("{\"at\":1,\"tap\":[5000,5]}", "line 2: \"x\" must be a number from 0 to 1080")]
    [InlineData("{\"at\":1,\"tap\":\"OnClick_Play\",\"index\":-1}", "line 2: \"index\" must be a whole number from 0 to 1000, not -1")]
    [InlineData("{\"at\":1,\"tap\":\"OnClick_Play\",\"index\":1e10}", "line 2: \"index\" must be a whole number from 0 to 1000, not 1e10")]
    [InlineData("{\"at\":1,\"tap\":\"OnClick_Play\",\"index\":1.5}", "line 2: \"index\" must be a whole number from 0 to 1000, not 1.5")]
    [InlineData("{\"at\":1,\"tap\":\"OnClick_Play\",\"index\":\"2\"}", "line 2: \"index\" must be a whole number from 0 to 1000, not \"2\"")]
    [InlineData("{\"at\":1,\"down\":[1]}", "line 2: expected an array of 2 numbers")]
    [InlineData("{\"at\":1,\"up\":\"OnClick_Play\"}", "line 2: expected an array of 2 numbers")]
    [InlineData("{\"at\":1,\"move\":[20000,5]}", "line 2: \"x\" must be a number from -10800 to 11880")]
    [InlineData("{\"at\":1,\"down\":[5,5],\"for\":1}", "line 2: only \"hold\" takes \"for\"")]
    [InlineData("{\"at\":1,\"frames\":[]}", "line 2: \"frames\" must be an array of 1 to 1000 frame times")]
    [InlineData("{\"at\":1,\"frames\":0.016}", "line 2: \"frames\" must be an array of 1 to 1000 frame times")]
    [InlineData("{\"at\":1,\"frames\":[0.016,-1]}", "line 2: \"frames\" must be a number from 0 to 60")]
    [InlineData("{\"at\":1,\"frames\":[0.016,\"x\"]}", "line 2:")]
    [InlineData("{\"seed\":-5}", "line 2: \"seed\" must be a whole number from 0 to 18446744073709551615")]
    [InlineData("{\"seed\":1.5}", "line 2: \"seed\" must be a whole number")]
    [InlineData("{\"seed\":\"7\"}", "line 2: \"seed\" must be a whole number")]
    [InlineData("{\"seed\":7,\"at\":0}", "line 2: a \"seed\" line holds nothing else")]
    public void A_bad_line_is_an_error_naming_the_file_and_line(string line, string expected)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(["{\"at\":0,\"tilt\":0}", line], "run.jsonl"));
        Assert.StartsWith("run.jsonl ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    [InlineData("\r")]
    public void A_file_is_read_line_by_line_whatever_its_line_ends(string end)
    {
        string dir = Path.Combine(Path.GetTempPath(), "juicetilt-tests", Guid.NewGuid().ToString("N"));
        string path = Path.Combine(dir, "run.jsonl");
        Directory.CreateDirectory(dir);
        try
        {
            // The doubled braces are literal braces in an interpolated string. The tilt of 9999 is
            // out of range on purpose, since the error is what reveals the line count.
            File.WriteAllText(path, $"{{\"at\":0,\"tilt\":0}}{end}{end}{{\"at\":1,\"tilt\":9999}}{end}");
            var e = Assert.Throws<InputScriptException>(() => InputScript.Load(path));
            // Load puts only the file's name before the line number, not the folder it lies in.
            Assert.StartsWith("run.jsonl line 3: ", e.Message);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Here no line can be blamed, so the message starts with the full path and then says what
    /// stands there. OddFiles supplies the kinds, makes one at the path and gives the wording
    /// expected for it.
    /// </summary>
    [Theory]
    [MemberData(nameof(OddFiles.Kinds), MemberType = typeof(OddFiles))]
    public void A_script_that_is_not_a_regular_file_is_refused_at_once_saying_what_it_is(string kind)
    {
        string dir = Path.Combine(Path.GetTempPath(), "juicetilt-tests", Guid.NewGuid().ToString("N"));
        string path = Path.Combine(dir, "run.jsonl");
        // The test does not create the folder itself, so the deletion at the end relies on Make
        // having done so.
        OddFiles.Make(path, kind);
        try
        {
            // Record.Exception turns a throw into a return value, so it can be handed out through
            // Within. If Load succeeded the value would be null and IsType would fail.
            Exception? e = OddFiles.Within(() => Record.Exception(() => InputScript.Load(path)));
            Assert.Equal($"{path}: it {OddFiles.Said(kind)}", Assert.IsType<InputScriptException>(e).Message);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The back key lasts for one frame only, whereas the pause is a state that is still there once
    /// its frame is over.
    /// </summary>
    [Fact]
    public void Pause_and_back_key_actions_reach_the_application()
    {
        using TestRuntime t = WithScript("{\"at\":0.25,\"key\":\"Escape\"}", "{\"at\":0.5,\"pause\":true}");
        t.Frames(1);
        Assert.True(t.Runtime.Input.BackPressedThisFrame);
        t.Frames(1);
        Assert.False(t.Runtime.Input.BackPressedThisFrame);
        Assert.True(t.Runtime.IsPaused);
    }

    /// <summary>
    /// The key's name in the script must map to exactly one MenuKeys value, since Equal would also
    /// fail on extra flags. It must not count as the back key either.
    /// </summary>
    [Theory]
    [InlineData("Tab", MenuKeys.Next)]
    [InlineData("Shift+Tab", MenuKeys.Previous)]
    [InlineData("Up", MenuKeys.Up)]
    [InlineData("Down", MenuKeys.Down)]
    [InlineData("Left", MenuKeys.Left)]
    [InlineData("Right", MenuKeys.Right)]
    public void A_menu_key_goes_down_for_one_frame(string key, MenuKeys expected)
    {
        using TestRuntime t = WithScript($"{{\"at\":0.25,\"key\":\"{key}\"}}");
        t.Frames(1);
        Assert.Equal(expected, t.Runtime.Input.MenuKeysThisFrame);
        Assert.False(t.Runtime.Input.BackPressedThisFrame);
        t.Frames(1);
        Assert.Equal(MenuKeys.None, t.Runtime.Input.MenuKeysThisFrame);
    }

    /// <summary>
    /// Unlike the other menu keys, Enter has a held state with a press and a release, so the player
    /// owes a second frame after the action's own. The script may count as finished only once that
    /// release has been played.
    /// </summary>
    [Fact]
    public void Enter_is_held_for_one_frame_and_let_go_on_the_next()
    {
        using TestRuntime t = WithScript("{\"at\":0.25,\"key\":\"Enter\"}");
        // Fetched once before any frame and read again after each, so the test needs this object
        // to be updated in place.
        HeldKey enter = t.Runtime.Input.Confirm;
        t.Frames(1);
        Assert.True(enter.PressedThisFrame && enter.Held);
        t.Frames(1);
        Assert.True(enter.ReleasedThisFrame);
        Assert.False(enter.Held);
        Assert.True(t.Runtime.Script!.IsFinished);
    }
}
