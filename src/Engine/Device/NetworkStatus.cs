using System.Net.NetworkInformation;

namespace SkyLance.Engine.Device;

/// <summary>The operating system's view of whether any network is reachable.</summary>
internal static class NetworkStatus
{
    /// <summary>
    /// True when the system reports a network and at least one interface other than loopback is up.
    /// Enumerates the network interfaces on every call: read it when a decision needs it, not every frame.
    /// </summary>
    public static bool IsReachable()
    {
        try
        {
            if (!NetworkInterface.GetIsNetworkAvailable())
                return false;
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return true;
            }
            return false;
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
