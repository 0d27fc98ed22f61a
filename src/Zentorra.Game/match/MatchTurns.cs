using Zentorra.Game.Shooting;

namespace Zentorra.Game.Match;

/// <summary>What a scored arrow starts in a robot match: the points labels, the set check and the hand-over sequences.</summary>
public sealed class MatchTurns : IMatchTurns
{
    public void PlayerScored(GameController gc) => gc.StartCoroutine(gc.UserPointDisplay());

    public void AfterPlayerArrow(GameController gc)
    {
        gc.StartCoroutine(gc.opponentTurnRing());
        gc.Opponent.TakeTurn(gc);
    }

    public void RobotScored(GameController gc) => gc.StartCoroutine(gc.RobotPointDisplay());

    public void AfterRobotArrow(GameController gc)
    {
        gc.StartCoroutine(gc.WinCondition());
        gc.StartCoroutine(gc.userTakeTurn());
    }
}
