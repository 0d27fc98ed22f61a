/*
 * Checks what a finished match pays, what betting again costs and when an interstitial is asked
 * for. The tests enter through the real lobby, so the first stake is gone before the match scene
 * opens, and they listen to session events to count coin changes and adverts. MatchRun plays to
 * the prize screen and presses the bet-again button; the rematch is recognised by a new
 * GameController facing the same opponent.
 */
using Zentorra.Engine;
using Zentorra.Game.Autoplay;
using Zentorra.Game.Lobby;
using Zentorra.Game.Match;
using Zentorra.Game.Platform;
using Zentorra.Game.Session;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;
using Zentorra.Game.Versus;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Match;

public class PrizeTests
{
    /// <summary>Balance when the lobby opens the table, the result, the balance on the prize screen, and whether betting again goes on.</summary>
    public static TheoryData<int, bool, int, bool> Balances => new()
    {
        { 500, true, 1000, true },
        { 500, false, 0, false },
        { 1000, false, 500, true },
        { 999, false, 499, false },
    };

    [Theory]
    [MemberData(nameof(Balances))]
    public void ThePrizeIsPaidOnceOnAWinAndBettingAgainNeedsFiveHundredCoins(int start, bool win, int onPrizeScreen, bool again)
    {
        // The stake is taken on the way in, so a start of 500 arrives here with 0 and a win brings
        // it to 1000. Listening begins after that, so a "match stake" counted below can only
        // belong to the rematch.
        using var g = MatchRun.IntoMatch(start, seed: 3);
        var changes = new List<CoinChange>();
        g.Session.Events.CoinsChanged += changes.Add;
        string rival = g.Gs.openentinfo.Name;
        int portrait = g.Gs.openentinfo.DP_ID;
        MatchRun.PlayOut(g, win);
        var prize = WinScreenPrice.Inst!;
        Assert.Equal(onPrizeScreen, MatchRun.Coins(g));
        Assert.Equal(win ? 1 : 0, changes.Count(c => c.Reason == "match won"));
        Assert.Equal((win ? 1 : 0, win ? 0 : 1, 1), MatchRun.Counters(g));
        Assert.Equal(win, LobbyRun.Open(prize.UCrown));
        Assert.Equal(!win, LobbyRun.Open(prize.OCrown));
        // The winner's side shows the whole pot of two 500 stakes and the loser's side 0; the
        // figure in the middle has run down to 0 and no coins are left in flight.
        Assert.Equal(("1,000", "0"), ((win ? prize.Ucoin : prize.Ocoin)!.text, (win ? prize.Ocoin : prize.Ucoin)!.text));
        Assert.Equal("0", prize.Prize!.text);
        Assert.Empty(prize.COIN);
        Assert.Equal((rival, "DP/DP" + portrait), (prize.OName!.text, prize.BProfilePic2!.sprite));

        var betAgainButton = g.World.Find("BetAgainBtn")!.GetComponent<Button>()!;
        MatchRun.BetAgain(g);
        var gc = GameController.Inst!;
        // The panel depends on the balance after the result: 1000 lost leaves 500, just enough,
        // while 999 leaves 499 and brings up the coin notice.
        Assert.Equal(again, LobbyRun.Open(gc.betAgain));
        Assert.Equal(!again, LobbyRun.Open(gc.coinEnfAgain));
        // A second press while the panel runs bets nothing more. The panel's cover catches a second tap, so this
        // press goes to the button itself: the handler has to refuse it on its own.
        if (again) betAgainButton.Click();
        // Six seconds cover the stake at about 2 s and the new match at about 6 s after the press.
        g.Seconds(6f);
        Assert.Equal(again ? onPrizeScreen - 500 : onPrizeScreen, MatchRun.Coins(g));
        Assert.Equal(again ? 1 : 0, changes.Count(c => c.Reason == "match stake"));
        Assert.Equal(win ? 1 : 0, changes.Count(c => c.Reason == "match won"));
        if (!again)
        {
            // A refused bet leaves the player on the prize screen with the balance untouched.
            Assert.True(MatchRun.PrizeOpen(g));
            return;
        }
        // The rematch: a new scene against the same opponent, counters as the first match left them.
        Assert.NotSame(gc, GameController.Inst);
        Assert.True(Level.Inst!.openmultiplay);
        Assert.Equal((rival, portrait), (g.Gs.openentinfo.Name, g.Gs.openentinfo.DP_ID));
        Assert.Equal(rival, PlayHeaderLoder.Inst!.Name4!.text);
        Assert.Equal("DP/DP" + portrait, PlayHeaderLoder.Inst.BProfilePic4!.sprite);
        Assert.Equal((win ? 1 : 0, win ? 0 : 1, 1), MatchRun.Counters(g));
        Assert.Empty(g.Errors);
    }

    [Fact]
    public void TheBetAgainTableShowsTheSameOpponentAndTakesTheStakeTwoSecondsAfterThePress()
    {
        using var g = MatchRun.IntoMatch(5000, seed: 9);
        MatchRun.PlayOut(g, playerWins: true);
        var table = BetScript.Inst!;
        Assert.Equal(g.Gs.openentinfo.Name, table.Name2!.text);
        Assert.Equal("DP/DP" + g.Gs.openentinfo.DP_ID, table.BProfilePic2!.sprite);
        int before = MatchRun.Coins(g);
        g.Tap("BetAgainBtn");
        float pressed = g.Time;
        g.Until(() => MatchRun.Coins(g) != before, 3f, "the stake");
        Assert.InRange(g.Time - pressed, 1.95f, 2.1f);
        // The rematch loads the scene that is already active, so its name alone would match at
        // once; the zero game count and the closed prize screen tell the new match from the old.
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline && GameController.Inst!.TotalGameCount == 0 && !MatchRun.PrizeOpen(g), 6f);
        Assert.InRange(g.Time - pressed, 5.9f, 6.1f);
    }

    /// <summary>A second after a match's result an interstitial is asked for, but not after a friendly match at one screen: nothing was at stake.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInterstitialFollowsAStakedMatchButNotAFriendlyOne(bool friendly)
    {
        using var g = MatchRun.Lobby(coins: 5000);
        g.World.Services[typeof(INetwork)] = new FakeNetwork(true);
        var adverts = new List<AdvertRecord>();
        g.Session.Events.AdvertAsked += adverts.Add;
        if (friendly)
        {
            LobbyRun.TapAndSettle(g, "TwoPlayersBtn");
            LobbyRun.TapAndSettle(g, "SameScreenBtn");
            g.Tap("SameScreenStart");
        }
        else g.Tap("MatchBtn");
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline, 8f, "the match scene");
        g.Step(2);
        // A robot that draws 0 loses each set in which the archer scores, which keeps the staked
        // match short.
        ControllerMatch.Of(g.Gc).State.robotDraw = () => 0;
        var archer = new Autoplayer(g.World, 1f, 7);
        // The limit is in game time and turns a match that never ends into a failure instead of an
        // endless loop.
        float end = g.Time + 600f;
        while (!MatchRun.PrizeOpen(g))
        {
            if (g.Time > end) throw new Xunit.Sdk.XunitException("the match did not reach its prize screen");
            // The autoplayer has to give its input before the step that reads it.
            archer.BeforeFrame();
            g.Step();
        }
        // The request comes a second after the result, so three seconds are enough to see it, or
        // to show that none follows a friendly match.
        g.Seconds(3f);
        Assert.Equal(friendly ? OpponentKind.SameScreen : OpponentKind.Robot, g.Gc.Shot.Opponent.Kind);
        Assert.Equal(friendly ? 0 : 1, adverts.Count(a => a is { Kind: "interstitial", Placement: "match result" }));
    }
}
