using System.Collections;
using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.Match;
using Zentorra.Game.Session;
using Zentorra.Game.State;
using Zentorra.Game.Versus;

namespace Zentorra.Game.Shooting; // one class across folders: its parts share its home namespace

/// <summary>The peer's turn in a network match: wait for their arrow's path, replay their draw, fly it here.</summary>
public sealed partial class GameController
{
    /// <summary>The longest the replay waits for this side's arrow camera to hand the view back.</summary>
    const float ArrowViewWaitSeconds = 4f;

    public IEnumerator PeerTurn(PeerOpponent peer)
    {
        int exchange = peer.PeerArrows;
        robotTurn = false;
        yield return new WaitForSeconds(1f);
        if (Turnner != null) Turnner.text = oponent;
        StartCoroutine(TurnChengePop());
        StartCoroutine(TurnChengePopClose());
        ShotPath? path;
        while (!peer.Net.TryTakeArrow(exchange, out path))
        {
            if (!MatchRunning || peer.Net.Ended) yield break;
            yield return null;
        }
        peer.PeerArrows++;
        if (path is null)
        {
            peer.Net.Computed(exchange, 0);
            world.Service<GameEvents>()?.Other("time_out", OpponentName + "'s arrow is forfeited");
            SecondPlayerArrowLost();
            yield break;
        }
        // The same path on the same range: this machine's points for the peer's arrow.
        var range = CurrentRange(withWind: true);
        var solver = new ShotSolver();
        solver.Reset(range.MinY);
        foreach (var s in path.Samples) solver.Advance(s);
        double d = solver.Distance(range);
        var (x, y) = solver.AimPoint(range);
        peer.Net.Computed(exchange, PointsFor((float)d));

        // This side's arrow keeps its own camera a moment after it lands, over the figure's: the draw waits to be seen.
        var arrowView = world.Find(nameof(CamTag.CAMAERROW))?.GetComponent<Camera>();
        float viewBackBy = Time.time + ArrowViewWaitSeconds;
        while (arrowView is { enabled: true } && Time.time < viewBackBy)
        {
            if (!MatchRunning) yield break;
            yield return null;
        }
        // Their figure draws for as long as they held, its bow arm wandering as their bow did.
        var replay = new PeerDraw(path, range.MinY);
        var pose = BowAnimation?.gameObject.GetComponent<ArcherPose>();
        if (pose != null) (pose.drawSeconds, pose.aimOffset) = (replay.Seconds, replay.AimOffset(0f));
        oppCam?.SetActive(true);
        if (BowAnimation != null)
        {
            BowAnimation.enabled = true;
            BowAnimation.SetBool("SimpleTurn", true);
        }
        float drawn = 0f;
        while (drawn < replay.Seconds)
        {
            yield return null;
            drawn += Time.deltaTime;
            if (pose != null) pose.aimOffset = replay.AimOffset(drawn);
        }
        Target_anim_Stop();
        var point = new Vector3((float)x, (float)y, (float)range.CentreZ);
        if (Aim != null) Aim.position = point;
        ReleaseOpponentArrow(point);
        Dist = (float)d;
        state = ControlState.Active;
        yield return new WaitForSeconds(0.1f);
        PlayTimPop.Inst?.Red_Line_blink_stop();
        StopTimer();
    }
}
