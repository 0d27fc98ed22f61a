using System.Collections;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Shooting;
using Zentorra.Game.State;

namespace Zentorra.Game.Match;

/// <summary>The robot archer: after every player arrow it draws under its own camera and shoots at a marker of a drawn ring.</summary>
public sealed class MatchRobot
{
    readonly GameController gc;
    readonly MatchState s;
    readonly ControllerMatch m;

    public MatchRobot(ControllerMatch match)
    {
        m = match;
        gc = match.Controller;
        s = match.State;
    }

    /// <summary>From raising the bow to the release.</summary>
    public const float RobotDrawSeconds = 4f;

    /// <summary>The index of the robot's next points value: uniform over 0..10 from the game's seeded source.</summary>
    public int DrawRobotPoints() => Math.Clamp(s.robotDraw?.Invoke() ?? gc.world.Random.Range(0, s.pointValue.Length), 0, s.pointValue.Length - 1);

    /// <summary>Arms the robot 0.1 s after the hand-over; it answers once per hand-over and only in the gameplay scene.</summary>
    public IEnumerator takeRoboTurn()
    {
        yield return new WaitForSeconds(0.1f);
        if (GS.Inst!.GetCurrentScene != SceneNames.StartLevelOffline || !gc.robotTurn) yield break;
        gc.StartCoroutine(wait_for_robot());
        gc.robotTurn = false;
        gc.oppCam?.SetActive(false);
    }

    public IEnumerator wait_for_robot()
    {
        yield return new WaitForSeconds(3.1f);
        // An arrow the player sent in as the last set closed does not call the robot out after the match is decided.
        if (gc.Multi_Win) yield break;
        // The time-out notice speaks of the player's lost turn: it makes way for the robot's.
        m.Turns.CloseTimeOutNotice();
        RobortPlay();
        if (gc.Turnner != null) gc.Turnner.text = gc.oponent;
        gc.StartCoroutine(m.Turns.TurnChengePop());
        gc.StartCoroutine(m.Turns.TurnChengePopClose());
    }

    /// <summary>The robot raises and draws its bow under its own camera.</summary>
    public void RobortPlay()
    {
        gc.oppCam?.SetActive(true);
        gc.Dist = 0f;
        if (gc.BowAnimation != null)
        {
            gc.BowAnimation.enabled = true;
            gc.BowAnimation.SetBool("SimpleTurn", true);
        }
        s.RobotDrawing = true;
        s.skipDraw = false;
        gc.StartCoroutine(timer());
        gc.StartCoroutine(StopTimerForRobot());
    }

    /// <summary>The robot's release, 4 s into the draw: a uniform 0..10, a marker of that ring, and the same bow as the player's.</summary>
    public IEnumerator timer()
    {
        float releaseAt = gc.world.Time.time + RobotDrawSeconds;
        while (gc.world.Time.time < releaseAt && !s.skipDraw) yield return null;
        s.RobotDrawing = false;
        s.robotReleasedAt = gc.world.Time.time;
        if (gc.Multi_Win)
        {
            if (gc.BowAnimation != null) gc.BowAnimation.SetBool("SimpleTurn", false);
            yield break;
        }
        s.shoot = s.pointValue[DrawRobotPoints()];
        gc.Target_anim_Stop();
        var marker = PickMarker((int)s.shoot);
        if (gc.Aim != null && marker != null) gc.Aim.position = marker.transform.position;
        var point = gc.Aim?.position ?? Vector3.Zero;
        ReleaseOpponentArrow(point);
        gc.Dist = DistanceInTargetPlane(point);
        gc.state = GameController.ControlState.Active;
    }

    /// <summary>
    /// One marker of the group, drawn uniformly among those standing on the target in play: the groups hold markers
    /// of both match targets, and the one not in play is switched off with its target set.
    /// </summary>
    GameObject? PickMarker(int points)
    {
        var group = gc.MarkerGroup(points);
        int live = 0;
        foreach (var m in group) if (m.activeInHierarchy) live++;
        if (live == 0) return null;
        int pick = gc.world.Random.Range(0, live);
        foreach (var m in group)
        {
            if (!m.activeInHierarchy) continue;
            if (pick-- == 0) return m;
        }
        return null;
    }

    /// <summary>How far a point lies from the active target's centre, within the target's plane: what scoring reads.</summary>
    public float DistanceInTargetPlane(Vector3 point)
    {
        var centre = gc.targetRing?.transform.position ?? Vector3.Zero;
        return Vector3.Distance(centre, new Vector3(point.X, point.Y, centre.Z));
    }

    /// <summary>A tap or Space while the robot draws: its arrow is released at once, drawn exactly as it would have been.</summary>
    public void SkipRobotDraw()
    {
        if (s.RobotDrawing) s.skipDraw = true;
    }

    public IEnumerator StopTimerForRobot()
    {
        // The rival's count-down for show ends 0.2 s after its release (4.2 s into the draw unless skipped).
        float hideAt = gc.world.Time.time + RobotDrawSeconds + 0.2f;
        while (gc.world.Time.time < (s.RobotDrawing ? hideAt : MathF.Min(hideAt, s.robotReleasedAt + 0.2f))) yield return null;
        PlayTimPop.Inst?.Red_Line_blink_stop();
        gc.StopTimer();
    }

    /// <summary>The opponent's arrow leaves for the point it was aimed at, and the shared bow rig goes back to rest.</summary>
    public void ReleaseOpponentArrow(Vector3 point)
    {
        Bow.Inst?.Shoot(point);
        SoundManager.Inst?.PlaySFX(10);
        if (gc.Bow_Set != null) gc.Bow_Set.localPosition = GameController.RestPosition;
        if (gc.BowAnimation != null)
        {
            gc.BowAnimation.SetBool("SimpleTurn", false);
            gc.BowAnimation.enabled = false;
        }
    }
}
