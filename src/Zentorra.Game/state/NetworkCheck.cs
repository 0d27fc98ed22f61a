using Zentorra.Engine;
using Zentorra.Game.Platform;

namespace Zentorra.Game.State;

/// <summary>Whether the platform reports any network as reachable. It asks the operating system only, never a server.</summary>
public static class NetworkCheck
{
    public static bool IsInternetConnection() => GS.Inst is { } gs && IsInternetConnection(gs.world);

    public static bool IsInternetConnection(World w) => w.Service<INetwork>()?.IsReachable ?? false;
}
