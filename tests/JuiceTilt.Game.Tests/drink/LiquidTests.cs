/// <summary>
/// Drives the free-play liquid through a simulated game host and checks how its fill level and lean
/// answer to time, tilt and shakes. The tests that play start a fresh host, let the first
/// ten-second fill pass or interrupt it, then tilt, shake or call DecreaseMask directly and read
/// the fill, the restart flags and the host's trace log. The traces accumulate over a host's life,
/// so later expectations count earlier entries too. The lean tests need no host: they pass readings
/// to GyroscopeMng.TargetFor and turn the resulting rotation into degrees through Lean.
/// </summary>
public class LiquidTests
{
    private static float Fill(GyroscopeMng m) => m._juiceBG!.FillAmount;

    [Fact]
    public void The_glass_fills_untilted_in_ten_seconds_and_drains_when_tipped_to_the_rim()
    {
        using var host = new GameHost();
        GyroscopeMng liquid = host.StartFreePlay();
        Assert.Equal(GyroscopeMng.EmptyLevel, Fill(liquid), 3);
        Assert.Equal(["BG_MUSIC", "FILL_DRINK"], host.Log.Traces("sound"));
        // Stops just short of ten seconds to see the fill still running, then goes on to 10.1 to
        // see it ended; the two checks together pin the duration to within 0.2 seconds.
        host.Run(9.9);
        Assert.True(liquid.isRestarting);
        host.Run(0.2);
        Assert.Equal(GyroscopeMng.FullLevel, Fill(liquid));
        Assert.False(liquid.isRestarting);

        host.Tilt(65f);
        // The clock is read right after tipping, so the range below measures the delay until the
        // first loss: the drain must begin, but not within the first tenth of a second.
        double tipped = host.Runtime.Clock.Time;
        host.RunUntil(() => Fill(liquid) < GyroscopeMng.FullLevel, 2.0);
        Assert.InRange(host.Runtime.Clock.Time - tipped, 0.1, 2.0);
        host.Tilt(120f);
        host.RunUntil(() => liquid.isRestart, 10);
        Assert.Equal(GyroscopeMng.EmptyLevel, Fill(liquid));
        Assert.Single(host.Log.Traces("drink"), "finish");
        Assert.Equal(1, host.Log.Traces("sound").Count(s => s == "DONE_DRINK"));
        // The run stops as soon as isRestart is set, with the device still held at 120°, so a zero
        // angle here comes from ending the drink and not from the device being upright.
        Assert.Equal(0f, Angles.DeltaAngle(0f, liquid._juiceBG!.Transform.EulerAngles.Z), 3);
    }

    [Fact]
    public void Each_step_in_the_zone_drains_by_the_time_spent_there_and_leaving_starts_again()
    {
        using var host = new GameHost();
        GyroscopeMng liquid = host.StartFreePlay();
        host.Run(10.1);
        var steps = new List<float>();
        float last = Fill(liquid);
        // Records the loss between successive physics steps. Steps without a change are skipped,
        // so the time before the liquid reaches the drain zone leaves no zeros in the list and
        // steps[0] is the first real loss.
        host.Runtime.PhysicsStepping += _ =>
        {
            float now = Fill(liquid);
            if (now != last) steps.Add(last - now);
            last = now;
        };
        host.Tilt(75f);
        host.RunUntil(() => steps.Count >= 5, 5);
        // The loss grows with the time already spent in the zone, counted in steps of 0.02 s: the
        // first step takes speed × 0.02, the second speed × 0.04, the fifth speed × 0.10.
        for (int k = 0; k < 5; k++) Assert.Equal(liquid._speedDrink * 0.02f * (k + 1), steps[k], 7);

        host.Tilt(0f);
        host.Run(3);
        // The handler is still attached and has kept recording, so the list is emptied before
        // tipping again; a first loss of one 0.02 s share then shows that the time in the zone was
        // counted from zero.
        steps.Clear();
        host.Tilt(75f);
        host.RunUntil(() => steps.Count >= 1, 5);
        Assert.Equal(liquid._speedDrink * 0.02f, steps[0], 7);
    }

    [Fact]
    public void A_step_landing_exactly_on_the_empty_level_ends_the_drink_and_drinking_sounds_are_a_second_apart()
    {
        using var host = new GameHost();
        GyroscopeMng liquid = host.StartFreePlay();
        host.Run(10.1);
        liquid.DecreaseMask(0.001f);
        Assert.Single(host.Log.Traces("sound"), "DRINK");
        // No clock time passes between these two calls, so the second must stay silent; after a
        // full second the third call sounds again.
        liquid.DecreaseMask(0.001f);
        Assert.Single(host.Log.Traces("sound"), "DRINK");
        host.Run(1.0);
        liquid.DecreaseMask(0.001f);
        Assert.Equal(2, host.Log.Traces("sound").Count(s => s == "DRINK"));

        float offset = 0.5f;
        float start = GyroscopeMng.EmptyLevel + liquid._speedDrink * offset;
        // Confirms that the float subtraction gives back EmptyLevel exactly. Without this,
        // rounding could leave the level slightly above or below, and the test would no longer
        // exercise the case of equality.
        Assert.Equal(GyroscopeMng.EmptyLevel, start - liquid._speedDrink * offset);
        liquid._juiceBG!.FillAmount = start;
        liquid.DecreaseMask(offset);
        Assert.True(liquid.isRestart);
        Assert.Single(host.Log.Traces("drink"), "finish");
    }

    [Fact]
    public void A_shake_refills_only_an_empty_glass_and_empties_the_topping_count()
    {
        using var host = new GameHost();
        GyroscopeMng liquid = host.StartFreePlay();
        GameScreen screen = UIManager.Instance!.GetScreen<GameScreen>()!;
        // Five seconds in, the first fill is still under way, so this shake meets a glass that is
        // not waiting for a refill and must leave no drink trace.
        host.Run(5);
        host.Runtime.Input.Shake();
        host.Run(1);
        Assert.Empty(host.Log.Traces("drink"));

        host.Run(5);
        // By now eleven seconds have passed and the fill is over. A level just above empty lets
        // one call cross the limit and end the drink.
        liquid._juiceBG!.FillAmount = GyroscopeMng.EmptyLevel + 0.001f;
        liquid.DecreaseMask(1f);
        Assert.True(screen.shakeGO!.ActiveSelf);
        GameManager.Instance!.amountToppingItem = 9;
        host.Runtime.Input.Shake();
        host.Run(0.5);
        Assert.Equal(["finish", "refill"], host.Log.Traces("drink"));
        Assert.False(screen.shakeGO.ActiveSelf);
        Assert.Equal(0, GameManager.Instance.amountToppingItem);
        Assert.Equal(new Vector2(0f, -9.8f), host.Runtime.Physics.Gravity);
        Assert.Contains(HapticTypes.MediumImpact, host.Haptics.Played);
        host.Run(10);
        Assert.Equal(GyroscopeMng.FullLevel, Fill(liquid));
    }

    [Theory]
    [InlineData(0.34f)]
    [InlineData(0.42f)]
    [InlineData(0.55f)]
    public void Every_level_above_empty_drains_at_a_steady_tilt_of_135_degrees(float level)
    {
        using var host = new GameHost();
        GyroscopeMng liquid = host.StartFreePlay();
        host.Run(10.1);
        // Set after the fill has ended at ten seconds, so that the running fill cannot overwrite
        // the chosen level.
        liquid._juiceBG!.FillAmount = level;
        host.Tilt(135f);
        host.RunUntil(() => Fill(liquid) < level, 5);
    }

    /// <summary>Readings (g, device axes) and the lean of the liquid they ask for, in degrees (positive: anticlockwise).</summary>
    public static TheoryData<string, float, float, float, float> Readings => new()
    {
        { "upright", 0f, -1f, 0f, 0f },
        { "rolled 30° to the right", 0.5f, -0.866f, 0f, 30f },
        { "on its right side", 1f, 0f, 0f, 90f },
        { "on its left side", -1f, 0f, 0f, -90f },
        { "on its side, a little past", 0.98f, 0.1f, 0.1f, 95.8f },
        { "upside down", 0f, 1f, 0f, 180f },
        { "lying flat, y at the band's top", 0f, 0.1f, -0.995f, 0f },
        { "lying flat, y at the band's bottom", 0f, -0.1f, -0.995f, 0f },
        { "lying flat, leaning by x only", 0.3f, 0.05f, -0.95f, 16.7f },
    };

    /// <summary>
    /// On its side the y reading still counts: x = 0.98 and y = 0.1 give atan2(0.98, −0.1) = 95.8°.
    /// The flat row with x = 0.3 expects atan(0.3) = 16.7°, whatever its small y. DeltaAngle
    /// compares the angles, so 180° and −180° pass as the same lean.
    /// </summary>
    [Theory]
    [MemberData(nameof(Readings))]
    public void The_liquid_leans_against_the_reading_with_a_dead_band_only_for_a_flat_device(string name, float x, float y, float z, float lean)
    {
        float degrees = Lean(new Vector3(x, y, z));
        Assert.True(MathF.Abs(Angles.DeltaAngle(lean, degrees)) < 0.2f, $"{name}: leans {degrees}°");
    }

    /// <summary>
    /// A device near flat (a.y inside the dead band) turned about its y axis from lying more
    /// across than along the normal to the other way round, in steps of 0.05°: the liquid's
    /// target passes from the on-its-side rule to the flat one without a jump.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1f, 1f)]
    [InlineData(0.1f, 1f, -1f)]
    [InlineData(-0.1f, -1f, 1f)]
    [InlineData(0f, -1f, -1f)]
    [InlineData(-0.03f, 1f, -1f)]
    public void Turning_between_flat_and_on_its_side_moves_the_target_without_a_jump(float y, float signX, float signZ)
    {
        // Keeps the reading at unit length for every turn, since y² + across² × (cos² + sin²) = 1.
        float across = MathF.Sqrt(1f - y * y);
        float? last = null;
        // Sweeps from 20° to 70°, crossing 45°, where x and z are equally large. The first pass
        // has no earlier lean to compare with.
        for (int step = 0; step <= 1000; step++)
        {
            float turn = 20f + step * 0.05f, phi = turn * Angles.Deg2Rad;
            float lean = Lean(new Vector3(signX * across * MathF.Cos(phi), y, signZ * across * MathF.Sin(phi)));
            if (last is float before) Assert.True(MathF.Abs(Angles.DeltaAngle(before, lean)) < 1.5f, $"at {turn}° the lean goes from {before}° to {lean}°");
            last = lean;
        }
    }

    /// <summary>The liquid's target lean for a reading, in degrees (positive: anticlockwise).</summary>
    private static float Lean(Vector3 reading)
    {
        // Turns the up vector and measures it against vertical. X is negated because an
        // anticlockwise turn carries up to the left: 30° gives (−0.5, 0.866), and atan2(0.5,
        // 0.866) is 30° again.
        Vector3 up = Vector3.Transform(Vector3.UnitY, GyroscopeMng.TargetFor(reading));
        return MathF.Atan2(-up.X, up.Y) * 180f / MathF.PI;
    }
}
