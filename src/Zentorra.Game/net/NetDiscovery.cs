using System.Net;

namespace Zentorra.Game.Net;

/// <summary>Where the JOIN card asks who is waiting: the whole local network, or one address (tests, scripted runs).</summary>
public sealed class NetDiscovery
{
    public IPAddress? Only { get; init; }
}
