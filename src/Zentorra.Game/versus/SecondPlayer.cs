using Zentorra.Game.Match;
using Zentorra.Game.Shooting;

namespace Zentorra.Game.Versus;

/// <summary>A friend at the same screen: the robot's turn becomes their turn, aimed with the same finger, keys or pad.</summary>
public sealed class SecondPlayer : IOpponent
{
    public static readonly SecondPlayer Instance = new();

    public OpponentKind Kind => OpponentKind.SameScreen;
    public string ReportName => "player2";
    public bool ShootsLocally => true;
    public void TakeTurn(GameController gc) => gc.StartCoroutine(ControllerMatch.Of(gc).Rival.SecondPlayerTurn());
    public void PlayerArrow(GameController gc, ShotPath? path, int points) { }
}
