namespace Zentorra.Game.Net;

/// <summary>One connection to the other game: raw messages in and out, polled once a frame.</summary>
public interface INetLink : IDisposable
{
    /// <summary>The other side's address once connected, as the notices show it.</summary>
    string? PeerAddress { get; }
    bool Connected { get; }
    /// <summary>Why the link is down (refused, unreachable, the other side left), or null.</summary>
    string? Failure { get; }
    void Send(byte[] message);
    /// <summary>Runs the network for this frame and hands over at most <paramref name="max"/> messages.</summary>
    void Poll(List<byte[]> received, int max);
}
