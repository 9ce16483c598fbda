using System.Net.NetworkInformation;

namespace JuiceTilt.Platform;

/// <summary>
/// The machine's "is some interface up" answer, kept until the system reports that its
/// interfaces or addresses changed. Listing the interfaces reads the system's tables and
/// allocates, so the game asks this instead once a second and steady play costs nothing.
/// </summary>
public sealed class InterfaceWatch
{
    private static readonly Lazy<InterfaceWatch> Machine = new(static () => new InterfaceWatch());

    private volatile bool _stale = true;
    private bool _up;

    private InterfaceWatch()
    {
        NetworkChange.NetworkAddressChanged += (_, _) => _stale = true;
        NetworkChange.NetworkAvailabilityChanged += (_, _) => _stale = true;
    }

    /// <summary>The one watch of this machine's interfaces.</summary>
    public static InterfaceWatch Shared => Machine.Value;

    public bool AnyUp()
    {
        if (_stale)
        {
            _stale = false;
            _up = NetworkInterfaces.AnyUp();
        }
        return _up;
    }
}
