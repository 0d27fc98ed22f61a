/*
 * Collects the IPv4 addresses of network interfaces that are up and not loopback, in the order the
 * system lists them; the host's waiting card shows the first one.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Zentorra.Game.Net;

/// <summary>This machine's addresses a player on the same network could type in.</summary>
public static class LocalAddresses
{
    public static IReadOnlyList<string> List()
    {
        var found = new List<string>();
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up || nic.NetworkInterfaceType == NetworkInterfaceType.Loopback) continue;
                foreach (var a in nic.GetIPProperties().UnicastAddresses)
                    if (a.Address.AddressFamily == AddressFamily.InterNetwork) found.Add(a.Address.ToString());
            }
        }
        catch (NetworkInformationException) { }
        // Keeps the list non-empty, because ShowHosting reads entry 0 without checking.
        if (found.Count == 0) found.Add(IPAddress.Loopback.ToString());
        return found;
    }
}
