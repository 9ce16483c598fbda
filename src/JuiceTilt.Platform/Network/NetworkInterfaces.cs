using System.Net.NetworkInformation;

namespace JuiceTilt.Platform;

/// <summary>The desktop's answer to "is there a network": some interface other than loopback is up.</summary>
public static class NetworkInterfaces
{
    public static bool AnyUp()
    {
        try
        {
            foreach (NetworkInterface n in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback) return true;
            }
            return false;
        }
        catch (NetworkInformationException)
        {
            // The system would not list its interfaces: play as a phone without a network would.
            return false;
        }
    }
}
