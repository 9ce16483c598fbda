namespace JuiceTilt.Engine.Tests;

/// <summary>The pointer the game reads under a cover (a full-screen ad or dialog), frame by frame, beside the UI's.</summary>
public class InputCoverTests
{
    /// <summary>
    /// Each frame, separated by '|': what happens before it ("cover", "uncover", "down", "up", in
    /// order), then what the game reads in it ("pressed", "held", "released", or "-" for nothing).
    /// </summary>
    [Theory]
    [InlineData("down | - | up", "pressed held | held | released")]
    [InlineData("cover | down | up | uncover | -", "- | - | - | - | -")]
    [InlineData("cover down | uncover | - | up", "- | - | - | -")]
    [InlineData("down | cover | uncover | up | down", "pressed held | - | - | - | pressed held")]
    [InlineData("cover | uncover | down up", "- | - | pressed held released")]
    [InlineData("cover down | uncover | up down | up", "- | - | pressed held | released")]
    [InlineData("cover | down up", "- | -")]
    public void Only_presses_that_no_cover_has_had_reach_the_game(string frames, string reads)
    {
        using var t = new TestRuntime();
        InputState input = t.Runtime.Input;
        SceneObject cover = t.Runtime.CreateUI("cover", active: false);
        cover.AddComponent<InputCover>();
        string[] happenings = frames.Split('|', StringSplitOptions.TrimEntries);
        string[] expected = reads.Split('|', StringSplitOptions.TrimEntries);
        bool rawHeld = false;
        for (int i = 0; i < happenings.Length; i++)
        {
            foreach (string happening in happenings[i].Split(' '))
            {
                if (happening is "cover" or "uncover") cover.SetActive(happening == "cover");
                if (happening is "down" or "up") input.SetPointerHeld(rawHeld = happening == "down");
            }
            t.Runtime.Frame(1f / 60f);
            string read = string.Join(" ", new[] { ("pressed", input.PointerPressedThisFrame), ("held", input.PointerHeld), ("released", input.PointerReleasedThisFrame) }
                .Where(r => r.Item2).Select(r => r.Item1));
            Assert.True((read.Length == 0 ? "-" : read) == expected[i], $"frame {i} ({happenings[i]}): the game read '{read}', not '{expected[i]}'");
            Assert.Equal(rawHeld || happenings[i].Contains("down", StringComparison.Ordinal), input.UiPointerHeld);
            Assert.Equal(cover.ActiveSelf, input.IsCovered);
        }
    }
}
