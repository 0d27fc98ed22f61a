namespace Zentorra.Game.Platform;

/// <summary>The operating system's answer to "is a network reachable?".</summary>
public interface INetwork
{
    bool IsReachable { get; }
}
