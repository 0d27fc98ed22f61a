using Zentorra.Game.Net;

namespace Zentorra.Tests.Support;

/// <summary>A connection to a scripted other game: it numbers what the test queues and beats while it is not silenced.</summary>
public sealed class FakeLink : INetLink
{
    readonly Queue<NetMessage> queued = new();
    uint seq;
    int polls;
    public readonly List<NetMessage> Sent = new();
    /// <summary>While true the other game says nothing at all, as if it had gone.</summary>
    public bool Silent;

    public string? PeerAddress => "127.0.0.1:47800";
    public bool Connected => true;
    public string? Failure => null;

    public void Queue(NetMessage m) => queued.Enqueue(m);

    public void Send(byte[] message) => Sent.Add(NetCodec.Decode(message, out _, out _)!);

    public void Poll(List<byte[]> received, int max)
    {
        if (Silent) return;
        if (++polls % 20 == 0) queued.Enqueue(new NetMessage.Beat());
        while (queued.Count > 0 && received.Count < max) received.Add(NetCodec.Encode(queued.Dequeue(), ++seq));
    }

    public void Dispose() { }
}
