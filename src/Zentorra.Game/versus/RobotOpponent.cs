using Zentorra.Game.Match;
using Zentorra.Game.Shooting;

namespace Zentorra.Game.Versus;

/// <summary>The computer archer: it draws under its own camera and shoots at a marker of a drawn ring.</summary>
public sealed class RobotOpponent : IOpponent
{
    public static readonly RobotOpponent Instance = new();

    public OpponentKind Kind => OpponentKind.Robot;
    public string ReportName => "robot";
    public bool ShootsLocally => false;
    public void TakeTurn(GameController gc) => gc.StartCoroutine(gc.takeRoboTurn());
    public void PlayerArrow(GameController gc, ShotPath? path, int points) { }
}
