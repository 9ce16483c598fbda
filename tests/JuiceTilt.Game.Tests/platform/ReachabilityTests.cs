/// <summary>The network as the game sees it: the probe's answer, unless losing it is simulated by the option or a script.</summary>
public class ReachabilityTests
{
    [Fact]
    public void The_probe_is_asked_at_most_once_a_second_and_a_simulated_loss_wins_over_it()
    {
        using var host = new GameHost(boot: false);
        bool up = true;
        int asked = 0;
        var clock = new ManualClock();
        // The lambda counts its calls, so asked shows when a cached answer was used instead of the
        // probe.
        var network = new Reachability(() => { asked++; return up; }, clock, host.Runtime.Log);

        Assert.Equal(NetworkReach.ViaLocalArea, network.Reach);
        // The probe would now say no, but the clock has not moved, so the first answer still
        // stands and asked stays at 1.
        up = false;
        Assert.True(network.IsReachable);
        Assert.Equal(1, asked);
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(NetworkReach.NotReachable, network.Reach);

        // After another second the probe would say yes again, so the false below can come only
        // from the simulation.
        up = true;
        clock.Advance(TimeSpan.FromSeconds(1));
        network.SimulatedOffline = true;
        Assert.False(network.IsReachable);
        Assert.Equal(1, host.Log.Count("Offline simulation: on"));
    }

    [Fact]
    public void The_scripts_offline_action_flips_the_runs_network()
    {
        using var host = new GameHost(script: ["""{"at":1,"offline":true}""", """{"at":2,"offline":false}"""]);
        Reachability network = host.Runtime.Services.Get<Reachability>();
        // The script and the game must share one object, or an offline action would flip a network
        // that the game does not read.
        Assert.Same(network, host.Runtime.Services.Get<INetworkSimulation>());
        // The checks fall at 0.5, 1.5 and 2.5 s, half a second away from the actions at 1 and 2 s,
        // so the exact frame of an action does not matter.
        host.Run(0.5);
        Assert.True(network.IsReachable);
        host.Run(1);
        Assert.False(network.IsReachable);
        host.Run(1);
        Assert.True(network.IsReachable);
        Assert.Equal(["Offline simulation: on", "Offline simulation: off"], host.Log.Entries.Where(e => e.Message.StartsWith("Offline", StringComparison.Ordinal)).Select(e => e.Message));
    }
}
