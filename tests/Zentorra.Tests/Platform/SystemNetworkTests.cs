using System.Net.NetworkInformation;
using Zentorra.Game.Platform;

namespace Zentorra.Tests.Platform;

/// <summary>The network check the store, the adverts and the match ask every frame.</summary>
public class SystemNetworkTests
{
    [Fact]
    public void TheFirstAnswerIsTheSystemsAndAskingAgainAtOnceGivesTheSame()
    {
        var net = new SystemNetwork(forcedOffline: false);
        var system = NetworkInterface.GetIsNetworkAvailable();
        Assert.Equal(system, net.IsReachable);
        Assert.Equal(system, net.IsReachable);
    }

    [Fact]
    public void OfflineIsAlwaysNo()
    {
        Assert.False(new SystemNetwork(forcedOffline: true).IsReachable);
    }
}
