/*
 * Checks NetCodec by round trip, by hand-made bad bytes and by random damage, then checks host
 * discovery over real loopback sockets. One list of sample messages feeds both the round trip and
 * the fuzzing, and the longest shot in it is built by a helper. Refusals share one contract:
 * Decode returns null and gives a reason instead of throwing.
 */
using System.Net;
using Zentorra.Game.Net;
using Zentorra.Game.Shooting;

namespace Zentorra.Tests.Versus;

/// <summary>The wire form: every message comes back as it went, and nothing malformed gets through or throws.</summary>
public class NetCodecTests
{
    /// <summary>
    /// Durations and both offsets cycle with different periods, so swapped or shifted samples show
    /// up: sample 100 is 1/40 s, -1, -4.
    /// </summary>
    static ShotPath Path(int n)
    {
        var p = new ShotPath();
        for (int i = 0; i < n; i++) p.Add(new DragSample(1f / (30 + i % 90), i % 7 - 3, i % 11 - 5));
        return p;
    }

    /// <summary>
    /// Holds the edge values: an accented name, a negative number, the longest path and a shot with
    /// no path. Adding an entry also changes which messages the fuzz test picks.
    /// </summary>
    static readonly NetMessage[] all =
    {
        new NetMessage.Hello(NetCodec.Protocol, "1.2.3", "Ana Lúcia", 13, -5),
        new NetMessage.Refuse(NetCodec.Protocol, "1.2.3", "different version"),
        new NetMessage.Shot(3, Path(NetCodec.MaxSamples)),
        new NetMessage.Shot(0, null),
        new NetMessage.Points(7, 10),
        new NetMessage.Again(true),
        new NetMessage.Beat(),
        new NetMessage.Staked(),
        new NetMessage.Abort(NetAbortReason.Disagree),
    };

    public static TheoryData<NetMessage> Messages => new(all);

    [Theory]
    [MemberData(nameof(Messages))]
    public void EveryMessageComesBackAsItWent(NetMessage m)
    {
        var bytes = NetCodec.Encode(m, 42);
        Assert.True(bytes.Length <= NetCodec.MaxBytes);
        var back = NetCodec.Decode(bytes, out var seq, out var error);
        Assert.Null(error);
        Assert.Equal(42u, seq);
        // Decoding builds a new path, so the samples are compared in order; a shot whose path is
        // null takes the other branch.
        if (m is NetMessage.Shot { Path: { } sent }) Assert.Equal(sent.Samples, Assert.IsType<NetMessage.Shot>(back).Path!.Samples);
        else Assert.Equal(m, back);
    }

    /// <summary>
    /// Five bytes come before the body: the kind, then the sequence number. Numbers are
    /// little-endian, so 0x11, 0x0E is 3601 samples, and 0, 0, 0xC0, 0x7F is a NaN duration.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 0, 0 }, "too short")]
    [InlineData(new byte[] { 99, 1, 0, 0, 0 }, "unknown message kind")]
    [InlineData(new byte[] { 4, 1, 0, 0, 0, 1, 0, 11 }, "points 11")]
    [InlineData(new byte[] { 4, 1, 0, 0, 0, 1, 0, 5, 0 }, "past the end")]
    [InlineData(new byte[] { 3, 1, 0, 0, 0, 0, 0, 0x11, 0x0E, 1 }, "3601")]
    [InlineData(new byte[] { 1, 1, 0, 0, 0, 1, 0, 2, 0xC3, 0x28 }, "UTF-8")]
    [InlineData(new byte[] { 1, 1, 0, 0, 0, 1, 0, 1, 0x07 }, "control")]
    [InlineData(new byte[] { 3, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0xC0, 0x7F, 0, 0, 0, 0, 1 }, "lasts")]
    public void MalformedMessagesAreRefusedWithTheirReason(byte[] bytes, string reason)
    {
        Assert.Null(NetCodec.Decode(bytes, out _, out var error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void AnOversizedMessageIsRefusedBeforeItIsRead()
    {
        var big = new byte[NetCodec.MaxBytes + 1];
        big[0] = 6;
        Assert.Null(NetCodec.Decode(big, out _, out var error));
        Assert.Contains("limit", error);
    }

    /// <summary>Fifty thousand mutations of real messages (flips, cuts, additions, noise): none throws.</summary>
    [Fact]
    public void FuzzedMessagesNeverThrow()
    {
        var rng = new Random(1234);
        var seeds = all.Select(m => NetCodec.Encode(m, 1)).ToArray();
        int refused = 0;
        for (int i = 0; i < 50_000; i++)
        {
            // Flips and noise write in place, so without the copy they would spoil the seed for
            // later rounds.
            var b = (byte[])seeds[rng.Next(seeds.Length)].Clone();
            switch (rng.Next(4))
            {
                // The bound is drawn again at each check, giving one to four flips.
                case 0: for (int k = 0; k < 1 + rng.Next(4); k++) b[rng.Next(b.Length)] ^= (byte)(1 << rng.Next(8)); break;
                case 1: b = b[..rng.Next(b.Length)]; break;
                case 2: b = b.Concat(Enumerable.Range(0, 1 + rng.Next(8)).Select(_ => (byte)rng.Next(256))).ToArray(); break;
                default: rng.NextBytes(b); break;
            }
            if (NetCodec.Decode(b, out _, out var error) is null)
            {
                Assert.NotNull(error);
                refused++;
            }
        }
        // Some damage still decodes, such as a flipped bit in the sequence number, so only a large
        // share must be refused.
        Assert.True(refused > 40_000);
    }

    [Fact]
    public void DiscoveryOnLoopbackFindsTheWaitingHostByName()
    {
        int port;
        // Binding to port 0 lets the system choose a free port, which is released before the host
        // takes it.
        using (var probe = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.InterNetworkV6, System.Net.Sockets.SocketType.Dgram, System.Net.Sockets.ProtocolType.Udp) { DualMode = true })
        {
            probe.Bind(new IPEndPoint(IPAddress.IPv6Any, 0));
            port = ((IPEndPoint)probe.LocalEndPoint!).Port;
        }
        using var host = LiteNetLink.Host(port, "ABCDEF", "Robin", out var why) ?? throw new Xunit.Sdk.XunitException(why);
        using var finder = LiteNetLink.Discover(port, IPAddress.Loopback, out why) ?? throw new Xunit.Sdk.XunitException(why);
        var sink = new List<byte[]>();
        var end = DateTime.UtcNow.AddSeconds(10);
        // Both ends move only when polled; on a timeout the list is still empty and the last
        // assertion fails.
        while (finder.Found.Count == 0 && DateTime.UtcNow < end)
        {
            host.Poll(sink, 16);
            finder.Poll(sink, 16);
            Thread.Sleep(5);
        }
        Assert.Equal(("127.0.0.1", port, "Robin"), Assert.Single(finder.Found));
    }
}
