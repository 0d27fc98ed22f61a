using System.Collections;
using Zentorra.Engine;
using Zentorra.Game.Lobby;
using Zentorra.Game.Match;
using Zentorra.Game.Net;
using Zentorra.Game.Profile;
using Zentorra.Game.Session;
using Zentorra.Game.State;
using Zentorra.Game.Versus;

namespace Zentorra.Game.Shooting; // one class across folders: its parts share its home namespace

/// <summary>The match's second archer: the robot, a friend at the same screen or a peer over the network.</summary>
public sealed partial class GameController
{
    /// <summary>Who shoots the second arrow of each exchange; chosen from the game state when the match starts.</summary>
    public IOpponent Opponent = RobotOpponent.Instance;

    /// <summary>This machine's finger aims now: the player's turn, or a local second player's once their clock runs.</summary>
    public bool LocalTurn => turn == 1 ? Opponent.Kind != OpponentKind.Network || (TimerRunning && !windDue) : Opponent.ShootsLocally && TimerRunning;


    /// <summary>
    /// A set has been decided and the next one (with its wind) has not begun. Over the network no arrow goes in
    /// between: both machines must score every arrow under the same wind, and the last set's end is the match's.
    /// </summary>
    bool windDue;

    /// <summary>The next set's wind is drawn: arrows may go again.</summary>
    void SetWindDrawn()
    {
        NewWind();
        windDue = false;
    }

    /// <summary>The second archer's name as the match shows it.</summary>
    public string OpponentName => GS.Inst?.openentinfo.Name is { Length: > 0 } n ? n : "Player 2";

    /// <summary>The match's own draws of wind and stadium, when both sides of a network match must draw alike.</summary>
    public GameRandom? MatchDraws;
    GameRandom Draws => MatchDraws ?? world.Random;

    /// <summary>A friendly match at one screen stakes nothing, pays nothing and stays out of the match record.</summary>
    bool StakedMatch => Opponent.Kind != OpponentKind.SameScreen;

    void ChooseOpponent()
    {
        Opponent = (GS.Inst?.openentinfo.Kind ?? OpponentKind.Robot) switch
        {
            OpponentKind.SameScreen => SecondPlayer.Instance,
            OpponentKind.Network when NetMatch.Inst is { } net => new PeerOpponent(net),
            _ => RobotOpponent.Instance,
        };
        // Both machines draw the match's wind and stadiums from the seed they share.
        if (Opponent is PeerOpponent peer)
        {
            MatchDraws = new GameRandom(peer.Net.MatchSeed);
            oponent = TurnOf(OpponentName);
        }
        if (!Opponent.ShootsLocally) return;
        // Two people share the screen: the banner names whoever shoots, not "you" and "the opponent".
        user = TurnOf(UiProfile.SavedName(world.Settings));
        oponent = TurnOf(OpponentName);
    }

    static string TurnOf(string name) => name + "'s Turn";

    /// <summary>A second player's turn: their banner, then their ring and clock come up with the opponent's ring.</summary>
    public IEnumerator SecondPlayerTurn()
    {
        // The robot is not called: the player's arrow has handed over the turn.
        robotTurn = false;
        yield return new WaitForSeconds(1f);
        if (Multi_Win) yield break;
        if (Turnner != null) Turnner.text = oponent;
        StartCoroutine(TurnChengePop());
        StartCoroutine(TurnChengePopClose());
    }

    /// <summary>A second player let the clock run out: their arrow is lost and the turn goes back as after a shot.</summary>
    void SecondPlayerArrowLost()
    {
        world.Service<GameEvents>()?.Other("time_out", OpponentName + "'s arrow is forfeited");
        Get_point1 = 0;
        MatchHooks?.RobotScored(this);
        turn = 1;
        if (Turnner != null) Turnner.text = user;
        MatchHooks?.AfterRobotArrow(this);
    }

    /// <summary>The match ends without its own ending (a void or forfeited network match): every turn and clock stops.</summary>
    public void HaltMatch()
    {
        StopAllCoroutines();
        StopTimer();
        Multi_Win = true;
        robotTurn = false;
        state = ControlState.Active;
        if (Level.Inst is { } lobby) lobby.openmultiplay = false;
    }

    /// <summary>At a shared screen nobody is "defeated" by the screen itself: the ribbon names the winner, and it is a rematch, not a bet.</summary>
    void DressFriendlyPrize(WinScreenPrice prize)
    {
        SetRibbon(prize.UCrown, UiProfile.SavedName(world.Settings) + " WINS!");
        SetRibbon(prize.OCrown, OpponentName + " WINS!");
        if (world.Find("BetAgainBtn")?.transform.Find("Label")?.gameObject.GetComponent<Text>() is { } again) again.text = "PLAY AGAIN";
    }

    static void SetRibbon(GameObject? crown, string text)
    {
        if (crown?.transform.FindDeep("Title")?.gameObject.GetComponent<Text>() is { } title) title.text = text;
    }
}
