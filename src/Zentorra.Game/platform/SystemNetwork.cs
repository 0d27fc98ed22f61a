using System.Net.NetworkInformation;

namespace Zentorra.Game.Platform;

/// <summary>
/// Asks the operating system whether any network is up; "offline" forces the answer to no. The answer is kept for
/// a second: screens ask every frame, and each question reads every interface anew (tens of kilobytes of garbage).
/// </summary>
public sealed class SystemNetwork(bool forcedOffline) : INetwork
{
    const long KeepMs = 1000;
    long askedAt;
    bool asked, reachable;

    public bool IsReachable
    {
        get
        {
            if (forcedOffline) return false;
            long now = Environment.TickCount64;
            if (asked && now - askedAt < KeepMs) return reachable;
            asked = true;
            askedAt = now;
            try { reachable = NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { reachable = false; }
            return reachable;
        }
    }
}
