/// <summary>Bubbles only ever rise through juice: none is left in the air when the level drops at once.</summary>
public class BubbleTests
{
    /// <summary>The bubbles in the glass whose centre lies above the liquid's surface.</summary>
    private static int AboveSurface(GyroscopeMng glass)
    {
        Image liquid = glass._juiceBG!;
        float surface = (liquid.FillAmount - 0.5f) * liquid.SceneObject.RectTransform!.SizeDelta.Y;
        Transform line = glass._bubbleContains!;
        int above = 0;
        for (int i = 0; i < line.ChildCount; i++)
        {
            Transform bubble = line.GetChild(i);
            if (bubble.Owner.ActiveInHierarchy && liquid.Transform.InverseTransformPoint(bubble.Position).Y > surface + 1f) above++;
        }
        return above;
    }

    /// <summary>Steps <paramref name="seconds"/> and fails on the first frame a bubble shows above the juice.</summary>
    private static void NoBubbleAboveTheJuiceFor(GameHost host, GyroscopeMng glass, double seconds)
    {
        for (double t = 0; t < seconds; t += GameHost.Frame)
        {
            host.Runtime.Frame(GameHost.Frame);
            Assert.True(AboveSurface(glass) == 0, $"{AboveSurface(glass)} bubbles above the juice {t:0.00} s on");
        }
    }

    [Fact]
    public void A_new_cocktail_filled_to_drink_after_its_pour_has_no_bubble_left_above_the_lower_juice()
    {
        using var host = new GameHost();
        DiyPlay play = DiyPlay.AtHome(host).ToList();
        play.Tap("CreateNew_OnClick");
        play.Tap("OK_OnClick");
        GyroscopeMng glass = host.Runtime.FindFirst<GyroscopeMng>()!;
        // Ten seconds of pouring fill the glass with bubbles, high up in the poured juice.
        play.Hold(10.2);
        Assert.Equal(TypeStepDIY.AddTopping, DiyPlay.Diy.TypeStepDIY);
        play.Tap("NextStep_OnClick");
        for (int i = 0; i < DIYController.ShakesToMix; i++)
        {
            play.Shake();
            play.Run(0.6);
        }
        Assert.Equal(TypeStepDIY.CocktailReady, DiyPlay.Diy.TypeStepDIY);
        play.Tap("NextStep_OnClick");
        Assert.Equal(TypeStepDIY.FillAndDrink, DiyPlay.Diy.TypeStepDIY);
        NoBubbleAboveTheJuiceFor(host, glass, 4);
    }

    [Fact]
    public void A_glass_emptied_while_tipped_stands_upright_with_no_bubble_left_above_its_juice()
    {
        using var host = new GameHost();
        GyroscopeMng glass = host.StartFreePlay();
        host.RunUntil(() => !glass.isRestarting, 11);
        host.Tilt(120f);
        host.RunUntil(() => glass.isRestart, 5);
        host.Tilt(0f);
        Assert.Equal(0, AboveSurface(glass));
        NoBubbleAboveTheJuiceFor(host, glass, 2);
    }
}
