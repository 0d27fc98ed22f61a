using System.Collections;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Lobby;
using Zentorra.Game.Net;
using Zentorra.Game.Profile;
using Zentorra.Game.Session;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;
using Zentorra.Game.Versus;

namespace Zentorra.Game.Match;

/// <summary>The match's second archer: the robot, a friend at the same screen or a peer over the network, and the peer's turn.</summary>
public sealed class MatchOpponent
{
    readonly GameController gc;
    readonly MatchState s;
    readonly ControllerMatch m;

    public MatchOpponent(ControllerMatch match)
    {
        m = match;
        gc = match.Controller;
        s = match.State;
    }

    /// <summary>This machine's finger aims now: the player's turn, or a local second player's once their clock runs.</summary>
    public bool LocalTurn => gc.turn == 1 ? gc.Shot.Opponent.Kind != OpponentKind.Network || (m.Turns.TimerRunning && !s.windDue) : gc.Shot.Opponent.ShootsLocally && m.Turns.TimerRunning;

    /// <summary>The next set's wind is drawn: arrows may go again.</summary>
    public void SetWindDrawn()
    {
        m.Turns.NewWind();
        s.windDue = false;
    }

    /// <summary>A friendly match at one screen stakes nothing, pays nothing and stays out of the match record.</summary>
    public bool StakedMatch => gc.Shot.Opponent.Kind != OpponentKind.SameScreen;

    public void ChooseOpponent()
    {
        gc.Shot.Opponent = (GS.Inst?.openentinfo.Kind ?? OpponentKind.Robot) switch
        {
            OpponentKind.SameScreen => SecondPlayer.Instance,
            OpponentKind.Network when NetMatch.Inst is { } net => new PeerOpponent(net),
            _ => RobotOpponent.Instance,
        };
        // Both machines draw the match's wind and stadiums from the seed they share.
        if (gc.Shot.Opponent is PeerOpponent peer)
        {
            gc.Shot.MatchDraws = new GameRandom(peer.Net.MatchSeed);
            gc.oponent = TurnOf(gc.OpponentName);
        }
        if (!gc.Shot.Opponent.ShootsLocally) return;
        // Two people share the screen: the banner names whoever shoots, not "you" and "the opponent".
        gc.user = TurnOf(UiProfile.SavedName(gc.world.Settings));
        gc.oponent = TurnOf(gc.OpponentName);
    }

    static string TurnOf(string name) => name + "'s Turn";

    /// <summary>A second player's turn: their banner, then their ring and clock come up with the opponent's ring.</summary>
    public IEnumerator SecondPlayerTurn()
    {
        // The robot is not called: the player's arrow has handed over the turn.
        gc.robotTurn = false;
        yield return new WaitForSeconds(1f);
        if (gc.Multi_Win) yield break;
        if (gc.Turnner != null) gc.Turnner.text = gc.oponent;
        gc.StartCoroutine(m.Turns.TurnChengePop());
        gc.StartCoroutine(m.Turns.TurnChengePopClose());
    }

    /// <summary>A second player let the clock run out: their arrow is lost and the turn goes back as after a shot.</summary>
    public void SecondPlayerArrowLost()
    {
        gc.world.Service<GameEvents>()?.Other("time_out", gc.OpponentName + "'s arrow is forfeited");
        gc.Get_point1 = 0;
        gc.MatchHooks?.RobotScored();
        gc.turn = 1;
        if (gc.Turnner != null) gc.Turnner.text = gc.user;
        gc.MatchHooks?.AfterRobotArrow();
    }

    /// <summary>The match ends without its own ending (a void or forfeited network match): every turn and clock stops.</summary>
    public void HaltMatch()
    {
        gc.StopAllCoroutines();
        gc.StopTimer();
        gc.Multi_Win = true;
        gc.robotTurn = false;
        gc.state = GameController.ControlState.Active;
        if (Level.Inst is { } lobby) lobby.openmultiplay = false;
    }

    /// <summary>At a shared screen nobody is "defeated" by the screen itself: the ribbon names the winner, and it is a rematch, not a bet.</summary>
    public void DressFriendlyPrize(WinScreenPrice prize)
    {
        SetRibbon(prize.UCrown, UiProfile.SavedName(gc.world.Settings) + " WINS!");
        SetRibbon(prize.OCrown, gc.OpponentName + " WINS!");
        if (gc.world.Find("BetAgainBtn")?.transform.Find("Label")?.gameObject.GetComponent<Text>() is { } again) again.text = "PLAY AGAIN";
    }

    static void SetRibbon(GameObject? crown, string text)
    {
        if (crown?.transform.FindDeep("Title")?.gameObject.GetComponent<Text>() is { } title) title.text = text;
    }

    /// <summary>The longest the replay waits for this side's arrow camera to hand the view back.</summary>
    const float ArrowViewWaitSeconds = 4f;

    public IEnumerator PeerTurn(PeerOpponent peer)
    {
        int exchange = peer.PeerArrows;
        gc.robotTurn = false;
        yield return new WaitForSeconds(1f);
        if (gc.Turnner != null) gc.Turnner.text = gc.oponent;
        gc.StartCoroutine(m.Turns.TurnChengePop());
        gc.StartCoroutine(m.Turns.TurnChengePopClose());
        ShotPath? path;
        while (!peer.Net.TryTakeArrow(exchange, out path))
        {
            if (!MatchTurns.MatchRunning || peer.Net.Ended) yield break;
            yield return null;
        }
        peer.PeerArrows++;
        if (path is null)
        {
            peer.Net.Computed(exchange, 0);
            gc.world.Service<GameEvents>()?.Other("time_out", gc.OpponentName + "'s arrow is forfeited");
            SecondPlayerArrowLost();
            yield break;
        }
        // The same path on the same range: this machine's points for the peer's arrow.
        var range = gc.CurrentRange(withWind: true);
        var solver = new ShotSolver();
        solver.Reset(range.MinY);
        foreach (var s in path.Samples) solver.Advance(s);
        double d = solver.Distance(range);
        var (x, y) = solver.AimPoint(range);
        peer.Net.Computed(exchange, GameController.PointsFor((float)d));

        // This side's arrow keeps its own camera a moment after it lands, over the figure's: the draw waits to be seen.
        var arrowView = gc.world.Find(nameof(CamTag.CAMAERROW))?.GetComponent<Camera>();
        float viewBackBy = gc.Time.time + ArrowViewWaitSeconds;
        while (arrowView is { enabled: true } && gc.Time.time < viewBackBy)
        {
            if (!MatchTurns.MatchRunning) yield break;
            yield return null;
        }
        // Their figure draws for as long as they held, its bow arm wandering as their bow did.
        var replay = new PeerDraw(path, range.MinY);
        var pose = gc.BowAnimation?.gameObject.GetComponent<ArcherPose>();
        if (pose != null) (pose.drawSeconds, pose.aimOffset) = (replay.Seconds, replay.AimOffset(0f));
        gc.oppCam?.SetActive(true);
        if (gc.BowAnimation != null)
        {
            gc.BowAnimation.enabled = true;
            gc.BowAnimation.SetBool("SimpleTurn", true);
        }
        float drawn = 0f;
        while (drawn < replay.Seconds)
        {
            yield return null;
            drawn += gc.Time.deltaTime;
            if (pose != null) pose.aimOffset = replay.AimOffset(drawn);
        }
        gc.Target_anim_Stop();
        var point = new Vector3((float)x, (float)y, (float)range.CentreZ);
        if (gc.Aim != null) gc.Aim.position = point;
        m.Robot.ReleaseOpponentArrow(point);
        gc.Dist = (float)d;
        gc.state = GameController.ControlState.Active;
        yield return new WaitForSeconds(0.1f);
        PlayTimPop.Inst?.Red_Line_blink_stop();
        gc.StopTimer();
    }
}
