using Zentorra.Game.Shooting;

namespace Zentorra.Game.Versus;

/// <summary>
/// The match's second archer. The table, turns, timer, sets, shoot-off and prize screen are the same for every
/// kind; what differs is who shoots the second arrow of each exchange and how it reaches the range.
/// </summary>
public interface IOpponent
{
    OpponentKind Kind { get; }
    /// <summary>The name the report gives this archer's shots: "robot", "player2" or "peer".</summary>
    string ReportName { get; }
    /// <summary>True when this machine's finger aims the opponent's arrows.</summary>
    bool ShootsLocally { get; }
    /// <summary>The opponent's turn begins: after the player's arrow or the player's time-out.</summary>
    void TakeTurn(GameController gc);
    /// <summary>The player's arrow of this exchange was scored (or lost to the clock, with no path).</summary>
    void PlayerArrow(GameController gc, ShotPath? path, int points);
}
