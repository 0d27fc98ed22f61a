using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Zentorra.Game.Net;

/// <summary>
/// The link over LiteNetLib: one UDP port for IPv4 and IPv6, reliable ordered messages, and local-network
/// discovery answered by the host. It runs in the game's own frame (manual mode) and reads a bounded number of
/// packets per frame, so a flood at the port cannot stall the frame; a connection that does not present the
/// host's code is turned away before it is a peer.
/// </summary>
public sealed class LiteNetLink : INetLink
{
    public const int DefaultPort = 47800;
    /// <summary>Packets read per frame at most; the rest wait in the socket (or are dropped by it).</summary>
    public const int MaxPacketsPerFrame = 64;
    static readonly byte[] DiscoveryAsk = "ZENTORRA?"u8.ToArray();
    static readonly byte[] DiscoveryTag = "ZENTORRA!"u8.ToArray();

    readonly EventBasedNetListener listener = new();
    readonly NetManager manager;
    readonly bool hosting;
    readonly string code;
    readonly string advert;
    readonly List<byte[]> inbox = new();
    NetPeer? peer;
    long lastPoll = Environment.TickCount64;

    public string? PeerAddress { get; private set; }
    public bool Connected => peer is { ConnectionState: ConnectionState.Connected };
    public string? Failure { get; private set; }
    public int Port => manager.LocalPort;

    /// <summary>Games that answered a discovery call: address, port and the host's name.</summary>
    public readonly List<(string address, int port, string name)> Found = new();

    LiteNetLink(bool hosting, string code, string advert)
    {
        this.hosting = hosting;
        this.code = code;
        this.advert = advert;
        manager = new NetManager(listener)
        {
            IPv6Enabled = true,
            UnconnectedMessagesEnabled = true,
            BroadcastReceiveEnabled = hosting,
            // Longer than the match's own 5 s + 15 s wait, so a peer that comes back finds its connection.
            DisconnectTimeout = 30_000,
            MaxPacketPerManualReceive = MaxPacketsPerFrame,
            AutoRecycle = true,
        };
        listener.ConnectionRequestEvent += OnRequest;
        listener.PeerConnectedEvent += p =>
        {
            peer = p;
            PeerAddress = Shown(p.Address, p.Port);
        };
        listener.PeerDisconnectedEvent += (p, info) =>
        {
            if (p != peer) return;
            Failure = info.Reason switch
            {
                DisconnectReason.ConnectionRejected => "the host turned the connection away (check the join code)",
                DisconnectReason.ConnectionFailed => "no game answered at that address",
                DisconnectReason.Timeout => "the connection timed out",
                DisconnectReason.RemoteConnectionClose => "the other side closed the connection",
                _ => "the connection closed (" + info.Reason + ")",
            };
            peer = null;
        };
        listener.NetworkReceiveEvent += (p, reader, _, _) =>
        {
            if (p != peer) return;
            int n = reader.AvailableBytes;
            if (n <= NetCodec.MaxBytes) inbox.Add(reader.GetRemainingBytes());
            // An oversized message is kept as an empty one, so it still ends the match as malformed.
            else inbox.Add(Array.Empty<byte>());
        };
        listener.NetworkReceiveUnconnectedEvent += OnUnconnected;
    }

    /// <summary>Waits for one game at the port; null with the reason when the port cannot be opened.</summary>
    public static LiteNetLink? Host(int port, string code, string name, out string? why)
    {
        var link = new LiteNetLink(true, code, name);
        if (link.manager.StartInManualMode(IPAddress.Any, IPAddress.IPv6Any, port)) { why = null; return link; }
        why = $"port {port} is in use or cannot be opened";
        link.Dispose();
        return null;
    }

    /// <summary>Connects to a host, presenting the join code.</summary>
    public static LiteNetLink? Join(string address, int port, string code, out string? why)
    {
        var link = new LiteNetLink(false, code, "");
        if (!link.manager.StartInManualMode(IPAddress.Any, IPAddress.IPv6Any, 0)) { why = "no local port could be opened"; link.Dispose(); return null; }
        if (!IPAddress.TryParse(address, out var ip))
        {
            try { ip = Dns.GetHostAddresses(address).FirstOrDefault(); }
            catch (SocketException) { ip = null; }
            catch (ArgumentException) { ip = null; }
        }
        if (ip is null) { why = $"{address} is not an address this machine can reach"; link.Dispose(); return null; }
        link.peer = link.manager.Connect(new IPEndPoint(ip, port), code);
        link.PeerAddress = Shown(ip, port);
        why = null;
        return link;
    }

    /// <summary>Asks the games on the local network (or one address, for tests) to say they are waiting.</summary>
    public static LiteNetLink? Discover(int port, IPAddress? only, out string? why)
    {
        var link = new LiteNetLink(false, "", "");
        if (!link.manager.StartInManualMode(IPAddress.Any, IPAddress.IPv6Any, 0)) { why = "no local port could be opened"; link.Dispose(); return null; }
        link.Ask(port, only);
        why = null;
        return link;
    }

    public void Ask(int port, IPAddress? only)
    {
        if (only != null) manager.SendUnconnectedMessage(DiscoveryAsk, new IPEndPoint(only, port));
        else manager.SendBroadcast(DiscoveryAsk, port);
    }

    static string Shown(IPAddress ip, int port) => (ip.IsIPv4MappedToIPv6 ? ip.MapToIPv4() : ip) is var a && a.AddressFamily == AddressFamily.InterNetworkV6 ? $"[{a}]:{port}" : $"{a}:{port}";

    void OnRequest(ConnectionRequest request)
    {
        // One opponent at a time, and only one that knows the code.
        if (!hosting || peer != null) { request.Reject(); return; }
        request.AcceptIfKey(code);
    }

    void OnUnconnected(IPEndPoint from, NetPacketReader reader, UnconnectedMessageType type)
    {
        var data = reader.GetRemainingBytesSpan();
        if (hosting && peer is null && data.SequenceEqual(DiscoveryAsk))
        {
            var name = System.Text.Encoding.UTF8.GetBytes(advert.Length > 32 ? advert[..32] : advert);
            manager.SendUnconnectedMessage([.. DiscoveryTag, .. name], from);
        }
        else if (!hosting && data.Length <= DiscoveryTag.Length + 32 && data.StartsWith(DiscoveryTag) && Found.Count < 16)
        {
            string name;
            try { name = new System.Text.UTF8Encoding(false, true).GetString(data[DiscoveryTag.Length..]); }
            catch (System.Text.DecoderFallbackException) { return; }
            var shown = Shown(from.Address, from.Port);
            if (Found.Any(f => f.address + ":" + f.port == shown || Shown(IPAddress.Parse(f.address), f.port) == shown)) return;
            var a = from.Address.IsIPv4MappedToIPv6 ? from.Address.MapToIPv4() : from.Address;
            Found.Add((a.ToString(), from.Port, new string(name.Where(c => !char.IsControl(c)).ToArray())));
        }
    }

    public void Send(byte[] message) => peer?.Send(message, DeliveryMethod.ReliableOrdered);

    public void Poll(List<byte[]> received, int max)
    {
        long now = Environment.TickCount64;
        manager.ManualUpdate(Math.Clamp((int)(now - lastPoll), 0, 1000));
        lastPoll = now;
        manager.PollEvents();
        int n = Math.Min(max, inbox.Count);
        for (int i = 0; i < n; i++) received.Add(inbox[i]);
        inbox.RemoveRange(0, n);
        // A peer that sends faster than anyone plays is a flood: keep only a bounded backlog.
        if (inbox.Count > 4 * max) inbox.RemoveRange(0, inbox.Count - 4 * max);
    }

    public void Dispose()
    {
        manager.DisconnectAll();
        manager.Stop();
    }
}
