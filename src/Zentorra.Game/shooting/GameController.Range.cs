using System.Numerics;
using Zentorra.Engine;
using Zentorra.Game.Career;

namespace Zentorra.Game.Shooting;

/// <summary>
/// The range the arrows fly over: which target set and stadium are in play, where the targets stand and whether
/// they move. A career level and a match both set it up.
/// </summary>
public sealed partial class GameController
{
    public List<GameObject> All_Target = new();
    public List<GameObject> Stadium = new();
    public Transform? Target1, Target2, Target3, Target4, Target5, Target6, Target7, Target8, Target9, Target10, Target11, Target12, Target13;
    public Transform? mainTarget, mainTarget2, mainTarget3, mainTarget4, mainTarget5, mainTarget6, mainTarget7, mainTarget8, mainTarget9, mainTarget10, mainTarget11, mainTarget12, mainTarget13;
    /// <summary>Target sways and slides; the first twelve are frozen during a flight.</summary>
    public List<Animator> Target_Anim = new();
    public Vector3 start { get => Shot.start; set => Shot.start = value; }

    public Transform? TargetHolder(int n) => n switch
    {
        1 => Target1, 2 => Target2, 3 => Target3, 4 => Target4, 5 => Target5, 6 => Target6, 7 => Target7,
        8 => Target8, 9 => Target9, 10 => Target10, 11 => Target11, 12 => Target12, 13 => Target13, _ => null,
    };

    public Transform? MainTarget(int n) => n switch
    {
        1 => mainTarget, 2 => mainTarget2, 3 => mainTarget3, 4 => mainTarget4, 5 => mainTarget5, 6 => mainTarget6,
        7 => mainTarget7, 8 => mainTarget8, 9 => mainTarget9, 10 => mainTarget10, 11 => mainTarget11,
        12 => mainTarget12, 13 => mainTarget13, _ => null,
    };

    /// <summary>The camera markers and the kill volume follow the holder of target <paramref name="marker"/>.</summary>
    public void AttachSetChild(int marker)
    {
        var holder = TargetHolder(marker);
        if (holder != null) SetChild.SetParent(holder, true);
    }

    public void All_Target_Set(int t)
    {
        for (int i = 1; i <= All_Target.Count; i++)
            All_Target[i - 1].SetActive(i == t);
        // The active set's own marker is the target centre, whichever set woke last.
        if (t >= 1 && t <= All_Target.Count && All_Target[t - 1].GetComponentInChildren<TargetManager>() is { } active)
            TargetManager.Inst = active;
        targetRing = TargetManager.Inst;
        // The ring highlights and the blinking centre sit on whichever target is in play.
        if (targetRing != null)
        {
            foreach (var ring in ringList) ring.transform.SetParent(targetRing.transform, false);
            Target10_blink?.transform.SetParent(targetRing.transform, false);
        }
    }

    public void Stadiuam(int s)
    {
        for (int i = 1; i <= Stadium.Count; i++)
            Stadium[i - 1].SetActive(i == s);
    }

    public void Target_null()
    {
        SetChild.SetParent(null, true);
        SetChild.SetParent(Main_Root, true);
    }

    public void Tar1(int posi) => Place(1, posi);
    public void Tar2(int posi) => Place(2, posi);
    public void Tar3(int posi) => Place(3, posi);
    public void Tar4(int posi) => Place(4, posi);
    public void Tar5(int posi) => Place(5, posi);
    public void Tar6(int posi) => Place(6, posi);
    public void Tar7(int posi) => Place(7, posi);
    public void Tar8(int posi) => Place(8, posi);
    public void Tar9(int posi) => Place(9, posi);

    void Place(int routine, int posi)
    {
        if (Placements.TryPlacement(routine, posi, out var e))
        {
            DistTxt.text = e.Label;
            start = e.Position;
        }
        var t = MainTarget(Placements.PlacementTarget(routine));
        if (t != null) t.localPosition = start;
    }

    public void Target_anim_Stop()
    {
        for (int i = 0; i < 12 && i < Target_Anim.Count; i++) Target_Anim[i].speed = 0f;
    }

    public void Target_anim_Start()
    {
        for (int i = 0; i < 12 && i < Target_Anim.Count; i++) Target_Anim[i].speed = 1f;
    }
}
