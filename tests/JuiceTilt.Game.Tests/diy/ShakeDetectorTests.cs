/// <summary>The shake detector alone in a scene, fed accelerometer readings frame by frame.</summary>
public class ShakeDetectorTests
{
    private static (GameHost Host, List<double> Shakes) Detector()
    {
        // The host is handed back undisposed, so each caller wraps it in its own using block.
        var host = new GameHost(boot: false);
        var shakes = new List<double>();
        host.Runtime.Create("Shake").AddComponent<ShakeDetector>();
        // Subscribed before the still second below, so a false shake while the detector settles
        // would also be counted.
        EventManager.OnShake += () => shakes.Add(host.Runtime.Clock.Time);
        host.Run(1);
        return (host, shakes);
    }

    [Theory]
    [InlineData(0.4, 1)]
    [InlineData(0.25, 1)]
    [InlineData(0.6, 2)]
    [InlineData(1.0, 2)]
    public void A_second_shake_counts_only_after_the_half_second_quiet_interval(double gap, int counted)
    {
        (GameHost host, List<double> shakes) = Detector();
        using (host)
        {
            host.Runtime.Input.Shake();
            host.Run(gap);
            host.Runtime.Input.Shake();
            host.Run(1);
            Assert.Equal(counted, shakes.Count);
            // The log and the event must agree, so a shake dropped by the quiet interval is not
            // logged either.
            Assert.Equal(counted, host.Log.Entries.Count(e => e.Message.StartsWith("Shake event detected at time ", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void A_steady_tilt_or_a_slow_turn_is_no_shake_but_a_sudden_two_g_jerk_is()
    {
        (GameHost host, List<double> shakes) = Detector();
        using (host)
        {
            foreach (float degrees in new[] { 30f, 90f, 180f, -90f, 0f })
            {
                host.Tilt(degrees);
                host.Run(2);
            }
            // 121 frames climb by 1.5° each from 0° to 180°, which also leaves the device upside
            // down for the jerk below.
            for (int i = 0; i <= 120; i++)
            {
                host.Tilt(i * 1.5f);
                host.Run(GameHost.Frame);
            }
            Assert.Empty(shakes);

            // Settled upside down, a jerk of 2.1 g sideways is just over the threshold once filtered.
            host.Run(6);
            // Y keeps the 1 g of the upside-down rest while X jumps from about 0 to 2.1 within one
            // frame.
            host.Runtime.Input.RawAcceleration = new Vector3(2.1f, 1f, 0f);
            host.Run(GameHost.Frame);
            Assert.Single(shakes);
        }
    }
}
