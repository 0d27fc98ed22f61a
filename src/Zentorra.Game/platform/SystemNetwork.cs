using System.Net.NetworkInformation;

namespace Zentorra.Game.Platform;

/// <summary>Asks the operating system whether any network is up; "offline" forces the answer to no.</summary>
public sealed class SystemNetwork(bool forcedOffline) : INetwork
{
    public bool IsReachable
    {
        get
        {
            if (forcedOffline) return false;
            try { return NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { return false; }
        }
    }
}
