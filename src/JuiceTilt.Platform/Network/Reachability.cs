using JuiceTilt.Engine;

namespace JuiceTilt.Platform;

/// <summary>
/// Whether the device has a network, as a phone reports it: a network is reachable, which is not
/// to say the internet answers. The real answer comes from a probe (on the desktop, whether some
/// interface other than loopback is up, listed again only when the system reports a change), asked
/// at most once a second; the player or a script can
/// simulate losing the network (--offline, F9, the script's "offline" action), which the game
/// reads as unreachable whatever the probe says. Each change of the simulation is logged.
/// </summary>
public sealed class Reachability(Func<bool> probe, TimeProvider clock, Log log) : INetworkSimulation
{
    private static readonly TimeSpan ProbeInterval = TimeSpan.FromSeconds(1);
    private long _probedAt = long.MinValue;
    private bool _probed;
    private bool _simulatedOffline;

    public bool SimulatedOffline
    {
        get => _simulatedOffline;
        set
        {
            if (value == _simulatedOffline) return;
            _simulatedOffline = value;
            log.Info("Offline simulation: {0}", value ? "on" : "off");
        }
    }

    public bool IsReachable => !SimulatedOffline && Probe();

    /// <summary>The desktop's network is always a local one when there is one.</summary>
    public NetworkReach Reach => IsReachable ? NetworkReach.ViaLocalArea : NetworkReach.NotReachable;

    private bool Probe()
    {
        long now = clock.GetTimestamp();
        if (_probedAt == long.MinValue || clock.GetElapsedTime(_probedAt, now) >= ProbeInterval)
        {
            _probed = probe();
            _probedAt = now;
        }
        return _probed;
    }
}
