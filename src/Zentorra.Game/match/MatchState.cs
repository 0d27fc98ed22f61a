using Zentorra.Engine;

namespace Zentorra.Game.Match;

/// <summary>What one robot match remembers between its sequences: cups, counters, sets, the shot timer and the robot's draw.</summary>
public sealed class MatchState
{
    public int U_Win_Counter, Opp_Win_Counter;
    public int WinCount, LoseCount, TotalGameCount;
    /// <summary>Set once this controller's match has been counted: a match adds to the counters and pays at most once.</summary>
    public bool matchCounted;

    /// <summary>
    /// A set has been decided and the next one (with its wind) has not begun. Over the network no arrow goes in
    /// between: both machines must score every arrow under the same wind, and the last set's end is the match's.
    /// </summary>
    public bool windDue;

    // ---- turns and the shot timer ----
    public bool TimerFlag1;
    public readonly int[] Stad_online = { 1, 2, 3, 4 };
    public int Stadiuam_Online;
    public Routine? countDown;
    /// <summary>The seconds the shot timer shows, "20" down to "00"; kept to skip re-writing the same label.</summary>
    public int shownSeconds = -1;

    // ---- the robot ----
    public readonly float[] pointValue = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };
    public float shoot;
    /// <summary>Replaces the robot's uniform draw of 0..10 when set (a rehearsed match).</summary>
    public Func<int>? robotDraw;
    /// <summary>True from the robot raising its bow to its release.</summary>
    public bool RobotDrawing;
    public bool skipDraw;
    public float robotReleasedAt;

    // ---- sets ----
    public int Set1UserScore, Set1OppoScore, Set2UserScore, Set2OppoScore, Set3UserScore, Set3OppoScore;
    public bool UserWin, OpponentWin, UserWin1, OpponentWin1;
    public bool DrawFlag;
    public bool set3;
    /// <summary>The third set's totals when it tied; the shoot-off's arrows are what is added to them.</summary>
    public (int player, int robot)? shootOffFrom;
    public (int player, int robot)? shootOffArrows;
}
