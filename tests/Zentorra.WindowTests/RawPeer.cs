/*
 * Drives one LiteNetLib client connection to a loopback port under a test's control. The
 * constructor starts connecting at once, but received packets and rejections are recorded only
 * while events are polled, through Poll or Until. Messages pass through Encode, which numbers
 * them, while SendBytes takes any bytes as they are.
 */
using System.Net;
using LiteNetLib;
using Zentorra.Game.Net;

namespace Zentorra.Tests.Window;

/// <summary>A hand-driven other side of a network match on loopback: it sends exactly the bytes a test gives it.</summary>
public sealed class RawPeer : IDisposable
{
    readonly EventBasedNetListener listener = new();
    readonly NetManager manager;
    NetPeer? peer;
    uint seq;
    public readonly List<byte[]> Received = new();
    public bool Rejected { get; private set; }

    public RawPeer(int port, string code)
    {
        manager = new NetManager(listener) { IPv6Enabled = false, DisconnectTimeout = 30_000 };
        listener.NetworkReceiveEvent += (_, r, _, _) => Received.Add(r.GetRemainingBytes());
        // Once set, the flag stays set, whatever later disconnects report.
        listener.PeerDisconnectedEvent += (_, info) => Rejected |= info.Reason == DisconnectReason.ConnectionRejected;
        manager.Start();
        peer = manager.Connect(new IPEndPoint(IPAddress.Loopback, port), code);
    }

    public bool Connected => peer is { ConnectionState: ConnectionState.Connected };

    public void Poll() => manager.PollEvents();

    /// <summary>Polls until the condition holds or the wall-clock time runs out, sending a beat now and then.</summary>
    public bool Until(Func<bool> condition, double seconds, bool beat = true)
    {
        // With zero seconds the loop is not entered, so the condition is not even tested.
        var end = DateTime.UtcNow.AddSeconds(seconds);
        var nextBeat = DateTime.UtcNow;
        while (DateTime.UtcNow < end)
        {
            Poll();
            // Tested right after polling, so it sees what has just arrived.
            if (condition()) return true;
            if (beat && Connected && DateTime.UtcNow >= nextBeat)
            {
                Send(new NetMessage.Beat());
                nextBeat = DateTime.UtcNow.AddMilliseconds(100);
            }
            Thread.Sleep(5);
        }
        return false;
    }

    /// <summary>
    /// Numbers start at 1, and encoding uses one up even if the bytes are not sent.
    /// </summary>
    public byte[] Encode(NetMessage m) => NetCodec.Encode(m, ++seq);

    public void Send(NetMessage m) => SendBytes(Encode(m));

    public void SendBytes(byte[] bytes) => peer?.Send(bytes, DeliveryMethod.ReliableOrdered);

    public void Dispose() => manager.Stop();
}
