namespace Zentorra.Game.Shooting;

/// <summary>The match's reactions to scored arrows (set points, win check, hand-over sequences).</summary>
public interface IMatchTurns
{
    /// <summary>The player's arrow was scored: show the player's set points.</summary>
    void PlayerScored(GameController gc);
    /// <summary>After the player's arrow: the robot's turn ring and its shot.</summary>
    void AfterPlayerArrow(GameController gc);
    /// <summary>The robot's arrow was scored: show its set points and check the set.</summary>
    void RobotScored(GameController gc);
    /// <summary>After the robot's arrow: hand the turn back to the player.</summary>
    void AfterRobotArrow(GameController gc);
}
