using System.Collections;
using Zentorra.Engine;
using Zentorra.Game.InPlay;
using Zentorra.Game.State;

namespace Zentorra.Game.Service;

/// <summary>
/// The two maintenance countdowns, ticking once a second of real time: the notice countdown, which ends the current
/// robot match when it runs out, and the maintenance countdown, which closes the panels (broadcast "None") when done.
/// </summary>
public sealed class TimerController : Component
{
    public static TimerController? Inst;

    public bool isRunningMMN;
    public TimeSpan MMNTimeSpan, MMRTimeSpan;
    public string MMNTimer = "00:00", MMRTimer = "00:00";
    Routine? mmn, mmr;

    /// <summary>Times the notice countdown asked to leave the match (a tick that finds nothing to leave still counts).</summary>
    public int matchExits;

    public bool MaintenanceRunning => mmr != null;

    public override void Awake()
    {
        Inst = this;
        isRunningMMN = false;
    }

    /// <summary>Whole minutes (two digits at least), a colon, and the seconds: 125 s shows 02:05, 3600 s shows 60:00.</summary>
    public static string Format(TimeSpan t)
    {
        if (t < TimeSpan.Zero) t = TimeSpan.Zero;
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", (int)t.TotalMinutes, t.Seconds);
    }

    public void StartMMNTimer(int seconds)
    {
        StopCoroutine(mmn);
        isRunningMMN = true;
        MMNTimeSpan = TimeSpan.FromSeconds(seconds);
        MMNTimer = Format(MMNTimeSpan);
        mmn = StartCoroutine(NoticeTicks());
    }

    IEnumerator NoticeTicks()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(1f);
            bool last = MMNTimeSpan <= TimeSpan.Zero;
            if (!last) MMNTimeSpan -= TimeSpan.FromSeconds(1);
            MMNTimer = Format(MMNTimeSpan);
            if (MMNTimeSpan < TimeSpan.FromSeconds(1))
            {
                LeaveMatch();
                if (!last) ServiceFeed.Inst?.NoticeEnded();
            }
            if (last)
            {
                mmn = null;
                yield break;
            }
        }
    }

    public void StopMNAlertTimer()
    {
        isRunningMMN = false;
        MMNTimeSpan = TimeSpan.Zero;
        MMNTimer = Format(MMNTimeSpan);
        StopCoroutine(mmn);
        mmn = null;
    }

    public void StartMMRTimer(int seconds)
    {
        StopCoroutine(mmr);
        MMRTimeSpan = TimeSpan.FromSeconds(seconds);
        MMRTimer = Format(MMRTimeSpan);
        mmr = StartCoroutine(MaintenanceTicks());
    }

    IEnumerator MaintenanceTicks()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(1f);
            MMRTimeSpan -= TimeSpan.FromSeconds(1);
            MMRTimer = Format(MMRTimeSpan);
            if (MMRTimeSpan < TimeSpan.FromSeconds(1))
            {
                mmr = null;
                ArcheryEventManager.OpenScreen("None");
                yield break;
            }
        }
    }

    public void StopMModeTimer()
    {
        MMRTimeSpan = TimeSpan.Zero;
        MMRTimer = Format(MMRTimeSpan);
        StopCoroutine(mmr);
        mmr = null;
    }

    /// <summary>Leaves a robot match for the lobby through the in-play exit; outside a match there is nothing to leave.</summary>
    public void LeaveMatch()
    {
        matchExits++;
        if (PlayTimPop.Inst is { } pop && GS.Inst is { GameMode: true } && pop.gameObject.IsAlive && world.Scenes.ActiveName == SceneNames.StartLevelOffline)
        {
            world.Log.Info("maintenance: leaving the match for the lobby");
            pop.LeaveForMaintenance();
        }
    }
}
