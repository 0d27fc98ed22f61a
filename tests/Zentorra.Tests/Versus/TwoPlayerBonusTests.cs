using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Match;
using Zentorra.Game.Net;
using Zentorra.Game.Platform;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;
using Zentorra.Game.Versus;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Versus;

/// <summary>
/// A two-player match asked for while today's bonus is still to be claimed: its table waits for the bonus card, as the
/// robot's does, and a new player's training invitation does not come up in the meantime.
/// </summary>
public class TwoPlayerBonusTests
{
    [Theory]
    [InlineData(OpponentKind.Network, true)]
    [InlineData(OpponentKind.Network, false)]
    [InlineData(OpponentKind.SameScreen, true)]
    [InlineData(OpponentKind.SameScreen, false)]
    public void TheTableWaitsForTodaysBonusCard(OpponentKind kind, bool trained)
    {
        using var g = new TestGame(level: null, scene: SceneNames.Dashboard,
            presetSettings: s =>
            {
                s.SetInt(SettingsKeys.Coin_value, 800);
                if (trained) s.SetString(SettingsKeys.TRAIN_SHOW, "TRUE");
            },
            adjust: o => o with { SameScreen = kind == OpponentKind.SameScreen },
            beforeStart: w =>
            {
                w.Services[typeof(ICalendar)] = new FixedCalendar(LobbyRun.Today);
                w.Services[typeof(INetwork)] = new FakeNetwork(false);
            });
        var link = new FakeLink();
        var path = new ShotPath();
        for (int i = 0; i < 90; i++) path.Add(new DragSample(1f / 60f, -3, 6));
        if (kind == OpponentKind.Network)
        {
            NetMatch.Begin(g.World, hosting: false, link, "ABCDEF", 47800);
            link.Queue(new NetMessage.Hello(NetCodec.Protocol, NetMatch.GameVersion, "Mira", 4, 99));
            link.Queue(new NetMessage.Staked());
        }
        var lobby = LobbyRun.Lobby;
        g.Until(() => LobbyRun.Open(lobby.DailyBonus), 10f, "today's bonus");
        // The other game has not waited: its first arrow comes while this side still reads the bonus card.
        if (kind == OpponentKind.Network) link.Queue(new NetMessage.Shot(0, path));
        g.Seconds(4f);
        var table = kind == OpponentKind.Network ? lobby.bet : TwoPlayerCard.Inst!.SetupCard;
        Assert.False(LobbyRun.Open(table), "the table opened under the bonus card");
        Assert.Equal(800, MatchRun.Coins(g));
        Assert.DoesNotContain(link.Sent, m => m is NetMessage.Staked);
        Assert.False(LobbyRun.Open(lobby.training_scr), "the training invitation came up before the match");

        g.Tap("DailyCollect1");
        g.Until(() => LobbyRun.Open(table), 5f, "the table after the bonus");
        int afterBonus = MatchRun.Coins(g);
        Assert.True(afterBonus > 800, "the bonus was not paid");
        if (kind == OpponentKind.SameScreen) return;

        g.Until(() => MatchRun.Coins(g) == afterBonus - BetScript.Stake, 3f, "the stake after the bonus");
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline, 10f, "the match");
        g.Step(2);
        g.Until(() => g.Gc.LocalTurn, 15f, "the player's clock");
        g.ShootAt(Vector2.Zero, gate: () => g.Gc.LocalTurn);
        link.Queue(new NetMessage.Points(0, ShotSolver.Points(path, g.Gc.CurrentRange(withWind: true))));
        // The arrow that came early is the peer's first, scored here and agreed.
        g.Until(() => g.Shots.Count == 2, 20f, "the peer's arrow");
        Assert.Equal("peer", g.Shots[1].By);
        Assert.True(MatchTurns.MatchRunning);
        Assert.Null(g.World.Find("NetNotice"));
    }
}
