using System.Numerics;

/// <summary>The layout beside the ads: the banner and the medium rectangle never lie over, or close against, the game's controls.</summary>
public class AdRoomTests
{
    /// <summary>Test ads that fill at once; no app-open ad, and no interstitials, so the panels open at a tap.</summary>
    private const string NoFullScreenAds = """{"open_ad_on_off": false, "inter_ad_on_off": false}""";

    /// <summary>The least clear room between the medium rectangle and a control of the home screen, in view pixels.</summary>
    private const float Gap = 32f;

    [Fact]
    public void With_the_banner_up_the_game_screen_panels_buttons_and_messages_sit_above_it_and_come_down_when_it_goes()
    {
        using GameHost host = AdsHost.Start(AdsHost.Filling, NoFullScreenAds);
        host.StartFreePlay();
        MediationAds ads = host.Runtime.Services.Get<MediationAds>();
        Assert.True(ads.Banner.IsShowing);
        ToppingUI toppings = host.Runtime.FindFirst<ToppingUI>()!;
        toppings.OnClick_Topping();
        host.Run(0.5);
        BackgroundUI backgrounds = host.Runtime.FindFirst<BackgroundUI>()!;
        backgrounds.OnClick_Bg();
        host.Run(0.5);
        // The camera background on a computer without a camera: the panel says so along its bottom edge.
        backgrounds.content!.GetChild(0).Owner.GetComponent<BackgroundItem>()!.OnClick_Item();
        host.Run(0.2);

        UiWalker walker = Walk(host);
        (Vector2 Min, Vector2 Max) banner = walker.Elements.Single(e => e.SceneObject.Name == "Mediation test ad BANNER").ViewBounds;
        Transform game = host.Runtime.FindFirst<GameScreen>()!.Transform;
        var checkedNames = new List<string>();
        foreach ((string name, (Vector2 Min, Vector2 Max) box) in Shown(walker, game))
        {
            Assert.True(box.Min.Y >= banner.Max.Y, $"{name} reaches {banner.Max.Y - box.Min.Y} px into the banner");
            checkedNames.Add(name);
        }
        Assert.Contains("ToppingButton", checkedNames);
        Assert.Contains("NoCamera", checkedNames);
        Assert.Contains("ToppingPanel", checkedNames);
        Assert.Contains("BackgroundPanel", checkedNames);
        Assert.Contains("ToppingTile", checkedNames);
        Assert.Contains("BackgroundTile", checkedNames);

        ads.Banner.Hide();
        host.Run(0.1);
        Assert.Equal(0f, Walk(host).Elements.Single(e => e.SceneObject.Name == "ToppingPanel").ViewBounds.Min.Y - -Canvas.ReferenceHeight / 2f, 1f);
    }

    [Fact]
    public void On_home_the_medium_rectangle_keeps_clear_of_every_control_and_the_Rate_us_badge()
    {
        using GameHost host = AdsHost.Start(AdsHost.Filling, NoFullScreenAds);
        host.RunToHome();
        host.Run(1);
        Assert.True(host.Runtime.Services.Get<MediationAds>().Mrec.IsShowing);

        UiWalker walker = Walk(host);
        (Vector2 Min, Vector2 Max) mrec = walker.Elements.Single(e => e.SceneObject.Name == "Mediation test ad MREC").ViewBounds;
        (Vector2 Min, Vector2 Max) banner = walker.Elements.Single(e => e.SceneObject.Name == "Mediation test ad BANNER").ViewBounds;
        Transform home = host.Runtime.FindFirst<Home>()!.Transform;
        List<(string Name, (Vector2 Min, Vector2 Max) Box)> shown = Shown(walker, home).ToList();
        Assert.Contains(shown, s => s.Name == "Badge");
        foreach ((string name, (Vector2 Min, Vector2 Max) box) in shown)
        {
            float apart = MathF.Max(MathF.Max(box.Min.Y - mrec.Max.Y, mrec.Min.Y - box.Max.Y), MathF.Max(box.Min.X - mrec.Max.X, mrec.Min.X - box.Max.X));
            Assert.True(apart >= Gap, $"{name} is {apart} px from the medium rectangle");
            Assert.True(box.Min.Y >= banner.Max.Y, $"{name} lies under the banner");
        }
    }

    private static UiWalker Walk(GameHost host)
    {
        UiWalker walker = host.Runtime.Pointer.Walker;
        walker.Walk(host.Runtime);
        return walker;
    }

    /// <summary>Every picture, text and button on show under <paramref name="root"/>, with its box in view pixels (a list item only where its list shows it).</summary>
    private static IEnumerable<(string Name, (Vector2 Min, Vector2 Max) Box)> Shown(UiWalker walker, Transform root)
    {
        foreach (UiElement<Drawable> e in walker.Elements)
        {
            if (e.Alpha <= 0f || !e.Part.Transform.IsChildOf(root) || e.SceneObject.Name is "Dim" or "Viewport") continue;
            (Vector2 Min, Vector2 Max) box = e.ViewBounds;
            if (e.Clip >= 0)
            {
                ClipRect window = walker.Clips[e.Clip];
                box = (Vector2.Max(box.Min, window.Min), Vector2.Min(box.Max, window.Max));
                if (box.Min.X >= box.Max.X || box.Min.Y >= box.Max.Y) continue;
            }
            yield return (e.SceneObject.Name, box);
        }
    }
}
