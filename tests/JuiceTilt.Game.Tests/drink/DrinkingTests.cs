/// <summary>How a full glass drinks as a player holds it: at which rolls, how fast, and what is left.</summary>
public class DrinkingTests
{
    private static float Fill(GyroscopeMng m) => m._juiceBG!.FillAmount;

    /// <summary>
    /// Starting play begins a timed fill during which isRestarting is set. Tests that tip the glass
    /// wait for it to end, so they begin with a full glass.
    /// </summary>
    private static GyroscopeMng FullGlass(GameHost host)
    {
        GyroscopeMng liquid = host.StartFreePlay();
        host.RunUntil(() => !liquid.isRestarting, 11);
        return liquid;
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(110f)]
    [InlineData(140f)]
    [InlineData(160f)]
    [InlineData(180f)]
    [InlineData(-100f)]
    [InlineData(-150f)]
    public void A_full_glass_held_at_a_steady_roll_past_the_side_empties_and_a_shake_refills_it(float roll)
    {
        using var host = new GameHost();
        GyroscopeMng liquid = FullGlass(host);
        host.Tilt(roll);
        host.RunUntil(() => liquid.isRestart, 5);
        Assert.Equal(["finish"], host.Log.Traces("drink"));

        // The glass is stood upright and left for 1.5 s before the shake, so the refill is not
        // poured into a tipped glass.
        host.Tilt(0f);
        host.Run(1.5);
        host.Runtime.Input.Shake();
        host.Run(0.5);
        Assert.Equal(["finish", "refill"], host.Log.Traces("drink"));
        host.RunUntil(() => !liquid.isRestarting, 11);
        Assert.Equal(GyroscopeMng.FullLevel, Fill(liquid));
    }

    [Fact]
    public void Between_sixty_and_ninety_degrees_the_glass_drinks_down_to_the_rim_and_drinks_on_when_tipped_further()
    {
        using var host = new GameHost();
        GyroscopeMng liquid = FullGlass(host);
        host.Tilt(75f);
        host.Run(6);
        float level = Fill(liquid);
        // The level must be at least 0.05 away from both full and empty, so some was drunk and
        // some is left.
        Assert.InRange(level, GyroscopeMng.EmptyLevel + 0.05f, GyroscopeMng.FullLevel - 0.05f);
        host.Run(2);
        // Two more seconds at the same roll must not change the level at all: the juice has
        // stopped at the rim rather than slowed down.
        Assert.Equal(level, Fill(liquid));

        // Ten degrees more lowers the rim and at least 0.02 more is drunk; past 90° the rest goes
        // as well.
        host.Tilt(85f);
        host.RunUntil(() => Fill(liquid) < level - 0.02f, 3);
        host.Tilt(95f);
        host.RunUntil(() => liquid.isRestart, 5);
    }

    [Fact]
    public void A_held_key_sweeping_from_upright_to_its_limit_finishes_a_full_glass_without_letting_go()
    {
        // The keyboard turns the device 120° a second up to 150°, written out as a script's tilts.
        var script = new List<string>();
        // Two degrees a frame at 60 frames a second make 120° a second. Frame 75 reaches 150° at
        // 21.25 s, and with no later entry the tilt stays there.
        for (int frame = 0; frame <= 75; frame++)
            script.Add($"{{\"at\":{20 + frame / 60.0:0.####},\"tilt\":{Math.Min(150.0, frame * 2.0)}}}");
        using var host = new GameHost(script: script);
        GyroscopeMng liquid = host.StartFreePlay();
        // The sweep starts at 20 s, so the glass must have finished filling by then, as the next
        // check confirms.
        host.RunUntil(() => host.Runtime.Clock.Time >= 20, 25);
        Assert.False(liquid.isRestarting);
        host.RunUntil(() => liquid.isRestart, 6);
    }

    [Fact]
    public void At_110_degrees_a_full_glass_drains_steadily_for_a_few_seconds()
    {
        using var host = new GameHost();
        GyroscopeMng liquid = FullGlass(host);
        host.Tilt(110f);
        double tipped = host.Runtime.Clock.Time;
        var levels = new List<float>();
        // Samples the level every quarter second until the glass is empty. The limit of 6 s keeps
        // a glass that never empties from looping for ever.
        while (!liquid.isRestart)
        {
            host.Run(0.25);
            levels.Add(Fill(liquid));
            Assert.True(host.Runtime.Clock.Time - tipped <= 6, "still juice 6 s after tipping");
            if (host.Runtime.Clock.Time - tipped is > 2.4 and < 2.6) Assert.True(Fill(liquid) > GyroscopeMng.EmptyLevel, "empty after 2.5 s");
        }
        // Once drinking starts the level falls in every quarter second until the glass is empty.
        int first = levels.FindIndex(l => l < GyroscopeMng.FullLevel);
        for (int i = first + 1; i < levels.Count; i++) Assert.True(levels[i] < levels[i - 1], $"the level stood still at {levels[i]}");
        // The samples from the first drop onward, times 0.25 s, give the drinking time without the
        // delay before it: 10 to 17 samples pass.
        Assert.InRange((levels.Count - first) * 0.25, 2.5, 4.25);
    }

    [Fact]
    public void After_the_finish_no_juice_shows_at_the_bottom_edge()
    {
        using var host = new GameHost();
        GyroscopeMng liquid = FullGlass(host);
        host.Tilt(120f);
        host.RunUntil(() => liquid.isRestart, 5);
        host.Run(GameHost.Frame);
        Transform surface = liquid.foamTrans!;
        // The window's bottom edge lies at -9.6 in world units; the small addition allows for
        // rounding.
        Assert.True(surface.Position.Y <= -9.6f + 1e-3f, $"the surface is at {surface.Position.Y}, above the window's bottom edge");
        Assert.True(liquid.foams!.Transform.Position.Y + 0.8f < -9.6f, "the foam is parked out of sight");
    }

    [Fact]
    public void In_a_tipped_glass_bubbles_start_at_the_bottom_of_the_juice_and_rise_through_it()
    {
        using var host = new GameHost();
        FullGlass(host);
        // At 75° the glass drinks down to the rim and no further, so juice is still there for
        // bubbles to rise in after ten seconds.
        host.Tilt(-75f);
        // Long enough for the bubbles that were rising before the tilt to have gone.
        host.Run(10);
        BuoyancyRegion2D juice = host.Runtime.FindFirst<BuoyancyRegion2D>()!;
        List<Transform> rising = PoolManager.Instance!._poolObjects.SelectMany(p => p.lstObjectWasPool)
            .Where(b => b.ActiveSelf).Select(b => b.Transform).ToList();
        Assert.True(rising.Count >= 5, $"only {rising.Count} bubbles rise");
        Assert.All(rising, b => Assert.True(juice.HeightAboveSurface(new Vector2(b.Position.X, b.Position.Y)) < 0.3f, $"a bubble at {b.Position} is above the juice"));
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(75f)]
    [InlineData(90f)]
    [InlineData(-100f)]
    [InlineData(140f)]
    public void Toppings_settle_in_or_on_the_juice_or_against_a_wall_never_in_the_air(float roll)
    {
        using var host = new GameHost();
        FullGlass(host);
        ToppingItemUI tile = host.Runtime.FindFirst<ToppingUI>()!.content!.GetChild(1).Owner.GetComponent<ToppingItemUI>()!;
        for (int i = 0; i < 3; i++)
        {
            tile.OnClick_Item();
            host.Run(0.4);
        }
        var bodies = new List<Body2D>();
        host.Runtime.FindFirst<ToppingUI>()!.toppingParent!.Owner.GetComponentsInChildren(bodies);
        // The toppings come to rest in the upright glass first, so what is measured later is how
        // they move with the tilt.
        host.Run(2);
        host.Tilt(roll);
        host.Run(6);

        BuoyancyRegion2D juice = host.Runtime.FindFirst<BuoyancyRegion2D>()!;
        foreach (Body2D body in bodies.Where(b => b.SceneObject.ActiveInHierarchy))
        {
            Vector3 p = body.Transform.Position;
            // Half the diagonal in world units plus a little slack: however the topping is turned,
            // its centre is no farther than this from what it touches.
            float reach = body.SceneObject.RectTransform!.Size.Length() / 2f * body.Transform.LossyScale.X + 0.05f;
            float above = juice.HeightAboveSurface(new Vector2(p.X, p.Y));
            // Distance to the nearest of the right, left and bottom edges. At (5, -3) these are
            // 0.4, 10.4 and 6.6, so 0.4 counts. The top is left out, so a topping up there needs
            // juice or a side wall near it.
            float wall = MathF.Min(MathF.Min(5.4f - p.X, p.X + 5.4f), p.Y + 9.6f);
            Assert.True(above <= reach || wall <= reach, $"{body.Name} at {p} rests {above} above the juice and {wall} from the walls");
        }
    }
}
