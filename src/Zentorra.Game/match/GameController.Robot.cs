using System.Collections;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.State;

namespace Zentorra.Game.Shooting; // one class across folders: its parts share its home namespace

/// <summary>The robot archer: after every player arrow it draws under its own camera and shoots at a marker of a drawn ring.</summary>
public sealed partial class GameController
{
    public readonly float[] pointValue = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };
    public float shoot;
    public GameObject[] shoot0 = [], shoot1 = [], shoot2 = [], shoot3 = [], shoot4 = [], shoot5 = [],
        shoot6 = [], shoot7 = [], shoot8 = [], shoot9 = [], shoot10 = [];
    public Transform? Aim;
    public GameObject? oppCam;
    public Animator? BowAnimation;
    public Transform? Bow_Set;
    /// <summary>Replaces the robot's uniform draw of 0..10 when set (a rehearsed match).</summary>
    public Func<int>? robotDraw;
    /// <summary>From raising the bow to the release.</summary>
    public const float RobotDrawSeconds = 4f;
    /// <summary>True from the robot raising its bow to its release.</summary>
    public bool RobotDrawing { get; private set; }
    bool skipDraw;
    float robotReleasedAt;

    /// <summary>The index of the robot's next points value: uniform over 0..10 from the game's seeded source.</summary>
    public int DrawRobotPoints() => Math.Clamp(robotDraw?.Invoke() ?? world.Random.Range(0, pointValue.Length), 0, pointValue.Length - 1);

    public GameObject[] MarkerGroup(int points) => points switch
    {
        0 => shoot0, 1 => shoot1, 2 => shoot2, 3 => shoot3, 4 => shoot4, 5 => shoot5,
        6 => shoot6, 7 => shoot7, 8 => shoot8, 9 => shoot9, 10 => shoot10,
        _ => throw new ArgumentOutOfRangeException(nameof(points)),
    };

    /// <summary>Arms the robot 0.1 s after the hand-over; it answers once per hand-over and only in the gameplay scene.</summary>
    public IEnumerator takeRoboTurn()
    {
        yield return new WaitForSeconds(0.1f);
        if (GS.Inst!.GetCurrentScene != SceneNames.StartLevelOffline || !robotTurn) yield break;
        StartCoroutine(wait_for_robot());
        robotTurn = false;
        oppCam?.SetActive(false);
    }

    public IEnumerator wait_for_robot()
    {
        yield return new WaitForSeconds(3.1f);
        // An arrow the player sent in as the last set closed does not call the robot out after the match is decided.
        if (Multi_Win) yield break;
        // The time-out notice speaks of the player's lost turn: it makes way for the robot's.
        CloseTimeOutNotice();
        RobortPlay();
        if (Turnner != null) Turnner.text = oponent;
        StartCoroutine(TurnChengePop());
        StartCoroutine(TurnChengePopClose());
    }

    /// <summary>The robot raises and draws its bow under its own camera.</summary>
    public void RobortPlay()
    {
        oppCam?.SetActive(true);
        Dist = 0f;
        if (BowAnimation != null)
        {
            BowAnimation.enabled = true;
            BowAnimation.SetBool("SimpleTurn", true);
        }
        RobotDrawing = true;
        skipDraw = false;
        StartCoroutine(timer());
        StartCoroutine(StopTimerForRobot());
    }

    /// <summary>The robot's release, 4 s into the draw: a uniform 0..10, a marker of that ring, and the same bow as the player's.</summary>
    public IEnumerator timer()
    {
        float releaseAt = world.Time.time + RobotDrawSeconds;
        while (world.Time.time < releaseAt && !skipDraw) yield return null;
        RobotDrawing = false;
        robotReleasedAt = world.Time.time;
        if (Multi_Win)
        {
            if (BowAnimation != null) BowAnimation.SetBool("SimpleTurn", false);
            yield break;
        }
        shoot = pointValue[DrawRobotPoints()];
        Target_anim_Stop();
        var marker = PickMarker((int)shoot);
        if (Aim != null && marker != null) Aim.position = marker.transform.position;
        var point = Aim?.position ?? Vector3.Zero;
        ReleaseOpponentArrow(point);
        Dist = DistanceInTargetPlane(point);
        state = ControlState.Active;
    }

    /// <summary>
    /// One marker of the group, drawn uniformly among those standing on the target in play: the groups hold markers
    /// of both match targets, and the one not in play is switched off with its target set.
    /// </summary>
    GameObject? PickMarker(int points)
    {
        var group = MarkerGroup(points);
        int live = 0;
        foreach (var m in group) if (m.activeInHierarchy) live++;
        if (live == 0) return null;
        int pick = world.Random.Range(0, live);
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
        var centre = targetRing?.transform.position ?? Vector3.Zero;
        return Vector3.Distance(centre, new Vector3(point.X, point.Y, centre.Z));
    }

    /// <summary>A tap or Space while the robot draws: its arrow is released at once, drawn exactly as it would have been.</summary>
    public void SkipRobotDraw()
    {
        if (RobotDrawing) skipDraw = true;
    }

    public IEnumerator StopTimerForRobot()
    {
        // The rival's count-down for show ends 0.2 s after its release (4.2 s into the draw unless skipped).
        float hideAt = world.Time.time + RobotDrawSeconds + 0.2f;
        while (world.Time.time < (RobotDrawing ? hideAt : MathF.Min(hideAt, robotReleasedAt + 0.2f))) yield return null;
        PlayTimPop.Inst?.Red_Line_blink_stop();
        StopTimer();
    }

    /// <summary>The opponent's arrow leaves for the point it was aimed at, and the shared bow rig goes back to rest.</summary>
    void ReleaseOpponentArrow(Vector3 point)
    {
        Bow.Inst?.Shoot(point);
        SoundManager.Inst?.PlaySFX(10);
        if (Bow_Set != null) Bow_Set.localPosition = RestPosition;
        if (BowAnimation != null)
        {
            BowAnimation.SetBool("SimpleTurn", false);
            BowAnimation.enabled = false;
        }
    }
}
