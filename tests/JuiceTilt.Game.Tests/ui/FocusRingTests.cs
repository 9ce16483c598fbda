/// <summary>The menus played by keyboard alone: the focus ring over the real scenes, pressed through the pointer's click path.</summary>
public class FocusRingTests
{
    private static string Key(double at, string key) => FormattableString.Invariant($"{{\"at\":{at},\"key\":\"{key}\"}}");

    private static FocusRing Ring(GameHost host) => host.Runtime.FindFirst<FocusRing>()!;

    private static string FocusedName(GameHost host) => Ring(host).Focused?.SceneObject.Name ?? "(none)";

    [Fact]
    public void Tab_and_Enter_alone_lead_from_home_to_the_glass_and_tilting_drinks_it()
    {
        string[] script =
        [
            Key(10.0, "Tab"), Key(10.5, "Enter"),
            Key(11.5, "Enter"),
            "{\"at\":22,\"tilt\":120}", "{\"at\":27,\"tilt\":0}",
        ];
        using var host = new GameHost(script: script);
        void RunTo(double t) => host.Run(t - host.Runtime.Clock.Time);

        RunTo(9.9);
        Assert.Equal(Constant.Home_Scene, host.ActiveScene);
        Assert.Equal("Play", FocusedName(host));
        Assert.False(Ring(host).Shown);
        RunTo(10.2);
        Assert.True(Ring(host).Shown);
        Assert.True(Ring(host).Frame!.SceneObject.ActiveInHierarchy);
        RunTo(10.7);
        Assert.Equal(Constant.ChooseJuice_Scene, host.ActiveScene);
        Assert.Equal("Drink", FocusedName(host));
        Assert.True(Ring(host).Shown);
        RunTo(11.7);
        Assert.Equal(Constant.GamePlay_Scene, host.ActiveScene);
        RunTo(27);
        Assert.Equal(["finish"], host.Log.Traces("drink"));
    }
}
