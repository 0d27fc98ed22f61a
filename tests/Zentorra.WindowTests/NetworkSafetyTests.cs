/*
 * Puts a real hosting game opposite a RawPeer, through which the test chooses each message and
 * even its bytes. One test greets the host with another version and expects a refusal before coins
 * move. The other waits until the host has staked, sends one bad message and expects the stake
 * back, no counted match and a normal exit. Both read the outcome from the host's report, log and
 * settings after it has ended.
 */
using System.Net;
using System.Net.Sockets;
using Zentorra.Game.Net;
using Zentorra.Game.Shooting;

namespace Zentorra.Tests.Window;

/// <summary>A built game hosting on loopback against a hand-driven other side: versions, codes and bad messages.</summary>
public class NetworkSafetyTests
{
    const string Code = "H4ZR8P";

    static NetGame Host(int port) => new NetGame().Start("--host", port.ToString(), "--code", Code, "--autoplay", "--seed", "3", "--quit-after", "600");

    static RawPeer Connect(int port, string code = Code)
    {
        var raw = new RawPeer(port, code);
        // A rejection also ends the wait, so this returns for a refused peer as well; only silence
        // for 20 seconds fails.
        Assert.True(raw.Until(() => raw.Connected || raw.Rejected, 20, beat: false), "no connection to the host");
        return raw;
    }

    [SkippableFact]
    public void AnOtherVersionIsRefusedAtOnceWithANoticeNamingBothVersions()
    {
        Skip.IfNot(File.Exists(AppRunner.AppDll), "the game is not built");
        int port = NetGame.FreePort();
        using var host = Host(port);
        Thread.Sleep(1500);
        using var raw = Connect(port);
        raw.Send(new NetMessage.Hello(NetCodec.Protocol, "0.0.1", "Mallory", 3, 0));
        // Beats may arrive before the answer, so they are passed over; null means nothing else has
        // come yet.
        NetMessage? Answer() => raw.Received.Select(b => NetCodec.Decode(b, out _, out _)).FirstOrDefault(m => m is not NetMessage.Beat);
        Assert.True(raw.Until(() => Answer() != null, 20));
        var refusal = Assert.IsType<NetMessage.Refuse>(Answer());
        Assert.Equal(NetMatch.GameVersion, refusal.Version);
        Assert.Equal(0, host.Wait(60));
        Assert.Contains("refused", host.Peer);
        Assert.Contains("version 0.0.1", host.Log);
        Assert.Contains("this one runs " + NetMatch.GameVersion, host.Log);
        Assert.Equal(0, host.MatchCoins);
    }

    /// <summary>Each kind of bad message, sent once the host has staked: the match is void, the stake comes back, the game goes on.</summary>
    [SkippableTheory]
    [InlineData("random")]
    [InlineData("truncated")]
    [InlineData("oversized")]
    [InlineData("replayed")]
    [InlineData("out of order")]
    public void ABadMessageVoidsTheMatchReturnsTheStakeAndNeverCrashes(string kind)
    {
        Skip.IfNot(File.Exists(AppRunner.AppDll), "the game is not built");
        int port = NetGame.FreePort();
        using var host = Host(port);
        Thread.Sleep(1500);
        // A stranger without the code is turned away, and junk at the port changes nothing.
        using (var stranger = new RawPeer(port, "WRONG1"))
            Assert.True(stranger.Until(() => stranger.Rejected, 20, beat: false), "a peer without the code was let in");
        using (var udp = new UdpClient(AddressFamily.InterNetwork))
        {
            var junk = new byte[400];
            // The fixed seed makes the 3000 junk packets the same in each run.
            var rng = new Random(5);
            for (int i = 0; i < 3000; i++)
            {
                rng.NextBytes(junk);
                udp.Send(junk, junk.Length, new IPEndPoint(IPAddress.Loopback, port));
            }
        }
        using var raw = Connect(port);
        // The encoded bytes are kept because the "replayed" case sends this very message a second
        // time.
        var hello = raw.Encode(new NetMessage.Hello(NetCodec.Protocol, NetMatch.GameVersion, "Mallory", 3, 0));
        raw.SendBytes(hello);
        // A negative sum is the sign that the stake has been taken. Sending the bad message
        // earlier would leave no stake to return.
        Assert.True(raw.Until(() => host.MatchCoins < 0, 60), "the host never staked:\n" + host.Log);
        var path = new ShotPath();
        // Thirty samples of a sixtieth of a second make a half-second drag, a well-formed shot for
        // the "truncated" case to cut.
        for (int i = 0; i < 30; i++) path.Add(new DragSample(1f / 60f, 2, 3));
        var shot = raw.Encode(new NetMessage.Shot(0, path));
        // The "random" bytes follow a formula, starting 11, 48, 85 and wrapping at 256, so a
        // failure can be repeated. "truncated" drops the last five bytes of the shot, and
        // "oversized" is 100 bytes over the codec's limit. The last arm serves "out of order": it
        // calls NetCodec directly with 999 instead of encoding through the peer.
        byte[] bad = kind switch
        {
            "random" => Enumerable.Range(0, 64).Select(i => (byte)(i * 37 + 11)).ToArray(),
            "truncated" => shot[..(shot.Length - 5)],
            "oversized" => new byte[NetCodec.MaxBytes + 100],
            "replayed" => hello,
            _ => NetCodec.Encode(new NetMessage.Beat(), 999),
        };
        if (kind == "oversized") { bad[0] = 3; }
        raw.SendBytes(bad);
        Assert.Equal(0, host.Wait(60));
        Assert.Contains(host.Peer, p => p.StartsWith("malformed", StringComparison.Ordinal));
        // Zero here is the stake taken and given back, since the sum was below zero before the bad
        // message.
        Assert.Equal(0, host.MatchCoins);
        Assert.Empty(host.Events("error"));
        // A void match is neither won nor lost, and does not raise the total.
        Assert.Equal((0, 0, 0), (host.Setting("win_count"), host.Setting("lose_count"), host.Setting("total_count")));
        Assert.False(host.Settings.TryGetProperty(NetMatchRecord.Key, out _));
    }
}
