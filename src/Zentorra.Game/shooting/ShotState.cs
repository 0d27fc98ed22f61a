using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Versus;

namespace Zentorra.Game.Shooting;

/// <summary>
/// What the shot remembers from press to score: the control state and the drag, the path and its solution, whose
/// arrow it is, the points it made and the wind it flew in.
/// </summary>
public sealed class ShotState
{
    // ---- the finger and the aim ----
    public GameController.ControlState state = GameController.ControlState.Ideal;
    public float sensitivity;
    public float dirX, dirY;
    public bool onDrag;
    /// <summary>The distance of the last scored arrow from the target centre.</summary>
    public float Dist;
    public readonly ShotSolver aimSolver = new();
    /// <summary>The aim in progress, one sample per aiming frame.</summary>
    public readonly ShotPath ShotPath = new();
    /// <summary>The path of the last shot released, as it was scored.</summary>
    public ShotPath? LastShot;

    // ---- whose arrow ----
    public int turn = 1;
    public bool robotTurn;
    /// <summary>The match is decided: no more turns are handed over.</summary>
    public bool Multi_Win;
    public string user = "Your Turn";
    public string oponent = "Opponent Turn";
    /// <summary>Who shoots the second arrow of each exchange; chosen from the game state when the match starts.</summary>
    public IOpponent Opponent = RobotOpponent.Instance;

    // ---- points: the player's and the second archer's ----
    public int total, Get_point, total1, Get_point1;

    // ---- the wind and the range ----
    public int wind;
    public float WindStrength;
    /// <summary>The match's own draws of wind and stadium, when both sides of a network match must draw alike.</summary>
    public GameRandom? MatchDraws;
    /// <summary>The position the last placement or distance step chose for its target.</summary>
    public Vector3 start;
}
