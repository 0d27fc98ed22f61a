using Zentorra.Game.Shooting;

namespace Zentorra.Game.Match;

/// <summary>
/// One robot match on the gameplay controller: its state and the classes that play it. The controller knows it only
/// through the hook it fills in; what a scored arrow or the player's finger asks of the match comes in here.
/// </summary>
public sealed class ControllerMatch : IMatchHooks
{
    public readonly GameController Controller;
    public readonly MatchState State = new();
    public readonly MatchTurns Turns;
    public readonly MatchRobot Robot;
    public readonly MatchOpponent Rival;
    public readonly MatchSets Sets;
    public readonly MatchEnding Ending;

    public ControllerMatch(GameController gc)
    {
        Controller = gc;
        Turns = new MatchTurns(this);
        Robot = new MatchRobot(this);
        Rival = new MatchOpponent(this);
        Sets = new MatchSets(this);
        Ending = new MatchEnding(this);
    }

    /// <summary>The match of a controller, made on first use (the scene builder makes it for every gameplay scene).</summary>
    public static ControllerMatch Of(GameController gc)
    {
        if (gc.MatchHooks is ControllerMatch match) return match;
        match = new ControllerMatch(gc);
        gc.MatchHooks = match;
        return match;
    }

    public void Begin() => Turns.StartMatch();

    public bool LocalTurn => Rival.LocalTurn;

    public void PointerDown()
    {
        Robot.SkipRobotDraw();
    }

    public void CloseTurnBanner() => Turns.CloseTurnBanner();

    public void StopCountDown() => Turns.StopCountDown();

    public void PlayerScored() => Controller.StartCoroutine(Sets.UserPointDisplay());

    public void AfterPlayerArrow()
    {
        Controller.StartCoroutine(Turns.opponentTurnRing());
        Controller.Shot.Opponent.TakeTurn(Controller);
    }

    public void RobotScored() => Controller.StartCoroutine(Sets.RobotPointDisplay());

    public void AfterRobotArrow()
    {
        Controller.StartCoroutine(Sets.WinCondition());
        Controller.StartCoroutine(Turns.userTakeTurn());
    }
}
