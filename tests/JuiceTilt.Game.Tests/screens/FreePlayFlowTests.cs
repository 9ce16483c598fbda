/// <summary>A whole visit through the real pointer path, driven by an input script that taps buttons by their handler names.</summary>
public class FreePlayFlowTests
{
    /// <summary>
    /// Times are seconds on the clock the test's RunTo reads, and its checkpoints sit between these
    /// lines, so moving a tap means moving the checks around it. The topping panel is tapped shut
    /// at 48.0 before the background panel opens, because both lists use OnClick_Item and a tap
    /// picks its target by index among the visible buttons.
    /// </summary>
    private static IEnumerable<string> Script()
    {
        var lines = new List<string> { Tap(10.0, "OnClick_Play") };
        string[] browse = ["OnClick_Next", "OnClick_Next", "OnClick_Next", "OnClick_Prev", "OnClick_Prev", "OnClick_Prev", "OnClick_Prev", "OnClick_Next"];
        for (int i = 0; i < browse.Length; i++) lines.Add(Tap(10.5 + 0.5 * i, browse[i]));
        lines.Add(Tap(15.0, "OnClick_Choose"));
        lines.Add("{\"at\":25.5,\"tilt\":120}");
        lines.Add("{\"at\":29.5,\"tilt\":0}");
        lines.Add("{\"at\":30,\"shake\":true}");
        lines.Add(Tap(30.5, "OnClick_Later"));
        lines.Add(Tap(41.0, "OnClick_Topping"));
        for (int i = 0; i < 18; i++) lines.Add(Tap(42.0 + 0.3 * i, "OnClick_Item"));
        lines.Add(Tap(48.0, "OnClick_Topping"));
        lines.Add(Tap(49.0, "OnClick_Bg"));
        lines.Add(Tap(50.0, "OnClick_Item", 3));
        lines.Add(Tap(51.0, "OnClick_Back"));
        lines.Add(Tap(52.0, "OnClick_Choose"));
        return lines;
    }

    /// <summary>
    /// Formats with the invariant culture, since a decimal comma in the time would break the JSON
    /// line.
    /// </summary>
    private static string Tap(double at, string handler, int index = 0) =>
        FormattableString.Invariant($"{{\"at\":{at},\"tap\":\"{handler}\",\"index\":{index}}}");

    [Fact]
    public void Home_to_a_drink_with_toppings_and_a_new_background_and_back_again()
    {
        using var host = new GameHost(script: Script());
        // Takes an absolute time and runs only what is left until then, so checkpoints have to
        // ascend.
        void RunTo(double t) => host.Run(t - host.Runtime.Clock.Time);
        JuiceScreen Chooser() => host.Runtime.FindFirst<JuiceScreen>()!;

        RunTo(10.2);
        Assert.Equal(Constant.ChooseJuice_Scene, host.ActiveScene);
        // Three taps forward give 1, 2, 3; four back give 2, 1, 0 and then wrap to 19; the last
        // one forward wraps to 0. That end point is why juice 0 is expected in the glass below.
        int[] expected = [1, 2, 3, 2, 1, 0, 19, 0];
        for (int i = 0; i < expected.Length; i++)
        {
            RunTo(10.7 + 0.5 * i);
            Assert.Equal(expected[i], Chooser().index);
        }

        RunTo(15.2);
        Assert.Equal(Constant.GamePlay_Scene, host.ActiveScene);
        GameScreen screen = UIManager.Instance!.GetScreen<GameScreen>()!;
        Juice juices = DataManager.Instance!.GetAsset<Juice>()!;
        Background backgrounds = DataManager.Instance.GetAsset<Background>()!;
        Assert.Same(juices.GetItem(0)!.juiceBG, screen.juiceType!.Sprite);
        Assert.Same(backgrounds.GetItem(1)!.imgBg, screen.juiceBackgroundUI!.Sprite);

        // The glass has been tilted since 25.5, and by the time it is set upright it must be
        // finished, with the shake prompt up.
        RunTo(29.5);
        Assert.Equal(["finish"], host.Log.Traces("drink"));
        Assert.True(screen.shakeGO!.ActiveSelf);
        RunTo(41.0);
        Assert.Equal(["finish", "refill"], host.Log.Traces("drink"));
        Assert.False(screen.shakeGO.ActiveSelf);
        Assert.Equal(GyroscopeMng.FullLevel, host.Runtime.FindFirst<GyroscopeMng>()!._juiceBG!.FillAmount);

        // The topping taps come every 0.3 s from 42.0, so the seventeenth is at 46.8 and the
        // eighteenth at 47.1. This checkpoint falls between them: the last tap must leave the
        // count at 17 and raise a notice instead.
        RunTo(47.0);
        Assert.Equal(17, GameManager.Instance!.amountToppingItem);
        Assert.Null(host.Runtime.FindFirst<NoticeBubble>());
        RunTo(47.5);
        Assert.Equal(17, GameManager.Instance.amountToppingItem);
        Assert.NotNull(host.Runtime.FindFirst<NoticeBubble>());

        RunTo(50.5);
        Assert.Equal(3, DataManager.Instance.GetData<DataUser>()!.DataSave.bgID);
        RunTo(51.5);
        Assert.Equal(Constant.ChooseJuice_Scene, host.ActiveScene);
        RunTo(52.5);
        Assert.Equal(Constant.GamePlay_Scene, host.ActiveScene);
        // The screen has been left and entered again since the choice, so background 3 here shows
        // that the choice outlives the scene.
        Assert.Same(backgrounds.GetItem(3)!.imgBg, UIManager.Instance!.GetScreen<GameScreen>()!.juiceBackgroundUI!.Sprite);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Script line", StringComparison.Ordinal));
    }
}
