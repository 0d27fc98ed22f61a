namespace Zentorra.Game;

/// <summary>The operating system's answer to "is a network reachable?".</summary>
public interface INetwork
{
    bool IsReachable { get; }
}
