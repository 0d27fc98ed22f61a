using Zentorra.Engine;
using Zentorra.Game.Match;
using Zentorra.Game.Profile;
using Zentorra.Game.Session;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;

namespace Zentorra.Game.Net;

/// <summary>
/// A match against a game on another machine: the connection, the greeting (versions, names, the shared seed),
/// the arrows both ways and the checks on them. It lives through scene loads from the HOST or JOIN screen to the
/// end of the match. Every message is read strictly in order; anything malformed ends the match, never the game.
/// </summary>
public sealed partial class NetMatch : Component
{
    public static NetMatch? Inst;

    public enum Phase { Connecting, Greeting, Table, Playing, Decided, Over }

    /// <summary>Silence before the waiting notice, and the countdown after it before the match is forfeited.</summary>
    public const float SilenceSeconds = 5f, ForfeitSeconds = 15f;
    public const float BeatSeconds = 0.5f;
    /// <summary>Messages read per frame at most: a flood waits, the frame does not.</summary>
    public const int MaxMessagesPerFrame = 16;

    public Phase phase;
    public bool hosting;
    public string code = "";
    public int port = LiteNetLink.DefaultPort;
    public INetLink? link;

    public string PeerName { get; private set; } = "";
    public int PeerPortrait { get; private set; } = 1;
    public string PeerVersion { get; private set; } = "";
    /// <summary>The seed both sides draw this match's wind and stadiums from.</summary>
    public int Seed { get; private set; }
    /// <summary>The seed of the match now being played: a new one for every bet-again.</summary>
    public int MatchSeed => unchecked(Seed + 7919 * rounds);
    public bool Ended => phase is Phase.Over;

    uint sent, heard;
    float lastHeard, lastSent;
    bool waitingShown;
    int rounds;
    readonly List<byte[]> inbox = new();
    readonly Dictionary<int, ShotPath?> arrows = new();
    readonly Dictionary<int, int> claimed = new(), computed = new();
    int nextArrow, nextClaim;
    bool wantAgain, peerWantsAgain, peerDeclined;
    /// <summary>Stakes the peer has said it took, one per match played; the match being played is covered when above the rounds.</summary>
    int peerStakes;
    bool PeerStaked => peerStakes > rounds;

    /// <summary>This game's version as the greeting carries it: the build's one version number.</summary>
    public static string GameVersion => Zentorra.Game.State.GameVersion.Text;

    public static NetMatch Begin(World w, bool hosting, INetLink link, string code, int port)
    {
        var go = w.CreateObject(nameof(NetMatch));
        go.survivesLoads = true;
        var m = go.AddComponent<NetMatch>();
        (m.hosting, m.link, m.code, m.port) = (hosting, link, code, port);
        m.phase = Phase.Connecting;
        if (hosting) m.Seed = System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MaxValue);
        return m;
    }

    public override void Awake() => Inst = this;

    public override void OnDestroy()
    {
        link?.Dispose();
        link = null;
        if (Inst == this) Inst = null;
    }

    float Now => world.Time.unscaledTime;

    public override void Update()
    {
        if (link is null) return;
        inbox.Clear();
        link.Poll(inbox, MaxMessagesPerFrame);
        // Connected first: the other side's greeting can come in the same poll as the connection.
        if (phase == Phase.Connecting && link.Connected)
        {
            phase = Phase.Greeting;
            lastHeard = Now;
            if (!hosting) Send(Greeting());
        }
        foreach (var bytes in inbox)
        {
            if (phase == Phase.Over) break;
            Receive(bytes);
        }
        if (phase == Phase.Over) return;
        if (link.Failure is { } why && phase is Phase.Connecting or Phase.Greeting or Phase.Table)
        {
            Stop(phase == Phase.Connecting ? "Could not connect" : "Connection lost", why, "left", refundStake: true);
            return;
        }
        if (link.Connected && Now - lastSent >= BeatSeconds) Send(new NetMessage.Beat());
        WatchSilence();
    }

    NetMessage.Hello Greeting()
    {
        var store = world.Settings;
        int portrait = store.HasKey(SettingsKeys.c_avatar) ? Math.Clamp(store.GetInt(SettingsKeys.c_avatar) + 1, 1, AvatarCatalogue.Count) : 1;
        return new NetMessage.Hello(NetCodec.Protocol, GameVersion, UiProfile.SavedName(store), portrait, hosting ? Seed : 0);
    }

    void Send(NetMessage m)
    {
        if (link is null) return;
        var bytes = NetCodec.Encode(m, ++sent);
        link.Send(bytes);
        lastSent = Now;
        Bytes.Sent(m, bytes.Length);
    }

    /// <summary>Message sizes sent, by kind, for the log at the end.</summary>
    public readonly NetTally Bytes = new();

    void Receive(byte[] bytes)
    {
        var m = NetCodec.Decode(bytes, out var seq, out var error);
        if (m is null)
        {
            Malformed(error ?? "unreadable message");
            return;
        }
        // Each side numbers its messages 1, 2, 3...: a gap, a repeat or a step back is refused.
        if (seq != heard + 1)
        {
            Malformed(seq <= heard ? $"message {seq} replayed after {heard}" : $"message {seq} arrived out of order after {heard}");
            return;
        }
        heard = seq;
        lastHeard = Now;
        if (waitingShown)
        {
            waitingShown = false;
            HideWaiting();
            Report("returned");
        }
        Handle(m);
    }

    void Handle(NetMessage m)
    {
        switch (m)
        {
            case NetMessage.Beat:
                break;
            case NetMessage.Staked when phase is Phase.Table or Phase.Playing or Phase.Decided:
                peerStakes++;
                break;
            case NetMessage.Hello h when phase == Phase.Greeting:
                Greeted(h);
                break;
            case NetMessage.Refuse r:
                Stop("Versions differ", $"The other game runs version {r.Version} (protocol {r.Protocol}); this one runs {GameVersion} (protocol {NetCodec.Protocol}). Both need the same version.", "refused", refundStake: true);
                break;
            // The other side may reach the end a few seconds sooner: its last words can come after this side's result.
            // It may also start sooner, while this side's table waits for today's bonus: its arrows wait here.
            case NetMessage.Shot s when phase is Phase.Playing or Phase.Decided || (phase == Phase.Table && PeerStaked):
                if (s.Exchange != nextArrow) { Malformed($"arrow {s.Exchange} came when arrow {nextArrow} was due"); return; }
                arrows[nextArrow++] = s.Path;
                world.Log.Info($"network match: arrow {s.Exchange} arrived");
                break;
            case NetMessage.Points p when phase is Phase.Playing or Phase.Decided || (phase == Phase.Table && PeerStaked):
                if (p.Exchange != nextClaim) { Malformed($"points for arrow {p.Exchange} came when arrow {nextClaim} was due"); return; }
                claimed[nextClaim++] = p.Value;
                Check(p.Exchange);
                break;
            case NetMessage.Again a when phase is Phase.Playing or Phase.Decided:
                peerWantsAgain = a.Wanted;
                peerDeclined = !a.Wanted;
                if (phase != Phase.Decided) break;
                if (!a.Wanted) PeerWentToLobby();
                else if (wantAgain) PlayAgain();
                break;
            case NetMessage.Abort x:
                Stop("Match stopped", x.Reason switch
                {
                    NetAbortReason.Disagree => $"{PeerName}'s game scored an arrow differently. The match is void and both stakes are returned.",
                    NetAbortReason.NoStake => $"{PeerName} does not have the {BetScript.Stake} coins to stake. Nothing was staked.",
                    _ => $"{PeerName}'s game could not read a message from this one. The match is void and both stakes are returned.",
                }, x.Reason == NetAbortReason.Disagree ? "disagree" : "aborted", refundStake: true);
                break;
            default:
                Malformed($"a {m.GetType().Name.ToLowerInvariant()} message at the {phase.ToString().ToLowerInvariant()} stage");
                break;
        }
    }

    void Greeted(NetMessage.Hello h)
    {
        if (h.Protocol != NetCodec.Protocol || h.Version != GameVersion)
        {
            Send(new NetMessage.Refuse(NetCodec.Protocol, GameVersion, "different version"));
            Stop("Versions differ", $"The other game runs version {h.Version} (protocol {h.Protocol}); this one runs {GameVersion} (protocol {NetCodec.Protocol}). Both need the same version.", "refused", refundStake: false);
            return;
        }
        PeerName = PlayerName.Clean(h.Name) is { Length: > 0 } n ? n : "Rival";
        PeerPortrait = h.Portrait;
        PeerVersion = h.Version;
        if (hosting) Send(Greeting());
        else Seed = h.Seed;
        Report($"connected {link?.PeerAddress} v{PeerVersion}");
        phase = Phase.Table;
        OpenTable();
    }

    /// <summary>The peer's arrow of an exchange, once it has come (a null path is an arrow lost to the clock).</summary>
    public bool TryTakeArrow(int exchange, out ShotPath? path) => arrows.Remove(exchange, out path);

    /// <summary>This side's arrow as the finger made it (none: lost to the clock).</summary>
    public void SendPath(int exchange, ShotPath? path)
    {
        if (phase != Phase.Playing) return;
        Send(new NetMessage.Shot(exchange, path));
        world.Log.Info($"network match: arrow {exchange} sent ({path?.Samples.Count ?? 0} samples)");
    }

    /// <summary>The points this game gave this side's arrow, for the peer to check.</summary>
    public void SendPoints(int exchange, int points)
    {
        if (phase == Phase.Playing) Send(new NetMessage.Points(exchange, points));
    }

    /// <summary>The points this game gave the peer's arrow; checked against the peer's own.</summary>
    public void Computed(int exchange, int points)
    {
        computed[exchange] = points;
        Check(exchange);
    }

    void Check(int exchange)
    {
        if (!claimed.TryGetValue(exchange, out var theirs) || !computed.TryGetValue(exchange, out var ours)) return;
        claimed.Remove(exchange);
        computed.Remove(exchange);
        if (theirs == ours) return;
        world.Log.Warn($"network match: arrow {exchange} scored {ours} here and {theirs} on {PeerName}'s game");
        Send(new NetMessage.Abort(NetAbortReason.Disagree));
        Stop("Scores disagree", $"This game scored {PeerName}'s arrow {ours}, theirs scored it {theirs}. The match is void and both stakes are returned.", "disagree", refundStake: true);
    }

    void Malformed(string why)
    {
        world.Log.Warn("network match: " + why);
        if (phase != Phase.Over) Send(new NetMessage.Abort(NetAbortReason.Malformed));
        Stop("Match stopped", $"{(PeerName.Length > 0 ? PeerName + "'s game" : "The other game")} sent a message this game cannot accept ({why}). The match is void and your stake is returned.", "malformed: " + why, refundStake: true);
    }

    void WatchSilence()
    {
        if (phase != Phase.Playing) return;
        float quiet = Now - lastHeard;
        if (quiet >= SilenceSeconds && !waitingShown)
        {
            waitingShown = true;
            Report("left");
        }
        if (waitingShown) ShowWaiting(MathF.Max(0f, SilenceSeconds + ForfeitSeconds - quiet));
        // Once every arrow is in, the match is decided by them on both sides, whoever is still there.
        if (quiet >= SilenceSeconds + ForfeitSeconds && GameController.Inst is not { Multi_Win: true }) Forfeit();
    }

    void Report(string detail)
    {
        world.Log.Info("network match: peer " + detail);
        world.Service<GameEvents>()?.Other("peer", detail);
    }
}
