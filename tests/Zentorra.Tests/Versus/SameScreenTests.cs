/*
 * Plays a friendly match for two people at one screen inside the simulated game and checks
 * seating, turns, forfeits and money. IntoSameScreen goes from the lobby through the setup card to
 * the match scene and hands back a live TestGame, which the calling test disposes; the autoplay
 * test instead builds its game from start options and lets it run until it quits. Time moves only
 * as a test steps the game, mostly through Until, which takes a condition, a time limit and a name
 * for what is awaited. The tests follow gc.turn, where 1 is the first player and 2 the second, and
 * use LocalTurn to tell when an arrow can be shot.
 */
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Match;
using Zentorra.Game.Session;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;
using Zentorra.Game.Versus;
using Zentorra.Tests.Lobby;
using Zentorra.Tests.Support;

namespace Zentorra.Tests.Versus;

/// <summary>A match against a friend at the same screen: the robot's turn is the second player's, nothing is staked.</summary>
public class SameScreenTests
{
    /// <summary>From the lobby's 2 PLAYERS card: a name typed, a portrait paged to, START.</summary>
    static TestGame IntoSameScreen(int coins, string? typed = null)
    {
        var g = MatchRun.Lobby(coins);
        LobbyRun.TapAndSettle(g, "TwoPlayersBtn");
        LobbyRun.TapAndSettle(g, "SameScreenBtn");
        // With null the name field is left untouched, so that theory row covers a player who never
        // opens it; the row of three spaces does type, and both end up as "Player 2".
        if (typed != null)
        {
            g.Tap("SecondName");
            var kb = g.World.Keyboard;
            // Selecting all and deleting first makes the typed name replace whatever the field
            // already holds instead of being appended to it.
            kb.Press(Key.A, KeyModifiers.Control);
            kb.Press(Key.Backspace);
            kb.Type(typed);
            g.Step(2);
        }
        g.Tap("PortraitNext");
        g.Tap("SameScreenStart");
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.StartLevelOffline, 8f, "the match scene");
        g.Step(2);
        return g;
    }

    [Theory]
    [InlineData("Mira", "Mira")]
    [InlineData("   ", "Player 2")]
    [InlineData(null, "Player 2")]
    public void TheCardSeatsTheSecondPlayerWithTheirNameAndPortraitAndStakesNothing(string? typed, string shown)
    {
        // Fewer coins than a robot match's stake: a friendly match needs none.
        using var g = IntoSameScreen(coins: 300, typed);
        // One tap on PortraitNext must lead to portrait 3, so this also ties the card's starting
        // portrait to the one the match shows.
        var rival = g.Gs.openentinfo;
        Assert.Equal((shown, 3, OpponentKind.SameScreen), (rival.Name, rival.DP_ID, rival.Kind));
        Assert.IsType<SecondPlayer>(g.Gc.Shot.Opponent);
        Assert.Equal(shown, PlayHeaderLoder.Inst!.Name4!.text);
        Assert.Equal(shown + "'s Turn", g.Gc.oponent);
        Assert.Equal(300, MatchRun.Coins(g));
    }

    [Fact]
    public void SecondPlayerAimsWithTheSameFingerOnlyOnTheirTurnAndReportsAsPlayer2()
    {
        using var g = IntoSameScreen(coins: 300);
        // Turn 1 alone is not enough: the clock must be running too before the shot is tried.
        g.Until(() => ControllerMatch.Of(g.Gc).Turns.TimerRunning && g.Gc.turn == 1, 10f, "the first player's clock");
        g.ShootAt(Vector2.Zero, gate: () => g.Gc.LocalTurn);
        g.Until(() => g.Shots.Count == 1, 10f, "the first arrow");
        // The turn number passes to 2 once the first arrow is counted, while LocalTurn stays false
        // until the second clock starts; waiting on the number alone would shoot too early.
        Assert.Equal(2, g.Gc.turn);
        // Before the second player's clock runs, a drag does not raise the bow.
        Assert.False(g.Gc.LocalTurn);
        g.Until(() => g.Gc.LocalTurn, 10f, "the second player's clock");
        Assert.Equal(g.Gc.oponent, g.Gc.Turnner!.text);
        g.ShootAt(new Vector2(0.5f, 0f), gate: () => g.Gc.LocalTurn);
        g.Until(() => g.Shots.Count == 2, 10f, "the second arrow");
        Assert.Equal(("player", "player2"), (g.Shots[0].By, g.Shots[1].By));
        // The label, the distance and total1 must agree on one score. total1 holds just the second
        // player's points, so the first arrow must not show up in it.
        Assert.Equal("Player 2 Gets " + g.Shots[1].Points + " Point", g.Gc.PointTxt!.text);
        Assert.Equal(GameController.PointsFor(g.Shots[1].Distance), g.Shots[1].Points);
        Assert.Equal(g.Shots[1].Points, g.Gc.total1);
        Assert.Equal(1, g.Gc.turn);
    }

    [Fact]
    public void SecondPlayerWhoLetsTheClockRunOutLosesTheArrowAndTheTurnComesBack()
    {
        using var g = IntoSameScreen(coins: 300);
        var events = new List<string>();
        // Subscribed before any arrow is shot, so the forfeit cannot be missed.
        g.Session.Events.Custom += (kind, detail) => events.Add(kind + ": " + detail);
        g.Until(() => ControllerMatch.Of(g.Gc).Turns.TimerRunning && g.Gc.turn == 1, 10f, "the first player's clock");
        g.ShootAt(Vector2.Zero, gate: () => g.Gc.LocalTurn);
        g.Until(() => g.Gc.LocalTurn && g.Gc.turn == 2, 15f, "the second player's clock");
        // Nobody shoots here; only the expiring clock can bring the turn back to 1.
        g.Until(() => g.Gc.turn == 1, 25f, "the turn to come back");
        Assert.Contains("time_out: Player 2's arrow is forfeited", events);
        // A forfeited arrow is reported as an event and not as a shot, so the first player's arrow
        // remains the single entry.
        Assert.Single(g.Shots);
        Assert.Equal(0, g.Gc.total1);
        g.Until(() => ControllerMatch.Of(g.Gc).Turns.TimerRunning, 10f, "the first player's clock again");
        Assert.True(g.Gc.LocalTurn);
    }

    [Fact]
    public void AutoplayedFromTheCommandLineBothSidesPlayToThePrizeScreenAndNothingIsCountedOrPaid()
    {
        using var g = new TestGame(level: null, scene: SceneNames.Splash, seed: 4, presetSettings: LobbyRun.Regular,
            adjust: o => o with { SameScreen = true, Autoplay = 1f });
        var matches = new List<MatchResult>();
        var coins = new List<CoinChange>();
        g.Session.Events.MatchDecided += matches.Add;
        g.Session.Events.CoinsChanged += coins.Add;
        g.Until(() => g.World.QuitRequested, 900f, "the run to end after the prize screen");
        Assert.True(MatchRun.PrizeOpen(g));
        Assert.Single(matches);
        var prize = WinScreenPrice.Inst!;
        Assert.Equal("FRIENDLY", prize.Prize!.text);
        // The result decides which crown is read, so the test holds whichever side this seed lets
        // win.
        var winner = matches[0].Won ? prize.UCrown! : prize.OCrown!;
        Assert.EndsWith(" WINS!", winner.transform.FindDeep("Title")!.gameObject.GetComponent<Text>()!.text);
        Assert.Equal("PLAY AGAIN", g.World.Find("BetAgainBtn")!.transform.Find("Label")!.gameObject.GetComponent<Text>()!.text);
        // Arrows alternate, the first player's first; the second player's are reported as theirs.
        var by = g.Shots.Select(s => s.By).ToList();
        // A minimum count keeps the alternation check below from passing on an empty or very short
        // list. Index 0 must be "player", index 1 "player2", index 2 "player" again.
        Assert.True(by.Count >= 8);
        Assert.All(by.Select((b, i) => (b, i)), x => Assert.Equal(x.i % 2 == 0 ? "player" : "player2", x.b));
        Assert.Equal((0, 0, 0), MatchRun.Counters(g));
        // Coin changes for other reasons are allowed; only a reason that mentions a match, such as
        // a stake, fails.
        Assert.DoesNotContain(coins, c => c.Reason.Contains("match"));
    }

    [Fact]
    public void LeavingAFriendlyMatchFromThePauseBoardCountsNothing()
    {
        using var g = IntoSameScreen(coins: 300);
        // Lets the match get under way before pausing, so what is left is a match in progress.
        g.Seconds(3f);
        LobbyRun.TapAndSettle(g, "Btn_pause");
        g.Tap("btn_Dash_On");
        g.Until(() => g.World.Scenes.ActiveName == SceneNames.Dashboard, 5f, "the lobby");
        Assert.Equal((0, 0, 0), MatchRun.Counters(g));
        Assert.Equal(300, MatchRun.Coins(g));
    }
}
