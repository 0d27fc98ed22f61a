namespace Zentorra.Game.Shooting;

/// <summary>
/// The match as the shot sees it: the robot match fills this in, so the shot hands over turns and stops the clock
/// without knowing the match's classes. Career levels leave it empty.
/// </summary>
public interface IMatchHooks
{
    /// <summary>The controller has started in match mode: the opening, the first turn and the range.</summary>
    void Begin();
    /// <summary>This machine's finger may aim now.</summary>
    bool LocalTurn { get; }
    /// <summary>The finger went down while the second archer has the turn: a robot still drawing lets go at once.</summary>
    void PointerDown();
    /// <summary>The player raised the bow: the turn banner makes way.</summary>
    void CloseTurnBanner();
    /// <summary>The shot timer stops, if it runs.</summary>
    void StopCountDown();
    /// <summary>The player's arrow was scored: show the player's set points.</summary>
    void PlayerScored();
    /// <summary>After the player's arrow: the robot's turn ring and its shot.</summary>
    void AfterPlayerArrow();
    /// <summary>The robot's arrow was scored: show its set points and check the set.</summary>
    void RobotScored();
    /// <summary>After the robot's arrow: hand the turn back to the player.</summary>
    void AfterRobotArrow();
}
